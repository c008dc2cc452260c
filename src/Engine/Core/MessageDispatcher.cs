using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>Delivers named messages to the components of an object.</summary>
public sealed class MessageDispatcher
{
    // Finding a receiver reflects over its type, which allocates. So each message (name and argument type) is
    // resolved for every component type as soon as both have appeared in this world, never on a first hit mid-fight.
    private readonly HashSet<(Type Arg, string Name)> sent = new();
    private readonly List<Action<Type>> resolvers = new();
    private readonly HashSet<Type> types = new();

    /// <summary>Calls the method on every live component of an active object; true when at least one answered.</summary>
    internal bool Send(GameObject target, string message) => Send(target, message, default(NoArg));

    /// <summary>
    /// Says a message will be sent with an argument of type <typeparamref name="T"/>: its receivers are found
    /// now and as each new type appears, while a scene loads, rather than on its first send in play.
    /// </summary>
    public void Expect<T>(string message)
    {
        if (sent.Add((typeof(T), message))) Learn<T>(message);
    }

    /// <summary>Says a message will be sent without an argument (see <see cref="Expect{T}(string)"/>).</summary>
    public void Expect(string message) => Expect<NoArg>(message);

    internal bool Send<T>(GameObject target, string message, T arg)
    {
        Expect<T>(message);
        if (target.IsDestroyed || !target.ActiveInHierarchy) return false;
        var any = false;
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            var call = MethodCache.WithArg<T>.Get(c.GetType(), message);
            if (call == null) continue;
            any = true;
            try { call(c, arg); }
            catch (Exception ex) when (!target.World.RethrowExceptions)
            {
                target.World.ReportComponentError(c, $"message '{message}'", Unwrap(ex));
            }
        }
        return any;
    }

    private void Learn<T>(string message)
    {
        Action<Type> resolve = t => MethodCache.WithArg<T>.Get(t, message);
        resolvers.Add(resolve);
        foreach (var t in types) resolve(t);
    }

    internal void TypeJoined(Type type)
    {
        if (!types.Add(type)) return;
        for (var i = 0; i < resolvers.Count; i++) resolvers[i](type);
    }

    private static Exception Unwrap(Exception ex) => ex is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : ex;

    internal void ReportMissing(GameObject target, string message) =>
        Log.Error($"SendMessage {message} has no receiver on '{target.Name}'.");
}
