using Engine.Animation;
using Engine.Core;
using TestKit;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void Parameters_ReadBackWhatWasSet_AndDefaultWhenNeverSet()
    {
        using var w = new TestWorld();
        var a = new GameObject("Head").AddComponent<Animator>();
        a.SetBool("grounded", true);
        a.SetInteger("weapon", 3);
        a.SetFloat("speed", 2.5f);
        a.SetTrigger("jump");

        Assert.True(a.GetBool("grounded"));
        Assert.Equal(3, a.GetInteger("weapon"));
        Assert.Equal(2.5f, a.GetFloat("speed"));
        Assert.True(a.GetTrigger("jump"));
        a.ResetTrigger("jump");
        Assert.False(a.GetTrigger("jump"));
        Assert.False(a.GetBool("missing"));
        Assert.Equal(0f, a.GetFloat("missing"));
    }

    [Fact]
    public void DampedSetFloat_ApproachesTheTargetSmoothly_AndDecaysBackToZero()
    {
        using var w = new TestWorld();
        var a = new GameObject("Weapon").AddComponent<Animator>();
        var previous = 0f;
        for (var i = 0; i < 10; i++)
        {
            a.SetFloat("speed", 4f, 2f, 0.1f);
            var now = a.GetFloat("speed");
            Assert.True(now > previous && now < 4f, $"step {i}: {now}");
            previous = now;
        }
        for (var i = 0; i < 400; i++) a.SetFloat("speed", 4f, 2f, 0.1f);
        Assert.Equal(4f, a.GetFloat("speed"), 2);

        for (var i = 0; i < 400; i++) a.SetFloat("speed", 0f, 2f, 0.1f);
        Assert.Equal(0f, a.GetFloat("speed"), 2);
        Assert.True(a.GetFloat("speed") >= -0.05f);

        a.SetFloat("speed", 3f, 0f, 0.1f);
        Assert.Equal(3f, a.GetFloat("speed"));
    }
}
