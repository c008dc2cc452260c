/*
 * Checks that messages sent by method name reach the right components: one object, its ancestors
 * or its active descendants. Most tests build a three-level chain whose receivers write to one
 * shared list, so a single comparison shows who was called, in what order and with what value. The
 * remaining test covers an object with no receiver.
 */
using Engine.Core;
using Engine.Diagnostics;
using TestKit;

namespace Engine.Tests.Core;

public class MessageTests
{
    private sealed class Receiver : Component
    {
        public List<string> Got = new();
        public void Damage(float amount) => Got.Add($"{name}:{amount}");
        public void doRetract() => Got.Add($"{name}:retract");
        public void setName(int id) => Got.Add($"{name}:id{id}");
    }

    /// <summary>
    /// All three receivers are pointed at root's list, so reading root.Got gives the calls in order
    /// across objects. Ownership of the world passes to the caller, which has to dispose it.
    /// </summary>
    private static (TestWorld t, Receiver root, Receiver mid, Receiver leaf) Chain()
    {
        var t = new TestWorld();
        var root = t.Create("root").AddComponent<Receiver>();
        var mid = t.Create("mid", root.transform).AddComponent<Receiver>();
        var leaf = t.Create("leaf", mid.transform).AddComponent<Receiver>();
        mid.Got = root.Got;
        leaf.Got = root.Got;
        return (t, root, mid, leaf);
    }

    [Fact]
    public void SendMessage_ReachesOnlyThatObject()
    {
        var (t, root, mid, _) = Chain();
        // A deconstructed variable cannot itself be a using declaration, so this second name
        // ensures disposal.
        using var _t = t;
        mid.gameObject.SendMessage("Damage", 5f);
        Assert.Equal(["mid:5"], root.Got);
    }

    [Fact]
    public void SendMessageUpwards_VisitsObjectThenAncestors()
    {
        var (t, root, _, leaf) = Chain();
        using var _t = t;
        leaf.gameObject.SendMessageUpwards("Damage", 2f);
        Assert.Equal(["leaf:2", "mid:2", "root:2"], root.Got);
    }

    [Fact]
    public void BroadcastMessage_VisitsActiveDescendants()
    {
        var (t, root, mid, leaf) = Chain();
        using var _t = t;
        leaf.gameObject.SetActive(false);
        root.gameObject.BroadcastMessage("doRetract");
        Assert.Equal(["root:retract", "mid:retract"], root.Got);
    }

    [Fact]
    public void MissingReceiver_LogsErrorOnlyWhenRequired()
    {
        using var t = new TestWorld();
        var o = t.Create("lonely");
        // The tolerant call goes first, because the error count must be checked while it is still
        // zero.
        o.SendMessage("Damage", 1f, SendMessageOptions.DontRequireReceiver);
        Assert.Equal(0, t.ErrorCount);
        o.SendMessage("Damage", 1f);
        Assert.True(t.Logged(LogLevel.Error, "Damage"), TestWorld.CapturedLog);
    }

    [Fact]
    public void IntArgument_ReachesFloatReceiverByConversion()
    {
        var (t, root, _, _) = Chain();
        using var _t = t;
        // The int 3 has to be converted for Damage's float parameter, while setName takes its int
        // as it is.
        root.gameObject.SendMessage("Damage", 3);
        root.gameObject.SendMessage("setName", 7);
        Assert.Equal(["root:3", "root:id7"], root.Got);
    }
}
