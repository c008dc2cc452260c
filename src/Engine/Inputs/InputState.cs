using System.Numerics;

namespace Engine.Inputs;

/// <summary>
/// Input for one frame: named buttons and axes, the touch list and the back key. Devices and
/// on-screen controls write it; the game reads it through <see cref="Input"/>.
/// </summary>
public sealed class InputState
{
    private readonly Dictionary<string, ButtonState> buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> deviceAxes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> virtualAxes = new(StringComparer.Ordinal);
    private readonly List<Touch> touches = new();
    private bool backPending;
    private bool lookAxesRead;
    private bool suspendedAtPoll;

    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    /// <summary>Held for one frame by a backend when the gamepad in use goes away (a level pauses).</summary>
    public const string GamepadLost = "GamepadLost";

    /// <summary>Held on the frame a desktop back (Escape, the pad's B) presses the back key; a phone's back key never holds it.</summary>
    public const string DesktopBack = "DesktopBack";

    public IInputBackend? Backend { get; set; }

    /// <summary>While set, the game reads no input (the platform is showing something over it); UI still gets raw touches.</summary>
    public bool Suspended { get; set; }

    public bool BackKeyDown { get; private set; }

    /// <summary>
    /// The back key pressed in a frame that began suspended: it belongs to whatever suspended the game
    /// (an advert), which reads it here; the game never sees it.
    /// </summary>
    public bool BackKeyDownWhileSuspended { get; private set; }

    /// <summary>
    /// No input reaches the game while suspended, nor for the rest of a frame that began suspended: a press
    /// that closed an advert must not also act on the screen under it.
    /// </summary>
    private bool Muted => Suspended || suspendedAtPoll;

    /// <summary>The device the player used last; backends set it when their device is used.</summary>
    public InputDevice DeviceInUse { get; set; }

    /// <summary>Names the current binding of an input, for prompts; null where nothing names them.</summary>
    public IBindingLabels? Labels { get; set; }

    /// <summary>The mouse pointer in pixels from the bottom-left, when there is one.</summary>
    public Vector2 MousePosition { get; set; }

    public IReadOnlyList<Touch> RawTouches => touches;

    internal void Poll()
    {
        Backend?.Poll(this);
        foreach (var b in buttons.Values)
        {
            // A tap that began and ended between two polls is seen as held for one frame.
            var held = b.DeviceHeld || b.VirtualHolds > 0 || b.TappedThisFrame;
            b.Down = held && !b.Held;
            b.Up = !held && b.Held;
            b.Held = held;
            b.TappedThisFrame = false;
        }
        // The back key goes to whatever suspended the game (an advert), not to the game.
        suspendedAtPoll = Suspended;
        BackKeyDown = backPending && !Suspended;
        BackKeyDownWhileSuspended = backPending && Suspended;
        backPending = false;
    }

    private ButtonState Get(string name)
    {
        if (!buttons.TryGetValue(name, out var b))
        {
            b = new ButtonState();
            buttons[name] = b;
        }
        return b;
    }

    /// <summary>
    /// Whether anything asked for "Mouse X" or "Mouse Y" since the last call: a desktop backend
    /// captures the mouse for looking only while something is looking.
    /// </summary>
    public bool TakeLookAxesRead()
    {
        var read = lookAxesRead;
        lookAxesRead = false;
        return read;
    }

    // ---- written by devices and tests ----

    public void SetButton(string name, bool held)
    {
        var b = Get(name);
        if (!held && b.DeviceHeld && !b.Held) b.TappedThisFrame = true;
        b.DeviceHeld = held;
    }

    /// <summary>An on-screen control holds a named input while pressed; several may hold it at once.</summary>
    public void HoldVirtual(string name, bool held)
    {
        var b = Get(name);
        if (held) b.VirtualHolds++;
        else if (b.VirtualHolds > 0)
        {
            b.VirtualHolds--;
            if (b.VirtualHolds == 0 && !b.DeviceHeld && !b.Held) b.TappedThisFrame = true;
        }
    }

    public void SetAxis(string name, float value) => deviceAxes[name] = value;
    public void SetVirtualAxis(string name, float value) => virtualAxes[name] = value;

    public void PressBack() => backPending = true;

    public void ClearTouches() => touches.Clear();
    public void AddTouch(Touch t) => touches.Add(t);

    public void ReleaseAll()
    {
        foreach (var b in buttons.Values) { b.DeviceHeld = false; b.VirtualHolds = 0; }
        deviceAxes.Clear();
        virtualAxes.Clear();
        touches.Clear();
    }

    // ---- read by the game ----

    public bool GetButton(string name) => !Muted && buttons.TryGetValue(name, out var b) && b.Held;
    public bool GetButtonDown(string name) => !Muted && buttons.TryGetValue(name, out var b) && b.Down;
    public bool GetButtonUp(string name) => !Muted && buttons.TryGetValue(name, out var b) && b.Up;

    /// <summary>A button pressed in a frame that began suspended, for whatever suspended the game to read (an advert's own controls).</summary>
    public bool GetButtonDownWhileSuspended(string name) => suspendedAtPoll && buttons.TryGetValue(name, out var b) && b.Down;

    public float GetAxis(string name)
    {
        // Suspended input is not being looked with, so the window lets the cursor go (a full-screen advert needs it).
        if (Muted) return 0f;
        if (name == MouseX || name == MouseY) lookAxesRead = true;
        var v = deviceAxes.GetValueOrDefault(name) + virtualAxes.GetValueOrDefault(name);
        return v;
    }

    public int TouchCount => Muted ? 0 : touches.Count;

    // ---- read by a recorder, after the devices have written and before the frame resolves ----

    /// <summary>Whether a device holds the named button now (on-screen controls and scripts not counted).</summary>
    public bool DeviceButton(string name) => buttons.TryGetValue(name, out var b) && b.DeviceHeld;

    /// <summary>The named axis as the devices set it, without counting as a read of the look.</summary>
    public float DeviceAxis(string name) => deviceAxes.GetValueOrDefault(name);

    /// <summary>The back key was pressed since the last frame.</summary>
    public bool BackPending => backPending;

    public Touch GetTouch(int index) => touches[index];
}
