using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Game.Audio;
using Game.Content.Ui;
using Game.Flow;
using Game.Player;

namespace Game.Content.Hud;

/// <summary>
/// Captions for what is only heard: up to three lines on a dark backing in the HUD's lower band (the HUD's own
/// scale sizes them), from its caption line upward and never up to the middle of the view (so fewer over
/// the door prompt, and only the newest on the caption line while the first-level strip shows above it), each
/// saying who or what and from where, and for a sound outside the view a marker on the hit-direction
/// ring pointing to it. Nothing is made until the captions first have something to show.
/// </summary>
public sealed class CaptionBoard : Component
{
    public const int MaxLines = 3;
    public const float SpeechSeconds = 3f;
    public const float SoundSeconds = 2f;
    public const float MarkerSeconds = 1.5f;
    public const float LineHeight = 32f;
    public const float LineGap = 4f;

    /// <summary>Half the height kept clear round the crosshair: its ticks, the hit marker and the inner ring.</summary>
    public const float CentreClear = 80f;

    /// <summary>The lower band: lines are laid from its foot, its caption line, upward.</summary>
    public Transform band = null!;

    /// <summary>The first-level strip in the band, which lines keep above while it shows.</summary>
    public GameObject? strip;

    /// <summary>The hit-direction ring's radius, so the sound marker sits on the same ring.</summary>
    public float ringRadius = 120f;

    private static readonly Color Backing = new(0.02f, 0.03f, 0.05f, 0.78f);
    private static readonly Color MarkerColour = new(0.92f, 0.95f, 1f, 0.95f);

    private Text[]? texts;
    private RectTransform[]? backings;
    private readonly float[] until = new float[MaxLines];
    private readonly string[] shown = new string[MaxLines];
    private int used;
    private int seen;
    private RectTransform? linesRect;
    private int room = MaxLines;
    private RectTransform? marker;
    private Image? markerImage;
    private float markerUntil;
    private Vector3 markerSource;

    /// <summary>The lines being told, oldest first; the newest of them that there is room for show.</summary>
    public IReadOnlyList<string> Lines => shown.AsSpan(0, used).ToArray();

    public RectTransform? Marker => marker;

    public bool MarkerShown => markerImage != null && markerImage.Color.A > 0f;

    protected override void Start() => seen = SoundCues.Of(gameObject.World).Count;

    protected override void LateUpdate()
    {
        var cues = SoundCues.Of(gameObject.World);
        cues.Level = (CaptionLevel)SettingsTable.Captions.Index;
        var now = Time.GameTime;
        if (cues.Count != seen)
        {
            for (var n = Math.Max(seen, cues.Count - SoundCues.Kept); n < cues.Count; n++) Take(cues[n], cues.Level, now);
            seen = cues.Count;
        }
        if (texts == null) return;
        var foot = LinesFoot();
        linesRect!.AnchoredPosition = new Vector2(0f, foot);
        var fits = Room(foot);
        if (fits != room)
        {
            room = fits;
            Lay();
        }
        Expire(now);
        PointMarker(now);
    }

    private void Take(SoundCue cue, CaptionLevel level, float now)
    {
        var body = playercontroller.instance;
        if (!body.IsAlive() || cue.Text.Length == 0) return;
        var angle = Bearing(body!.transform, cue.At);
        var where = Side(angle);
        var line = cue.Speaker.Length > 0 ? $"[{cue.Speaker}, {where}] {cue.Text}" : $"[{where}] {cue.Text}";
        Show(line, now + (cue.Kind == SoundKind.Speech ? SpeechSeconds : SoundSeconds));
        if (level == CaptionLevel.AllSounds && MathF.Abs(angle) > HalfViewDegrees())
        {
            markerSource = cue.At;
            markerUntil = now + MarkerSeconds;
        }
    }

    /// <summary>Degrees clockwise from straight ahead to <paramref name="at"/>, as the view shows it.</summary>
    public static float Bearing(Transform body, Vector3 at)
    {
        var to = at - body.Position;
        return MathF.Atan2(Vector3.Dot(to, body.Right), Vector3.Dot(to, body.Forward)) * 180f / MathF.PI;
    }

    public static string Side(float bearing) => MathF.Abs(bearing) switch
    {
        <= 45f => "AHEAD",
        > 135f => "BEHIND",
        _ => bearing > 0f ? "RIGHT" : "LEFT",
    };

    /// <summary>Half the view's width in degrees, from the field of view and the window's shape.</summary>
    private static float HalfViewDegrees()
    {
        var aspect = Device.ScreenHeight > 0 ? (float)Device.ScreenWidth / Device.ScreenHeight : 16f / 9f;
        var halfTall = DesktopSettings.FieldOfView * 0.5f * MathF.PI / 180f;
        return MathF.Atan(MathF.Tan(halfTall) * aspect) * 180f / MathF.PI;
    }

