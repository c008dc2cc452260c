/*
 * Plays the same random level twice and compares hashes of the final world state. Run builds the
 * world from a seed, feeds one button press at a chosen frame and steps 600 frames.
 */
using Engine.Core;
using Engine.Randomness;
using TestKit;

namespace Engine.Tests.Core;

public class DeterminismTests
{
    /// <summary>Wanders at random and sometimes spawns or removes things, like a busy level.</summary>
    private sealed class Wanderer : Component
    {
        protected internal override void Update()
        {
            transform.Position += new System.Numerics.Vector3(Rng.Range(-1f, 1f), 0, Rng.Range(-1f, 1f)) * Time.DeltaTime;
            // Sparks wander and spawn too, so one different draw soon changes how many objects
            // exist and draw.
            if (Rng.Range(0, 100) == 0) new GameObject("spark").AddComponent<Wanderer>();
            if (Rng.Range(0, 300) == 0) Destroy(gameObject);
        }
    }

    private static ulong Run(int seed, int pressFrame)
    {
        using var t = new TestWorld(seed);
        for (var i = 0; i < 20; i++) t.Create("w" + i).AddComponent<Wanderer>();
        for (var f = 0; f < 600; f++)
        {
            t.Input.SetButton("Fire1", f == pressFrame);
            // The extra draw shifts the random sequence from the press onwards, which is how the
            // press frame reaches the final state.
            if (t.Input.GetButton("Fire1")) Rng.Range(0, 10);
            t.Step();
        }
        return StateHash.Of(t.World);
    }

    [Fact]
    public void SameSeedAndInput_EndInSameState_DifferentSeedDoesNot()
    {
        Assert.Equal(Run(5, 100), Run(5, 100));
        Assert.NotEqual(Run(5, 100), Run(6, 100));
        Assert.NotEqual(Run(5, 100), Run(5, 200));
    }
}
