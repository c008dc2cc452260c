namespace Engine.Core;

/// <summary>A scene registered by build index and name; <see cref="Build"/> creates its objects.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action Build);
