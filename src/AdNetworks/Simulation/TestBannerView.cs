/*
 * Wraps a banner's root object so that its owner can hide, show or destroy it, and tolerates a
 * root that is already gone.
 */
using Engine.Core;

namespace AdNetworks.Simulation;

/// <summary>A banner strip on screen; hidden keeps it, destroyed removes it.</summary>
public sealed class TestBannerView
{
    private readonly GameObject root;

    internal TestBannerView(GameObject root, SimNetwork network, string unit, BannerPlacement placement)
    {
        this.root = root;
        Network = network;
        Unit = unit;
        Placement = placement;
    }

    public SimNetwork Network { get; }
    public string Unit { get; }
    public BannerPlacement Placement { get; }
    public bool IsDestroyed => !root.IsAlive();

    /// <summary>
    /// Reads as false once the root is destroyed, and setting it then does nothing.
    /// </summary>
    public bool Visible
    {
        get => root.IsAlive() && root.ActiveSelf;
        set { if (root.IsAlive()) root.SetActive(value); }
    }

    /// <summary>
    /// May be repeated: forgetting an unlisted view has no effect, and the root is destroyed only
    /// while alive.
    /// </summary>
    public void Destroy()
    {
        TestAdViews.Forget(this);
        if (root.IsAlive()) root.World.DestroyImmediate(root);
    }
}
