using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Game.Flow;

namespace Game.Content.Menu;

/// <summary>
/// Puts the store's arrows either side of where its guns stand on screen, by the largest gun, so they frame every
/// gun at any window shape and stay put while the guns turn over; kept clear of the window's edge and the card.
/// Where a narrow window leaves no room for them beside the guns, the guns move into the middle of the free space,
/// smaller where even that is too narrow.
/// </summary>
public sealed class StoreArrows : Component
{
    public GunStore_1_Manager store = null!;
    public RectTransform previous = null!, next = null!, card = null!;
    /// <summary>Reference pixels between an arrow and the gun, and between an arrow and the edge or the card.</summary>
    public float gap = 16f;

    private readonly List<MeshRenderer> renderers = new();
    private Vector3[] standPositions = [];
    private Vector3[] standScales = [];
    private int placedWidth, placedHeight;

    protected override void LateUpdate()
    {
        var w = Device.ScreenWidth;
        var h = Device.ScreenHeight;
        var camera = Camera.Main;
        if ((w == placedWidth && h == placedHeight) || camera == null || store.gunsClones.Length == 0) return;
        placedWidth = w;
        placedHeight = h;
        Restore();
        var scale = previous.ScaleFactor;
        var arrow = previous.SizeDelta.X * scale;
        var room = gap * scale * 2f + arrow;
        var (left, right) = GunSpan(camera);
        if (left > right) return;
        var freeLeft = room;
        var freeRight = card.ScreenRect.X - room;
        if (right - left > freeRight - freeLeft)
        {
            // A long gun on a narrow window: drawn smaller, so the arrows still fit beside it.
            var shrink = (freeRight - freeLeft) / (right - left) * 0.98f;
            foreach (var gun in store.gunsClones) gun.transform.LocalScale *= shrink;
            (left, right) = GunSpan(camera);
        }
        if (left < freeLeft || right > freeRight)
        {
            var shift = (freeLeft + freeRight - left - right) * 0.5f;
            MoveGuns(camera, shift, h);
            left += shift;
            right += shift;
        }
        var half = previous.SizeDelta.X * 0.5f;
        // From the middle of the window, in reference pixels, as the arrows are anchored.
        var edge = -w * 0.5f / scale + gap + half;
        var cardLeft = (card.ScreenRect.X - w * 0.5f) / scale - gap - half;
        Place(previous, MathF.Max(edge, (left - w * 0.5f) / scale - gap - half));
        Place(next, MathF.Min(cardLeft, (right - w * 0.5f) / scale + gap + half));
    }

    /// <summary>The guns as the store stood them, before any window moved or shrank them.</summary>
    private void Restore()
    {
        var guns = store.gunsClones;
        if (standPositions.Length != guns.Length)
        {
            standPositions = new Vector3[guns.Length];
            standScales = new Vector3[guns.Length];
            for (var i = 0; i < guns.Length; i++)
            {
                standPositions[i] = guns[i].transform.Position;
                standScales[i] = guns[i].transform.LocalScale;
            }
        }
        for (var i = 0; i < guns.Length; i++)
        {
            guns[i].transform.Position = standPositions[i];
            guns[i].transform.LocalScale = standScales[i];
        }
    }

    /// <summary>The screen columns, in pixels, that the guns take between them.</summary>
    private (float Left, float Right) GunSpan(Camera camera)
    {
        var left = float.MaxValue;
        var right = float.MinValue;
        foreach (var gun in store.gunsClones)
        {
            renderers.Clear();
            gun.GetComponentsInChildren(renderers, true);
            foreach (var r in renderers)
            {
                if (r.Mesh == null) continue;
                for (var c = 0; c < 8; c++)
                {
                    var x = camera.WorldToScreenPoint(r.transform.TransformPoint(r.Mesh.BoundsCorner(c))).X;
                    left = MathF.Min(left, x);
                    right = MathF.Max(right, x);
                }
            }
        }
        return (left, right);
    }

    /// <summary>Slides the guns sideways in the camera's view by a number of screen pixels, at the stand's depth.</summary>
    private void MoveGuns(Camera camera, float pixels, int height)
    {
        var depth = camera.WorldToScreenPoint(store.gunPos.Position).Z;
        var perPixel = 2f * depth * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f) / height;
        var offset = Vector3.Transform(Vector3.UnitX, camera.transform.Rotation) * (pixels * perPixel);
        foreach (var gun in store.gunsClones) gun.transform.Position += offset;
    }

    private static void Place(RectTransform arrow, float x) => arrow.AnchoredPosition = new Vector2(x, arrow.AnchoredPosition.Y);
}
