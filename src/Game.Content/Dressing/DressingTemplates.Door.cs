using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Kit;
using Game.Dressing;

namespace Game.Content.Dressing;

public static partial class DressingTemplates
{
    public const float DoorWidth = 2.4f;
    public const float DoorHeight = 2.6f;

    /// <summary>
    /// A gate in a short wall with a steel leaf that slides into the wall beside it when the player
    /// presses "Action" close by. A lamp over the opening shows where it is.
    /// </summary>
    public static readonly Template SlidingDoor = new("SlidingDoor", () =>
    {
        var o = new GameObject("SlidingDoor");
        var t = o.Transform;
        var wall = Shapes.Paint(Color.FromHex("#6F757B"));
        var half = DoorWidth * 0.5f;
        // The wall: a pocket on the right the leaf slides into, a post on the left, a lintel across.
        Shapes.Block(t, "Pocket", new Vector3(half + DoorWidth * 0.5f + 0.1f, DoorHeight * 0.5f + 0.2f, 0.35f), new Vector3(DoorWidth + 0.2f, DoorHeight + 0.4f, 0.3f), wall);
        Shapes.Block(t, "Post", new Vector3(-half - 0.5f, DoorHeight * 0.5f + 0.2f, 0f), new Vector3(1f, DoorHeight + 0.4f, 0.5f), wall);
        Shapes.Block(t, "Lintel", new Vector3(0f, DoorHeight + 0.2f, 0f), new Vector3(DoorWidth, 0.4f, 0.5f), wall);

        var leaf = new GameObject("Leaf", t);
        leaf.Tag = SurfaceTags.Metal;
        leaf.Transform.LocalPosition = new Vector3(0f, DoorHeight * 0.5f, 0f);
        leaf.AddComponent<BoxCollider>(c => c.Size = new Vector3(DoorWidth, DoorHeight, 0.12f));
        Prim.Box("Panel", leaf.Transform, Steel, Vector3.Zero, new Vector3(DoorWidth, DoorHeight, 0.12f));
        for (var i = -1; i <= 1; i++)
            Prim.Box("Rib", leaf.Transform, SteelDark, new Vector3(0f, i * 0.8f, 0f), new Vector3(DoorWidth - 0.1f, 0.1f, 0.16f));
        Prim.Box("Stripe", leaf.Transform, Color.FromHex("#E0B020"), new Vector3(-half + 0.15f, 0f, 0f), new Vector3(0.1f, DoorHeight - 0.1f, 0.17f));
        var moveSource = Fx.Source(leaf, 0.7f, 30f);

        // Reach through the opening from either side.
        var volume = new GameObject("DoorVolume", t) { Layer = Layers.IgnoreRaycast };
        volume.Transform.LocalPosition = new Vector3(0f, DoorHeight * 0.5f, 0f);
        volume.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(DoorWidth + 1.2f, DoorHeight, 4f);
            c.IsTrigger = true;
        });
        var actionSource = Fx.Source(volume, 1f, 30f);
        volume.AddComponent<door1>(d =>
        {
            d.door = leaf.Transform;
            d.myAudioSource = moveSource;
            d.myAudioSource2 = actionSource;
            d.moveSound = DressingSounds.DoorSlide;
            d.actionsound = DressingSounds.DoorClunk;
            d.canOpen = true;
            d.speed = 2f;
            d.moveposition = new Vector3(DoorWidth, 0f, 0f);
        });
        volume.AddComponent<DoorPrompt>();

        var lamp = Component.Instantiate(DoorLamp, t);
        lamp.Transform.LocalPosition = new Vector3(0f, DoorHeight + 0.7f, -0.35f);
        var marker = Prim.Part("Sign", t, Mesh.Cube, Prim.Mat(Color.FromHex("#3CCB6A"), emission: Color.FromHex("#3CCB6A") * 0.8f),
            new Vector3(-half - 0.5f, 1.4f, -0.27f), new Vector3(0.25f, 0.25f, 0.02f));
        marker.Tag = "nodecal";
        return o;
    });
}