    /// <summary>A line already up is kept up longer rather than said twice; else it joins at the foot, the oldest going.</summary>
    private void Show(string line, float end)
    {
        Make();
        for (var i = 0; i < used; i++)
        {
            if (shown[i] != line) continue;
            until[i] = MathF.Max(until[i], end);
            return;
        }
        if (used == MaxLines) Drop(0);
        shown[used] = line;
        until[used] = end;
        used++;
        Lay();
    }

    private void Expire(float now)
    {
        var dropped = false;
        for (var i = used - 1; i >= 0; i--)
        {
            if (until[i] > now) continue;
            Drop(i);
            dropped = true;
        }
        if (dropped) Lay();
    }

    private void Drop(int i)
    {
        for (var k = i; k < used - 1; k++)
        {
            shown[k] = shown[k + 1];
            until[k] = until[k + 1];
        }
        used--;
        shown[used] = "";
    }

    /// <summary>The newest line at the foot, older ones above it, as many as there is room for.</summary>
    private void Lay()
    {
        var first = Math.Max(0, used - room);
        for (var i = 0; i < MaxLines; i++)
        {
            var on = i >= first && i < used;
            backings![i].gameObject.SetActive(on);
            if (!on) continue;
            texts![i].Value = shown[i];
            backings[i].AnchoredPosition = new Vector2(0f, (used - 1 - i) * (LineHeight + LineGap));
        }
    }

    /// <summary>The caption line, or above the door prompt while it shows there.</summary>
    private float LinesFoot() => Dressing.DoorPrompt.IsNear(gameObject.World) ? LowerBand.CaptionSize.Y + LineGap : 0f;

    /// <summary>How many lines fit between <paramref name="foot"/> and the middle of the view; one under a showing strip, and always the caption line's own.</summary>
    private int Room(float foot)
    {
        if (strip != null && strip.ActiveInHierarchy) return 1;
        // In the HUD's own units, which a larger HUD size makes fewer: the panel's height is the canvas's.
        var tall = gameObject.GetComponent<RectTransform>()?.Size.Y ?? HudFit.Reference.Y;
        var below = tall * 0.5f - CentreClear - LowerBand.Foot - foot;
        return Math.Clamp((int)MathF.Floor((below + LineGap) / (LineHeight + LineGap)), 1, MaxLines);
    }

    private void PointMarker(float now)
    {
        var left = markerUntil - now;
        var body = playercontroller.instance;
        if (left <= 0f || !body.IsAlive())
        {
            if (markerImage!.Color.A > 0f) markerImage.Color = MarkerColour.WithAlpha(0f);
            return;
        }
        var angle = Bearing(body!.transform, markerSource) * MathF.PI / 180f;
        marker!.AnchoredPosition = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * ringRadius;
        // A diamond with its tip outward, where the hit marker is a bar across the ring.
        marker.transform.LocalEulerAngles = new Vector3(0f, 0f, 45f - angle * 180f / MathF.PI);
        markerImage!.Color = MarkerColour.WithAlpha(MarkerColour.A * MathF.Min(1f, left / (MarkerSeconds * 0.5f)));
    }

    private void Make()
    {
        if (texts != null) return;
        var width = LowerBand.StripSize.X;
        var lines = linesRect = UiKit.Node(band, "Captions", UiKit.Bottom, new Vector2(0f, LinesFoot()), new Vector2(width, MaxLines * (LineHeight + LineGap)));
        lines.Pivot = new Vector2(0.5f, 0f);
        texts = new Text[MaxLines];
        backings = new RectTransform[MaxLines];
        for (var i = 0; i < MaxLines; i++)
        {
            var back = UiKit.Panel(lines.transform, "Caption" + i, Backing, UiKit.Bottom, Vector2.Zero, new Vector2(width, LineHeight));
            back.RaycastTarget = false;
            back.Rect.Pivot = new Vector2(0.5f, 0f);
            texts[i] = UiKit.Label(back.transform, "Text", "", Theme.Small - 4f, Theme.Text, UiKit.Center, Vector2.Zero, new Vector2(width - 12f, LineHeight), TextAnchor.MiddleCenter, true);
            texts[i].RaycastTarget = false;
            back.gameObject.SetActive(false);
            backings[i] = back.gameObject.GetComponent<RectTransform>()!;
        }
        marker = HudKit.Centred(transform, "SoundDirection", UiKit.Center, Vector2.Zero, new Vector2(18f, 18f));
        markerImage = marker.gameObject.AddComponent<Image>(i =>
        {
            i.Color = MarkerColour.WithAlpha(0f);
            i.RaycastTarget = false;
        });
    }
}
