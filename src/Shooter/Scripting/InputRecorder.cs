using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Inputs;
using Game.Controls;

namespace Shooter.Scripting;

/// <summary>
/// Writes what the devices did, frame by frame, as an input script that plays the run again: each
/// button and axis when it changes, the back key, the first finger as touch and lift, and the device
/// in use. Sits directly over the device backend (and a script's own holds and axes, when it plays
/// one), so on-screen controls are recorded as the touches that pressed them.
/// </summary>
public sealed class InputRecorder : IInputBackend, IDisposable
{
    private IInputBackend? inner;
    private ScriptedInput? script;
    private readonly TextWriter output;
    private readonly string[] buttons;
    private readonly bool[] held;
    private readonly string[] axes;
    private readonly float[] values;
    private int frame;
    private InputDevice? device;
    private int finger = -1;
    private Vector2 fingerAt;
    private bool warnedFingers;
    private string? target;
    private string? partial;
    private bool closed;

    public InputRecorder(TextWriter output, string startLine)
    {
        this.output = output;
        buttons = InputScript.ButtonNames.ToArray();
        held = new bool[buttons.Length];
        axes = InputScript.AxisNames.ToArray();
        values = new float[axes.Length];
        output.WriteLine("# Recorded with --record; play it again with --input-script (the #! line gives the start).");
        output.WriteLine("# Start from a copy of the save as it was when the recording began.");
        output.WriteLine("#! " + startLine);
    }

    /// <summary>
    /// A recording to <paramref name="path"/>, written to a new file beside it and moved into place by <see cref="Finish"/>,
    /// so a refused or crashed run leaves an earlier recording as it was; null, with the reason on the error stream,
    /// when it cannot be written.
    /// </summary>
    public static InputRecorder? Start(string path, string startLine)
    {
        var full = Path.GetFullPath(path);
        var partial = $"{full}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Created exclusively: a link planted at the name is never followed.
            var stream = new FileStream(partial, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            return new InputRecorder(new StreamWriter(stream) { AutoFlush = true }, startLine) { target = full, partial = partial };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: --record: cannot write {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Records over this backend (the window's devices, a script, or none when headless).</summary>
    public IInputBackend Over(IInputBackend? backend)
    {
        inner = backend;
        script = backend as ScriptedInput;
        return this;
    }

    public void Poll(InputState state)
    {
        inner?.Poll(state);
        if (device != state.DeviceInUse)
        {
            device = state.DeviceInUse;
            Line("device", InputScript.DeviceName(state.DeviceInUse));
        }
        for (var i = 0; i < buttons.Length; i++)
        {
            var now = state.DeviceButton(buttons[i]) || script?.Holds(buttons[i]) == true;
            if (now == held[i]) continue;
            held[i] = now;
            Line(now ? "hold" : "release", buttons[i]);
        }
        for (var i = 0; i < axes.Length; i++)
        {
            var v = state.DeviceAxis(axes[i]) + (script?.AxisValue(axes[i]) ?? 0f);
            if (v == values[i]) continue;
            values[i] = v;
            Line("axis", axes[i] + " " + v.ToString("R", CultureInfo.InvariantCulture));
        }
        if (state.BackPending) Line("back", null);
        // A key a rebinding heard; other inputs it can hear are not kept (the replay keeps the old binding).
        var heard = ControlSettings.Table.Heard;
        if (ControlSettings.Table.Listening && heard.Source == InputSource.Key) Line("key", ((Key)heard.Code).ToString());
        RecordFinger(state.RawTouches);
        frame++;
    }

    private void RecordFinger(IReadOnlyList<Touch> touches)
    {
        if (touches.Count > 1 && !warnedFingers)
        {
            warnedFingers = true;
            Log.Warning("Recording: several fingers at once; the recording keeps the first.");
        }
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (finger >= 0 && t.FingerId != finger) continue;
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                if (finger < 0) continue;
                Line("lift", null);
                finger = -1;
                continue;
            }
            if (finger >= 0 && t.Position == fingerAt) continue;
            finger = t.FingerId;
            fingerAt = t.Position;
            var r = ScriptedInput.ToReference(t.Position);
            Line("touch", r.X.ToString("R", CultureInfo.InvariantCulture) + " " + r.Y.ToString("R", CultureInfo.InvariantCulture));
        }
    }

    private void Line(string command, string? rest)
    {
        output.Write(frame.ToString(CultureInfo.InvariantCulture));
        output.Write(' ');
        output.Write(command);
        if (rest != null)
        {
            output.Write(' ');
            output.Write(rest);
        }
        output.WriteLine();
    }

    /// <summary>Marks the last frame played, so the replay runs as long, closes the file and moves it into place.</summary>
    public void Finish()
    {
        frame = Math.Max(0, frame - 1);
        Line("end", null);
        Close();
        if (target == null || partial == null) return;
        try
        {
            File.Move(partial, target, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: --record: could not move the recording into place ({e.Message}); it is in '{partial}'");
        }
        partial = null;
    }

    /// <summary>Without <see cref="Finish"/>: a run that played nothing leaves nothing; one that ended in a fault keeps what it recorded aside.</summary>
    public void Dispose()
    {
        Close();
        if (partial == null) return;
        try
        {
            if (frame == 0) File.Delete(partial);
            else Console.Error.WriteLine($"warning: --record: the run did not end normally; what it recorded is in '{partial}', and '{target}' is as it was");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray partial recording costs a little disk space.
        }
        partial = null;
    }

    private void Close()
    {
        if (closed) return;
        closed = true;
        output.Dispose();
    }
}
