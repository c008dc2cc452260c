namespace Engine.Core;

/// <summary>A recipe: code that builds a fresh object tree whenever the template is copied.</summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>False for a recipe that builds something different on each call (captured per-call state), or
    /// whose copies are taken apart in use: the pool then always builds it fresh and destroys it on release.</summary>
    public bool Reusable { get; init; } = true;

    internal GameObject Build() => build();

    public override string ToString() => Name;
}
