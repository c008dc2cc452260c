using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Player;

namespace Game.Content.Kit;

/// <summary>Climbable ladders: rails, rungs and the volume that hands the body the ladder's line.</summary>
public static class LadderKit
{
    /// <summary>
    /// A ladder of <paramref name="height"/> under <paramref name="parent"/>, its foot at the parent's origin;
    /// the climber stands on the parent's +z side facing −z. The volume reaches a little above the top so
    /// the body steps off onto the deck.
    /// </summary>
    public static void Build(Transform parent, float height, Color color)
    {
        for (var i = 0; i < 2; i++)
            Prim.Box("Rail" + i, parent, color, new Vector3(i == 0 ? -0.35f : 0.35f, height / 2f + 0.3f, 0f), new Vector3(0.08f, height + 0.6f, 0.08f));
        var rungs = (int)(height / 0.35f) + 1;
        for (var i = 0; i < rungs; i++) Prim.Box("Rung" + i, parent, color, new Vector3(0f, 0.3f + i * 0.35f, 0f), new Vector3(0.7f, 0.05f, 0.05f));
        var volume = Prim.Node("LadderVolume", parent, new Vector3(0f, height / 2f + 0.6f, 0.3f), GameLayers.Pickup);
        volume.AddComponent<Engine.Physics.BoxCollider>(b =>
        {
            b.Size = new Vector3(1f, height + 1.2f, 1f);
            b.IsTrigger = true;
        });
        var bottom = Prim.Node("LadderBottom", parent, new Vector3(0f, 0f, 0.45f));
        var top = Prim.Node("LadderTop", parent, new Vector3(0f, height + 1.2f, 0.45f));
        volume.AddComponent<Ladder>(l =>
        {
            l.ladderBottom = bottom;
            l.ladderTop = top;
        });
    }
}
