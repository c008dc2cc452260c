using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world transform.</summary>
public sealed class MeshRenderer : Component, IRegistered
{
    internal int registryIndex = -1;

    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    int IRegistered.RegistryIndex { get => registryIndex; set => registryIndex = value; }

    protected internal override void OnEnable() => RenderRegistry.Of(gameObject.World).Add(this);
    protected internal override void OnDisable() => RenderRegistry.Of(gameObject.World).Remove(this);
}
