namespace Shooter.Running;

/// <summary>The fault --crash-test asks for: thrown by the host a second into the run, outside any component.</summary>
public sealed class CrashTest
{
    public const int Frame = 60;
    private int frames;

    public void AfterFrame()
    {
        if (++frames == Frame) throw new InvalidOperationException("A deliberate fault asked for with --crash-test.");
    }
}
