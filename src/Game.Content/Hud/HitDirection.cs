using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Ui;
using Game.Messages;
using Game.Player;

namespace Game.Content.Hud;

/// <summary>A bar on a ring round the crosshair that points to where the last hit came from, fading in a second.</summary>
public sealed class HitDirection : Component
{
    private const float ShowSeconds = 1.1f;
    private const float Radius = 120f;

    public RectTransform marker = null!;
    public Image image = null!;

    private int seen;
    private float left;
    private Color colour;

    protected override void Start()
    {
        seen = IncomingFire.Count;
        colour = SignalPalette.Current.Warning;
        image.Color = colour.WithAlpha(0f);
    }

    protected override void LateUpdate()
    {
        var body = playercontroller.instance;
        if (IncomingFire.Count != seen)
        {
            seen = IncomingFire.Count;
            left = ShowSeconds;
        }
        if (left <= 0f || !body.IsAlive()) return;
        left = MathF.Max(0f, left - Time.UnscaledDeltaTime);
        var t = body!.transform;
        var to = IncomingFire.Source - t.Position;
        // Clockwise from straight ahead, as the view shows it.
        var angle = MathF.Atan2(Vector3.Dot(to, t.Right), Vector3.Dot(to, t.Forward));
        marker.AnchoredPosition = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * Radius;
        marker.transform.LocalEulerAngles = new Vector3(0f, 0f, -angle * 180f / MathF.PI);
        image.Color = colour.WithAlpha(colour.A * MathF.Min(1f, left / (ShowSeconds * 0.5f)));
    }
}
