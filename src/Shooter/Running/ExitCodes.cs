namespace Shooter.Running;

/// <summary>How the game ends, for scripts that start it.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>No display for the window, or a soak run that saw faults.</summary>
    public const int Failed = 1;

    /// <summary>A bad option, or a path, scene, level, profile or script that cannot be used.</summary>
    public const int BadCommandLine = 2;

    /// <summary>Another copy of the game is playing on the same save.</summary>
    public const int SaveInUse = 3;
}
