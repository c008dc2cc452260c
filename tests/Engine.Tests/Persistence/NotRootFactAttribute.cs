using TestKit;

namespace Engine.Tests.Persistence;

/// <summary>A case only permission bits can cause: skipped (not passed) when the tests run as root, who ignores them.</summary>
public sealed class NotRootFactAttribute : FactAttribute
{
    public NotRootFactAttribute()
    {
        if (Posix.IsRoot) Skip = "Running as root: permission bits do not apply; the injected faults cover this case.";
    }
}
