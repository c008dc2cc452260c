/*
 * Builds what sits in the middle of the view: crosshair, hit marker, hit direction bar and aimed
 * sights. Each builder lays out fixed shapes under its parent, then hands them to a component that
 * works on them during play. Tick makes the plain strokes that the crosshair, hit marker and scope
 * share. The images take no raycasts, so touches reach what lies behind them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Ui;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Hud;

public static partial class PlayerHud
{
    /// <summary>Four ticks and a dot in the player's size and colour; the guns hide it while aiming, running or reloading.</summary>
    private static GameObject Crosshair(Transform parent)
    {
        var o = HudKit.Centred(parent, "Crosshair", Center, Vector2.Zero, new Vector2(64f, 64f)).gameObject;
        var c = o.transform;
        var white = new Color(1f, 1f, 1f, 0.9f);
        // CrosshairLook scales these offsets and sizes and replaces the white. At size 0.5 the Up
        // tick moves from 16 to 8 and shrinks from 3×14 to 3×7, its width held at 3.
        Image[] ticks =
        [
            Tick(c, "Dot", Vector2.Zero, new Vector2(5f, 5f), white),
            Tick(c, "Up", new Vector2(0f, 16f), new Vector2(3f, 14f), white),
            Tick(c, "Down", new Vector2(0f, -16f), new Vector2(3f, 14f), white),
            Tick(c, "Left", new Vector2(-16f, 0f), new Vector2(14f, 3f), white),
            Tick(c, "Right", new Vector2(16f, 0f), new Vector2(14f, 3f), white),
        ];
        // The ticks must be set before CrosshairLook's Awake, which sizes its arrays from them.
        o.AddComponent<CrosshairLook>(l => l.ticks = ticks);
        o.SetActive(false);
        return o;
    }

    /// <summary>Four diagonal strokes, light on a dark edge, between the crosshair's ticks; shown for a moment on a hit.</summary>
    private static void HitMarker(Transform parent)
    {
        var o = HudKit.Centred(parent, "HitMarker", Center, Vector2.Zero, new Vector2(64f, 64f)).gameObject;
        // Edges take even places and strokes odd ones, because HitFeedback gives the palette's
        // colour to odd indices only.
        var strokes = new Image[8];
        for (var k = 0; k < 4; k++)
        {
            // The same angle places and turns a stroke, so it points away from the centre: k = 0
            // gives 45° and an offset of about (12, 12).
            var angle = 45f + 90f * k;
            var dir = new Vector2(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f));
            strokes[2 * k] = Tick(o.transform, "Edge" + k, dir * 17f, new Vector2(16f, 6f), new Color(0f, 0f, 0f, 0.75f));
            strokes[2 * k + 1] = Tick(o.transform, "Stroke" + k, dir * 17f, new Vector2(13f, 3f), Color.White);
            strokes[2 * k].transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            strokes[2 * k + 1].transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        }
        // The marker stays active and is hidden through its alpha, since HitFeedback's LateUpdate
        // must keep running to notice hits.
        o.AddComponent<HitFeedback>(f => f.markerTicks = strokes);
    }

    private static void HitDirectionMarker(Transform parent)
    {
        var bar = HudKit.Centred(parent, "HitDirection", Center, Vector2.Zero, new Vector2(90f, 10f));
        var image = bar.gameObject.AddComponent<Image>(i =>
        {
            // Only a starting colour: HitDirection's Start swaps in the current palette's warning
            // colour at zero alpha.
            i.Color = SignalPalette.Off.Warning;
            i.RaycastTarget = false;
        });
        bar.gameObject.AddComponent<HitDirection>(d => { d.marker = bar; d.image = image; });
    }

    private static Image Tick(Transform parent, string name, Vector2 centre, Vector2 size, Color color) =>
        HudKit.Centred(parent, name, Center, centre, size).gameObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.RaycastTarget = false;
        });

    /// <summary>Under every readout: the red dot of an aimed open gun and the eyepiece of an aimed scope, its reticle open in the middle.</summary>
    private static void Sights(Transform parent)
    {
        var o = Fill(parent, "Sights").gameObject;
        var dot = HudKit.Centred(o.transform, "RedDot", Center, Vector2.Zero, new Vector2(12f, 12f)).gameObject;
        dot.AddComponent<Image>(i => { i.Texture = HudTextures.SightDot; i.Color = new Color(1f, 0.15f, 0.12f, 1f); i.RaycastTarget = false; });
        var scope = HudKit.Centred(o.transform, "Scope", Center, Vector2.Zero, new Vector2(660f, 660f)).gameObject;
        var black = new Color(0f, 0f, 0f, 1f);
        scope.AddComponent<Image>(i => { i.Texture = HudTextures.Eyepiece; i.Color = black; i.RaycastTarget = false; });
        // Black beyond the eyepiece, far enough for the widest screen.
        Tick(scope.transform, "Left", new Vector2(-330f - 2000f, 0f), new Vector2(4000f, 4000f), black);
        // Each panel's centre is half the eyepiece (330) plus half its own length (2000) away, so
        // its inner edge meets the eyepiece at 330. Resize them together.
        Tick(scope.transform, "Right", new Vector2(330f + 2000f, 0f), new Vector2(4000f, 4000f), black);
        Tick(scope.transform, "Above", new Vector2(0f, 330f + 2000f), new Vector2(660f, 4000f), black);
        Tick(scope.transform, "Below", new Vector2(0f, -330f - 2000f), new Vector2(660f, 4000f), black);
        var line = new Color(0.02f, 0.02f, 0.02f, 0.9f);
        // Each line is 290 long and centred 185 out, so it runs from 40 to the eyepiece's edge at
        // 330.
        foreach (var side in new[] { -1f, 1f })
        {
            Tick(scope.transform, "Horizontal" + side, new Vector2(side * 185f, 0f), new Vector2(290f, 2f), line);
            Tick(scope.transform, "Vertical" + side, new Vector2(0f, side * 185f), new Vector2(2f, 290f), line);
        }
        dot.SetActive(false);
        scope.SetActive(false);
        o.AddComponent<SightOverlay>(s => { s.redDot = dot; s.scope = scope; });
    }
}
