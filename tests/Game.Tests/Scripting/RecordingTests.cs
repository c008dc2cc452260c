/*
 * Checks that a recorded run can be played again to the same end state. The first test does it in
 * process, comparing StateHash values from Run; the second starts the built game twice and
 * compares the state_hash each run prints. The other two cover the #! line, which carries the
 * start options: what OptionParser writes there must be accepted by ReplayHeader and must not turn
 * into a step.
 */
using Engine.Core;
using Engine.Inputs;
using Game.Controls;
using Shooter.Cli;
using Shooter.Scripting;

namespace Game.Tests.Scripting;

public sealed class RecordingTests
{
    /// <summary>
    /// Must stay above the last frame used in Played, 305, or the final steps would never run.
    /// </summary>
    private const int Frames = 420;

    // Walks, turns, fires, throws, taps the pause button and resumes: touches, holds and axes all matter.
    private const string Played = """
        0 device keyboard
        10 axis Vertical 1
        40 axis Mouse X 0.4
        60 axis Mouse X 0
        70 hold Fire1
        110 release Fire1
        120 axis Vertical 0
        130 hold Grenade
        140 release Grenade
        150 axis Horizontal -1
        200 axis Horizontal 0
        210 touch 640 400
        215 touch 700 380
        220 lift
        230 tap 1214 56
        260 back
        300 hold Jump
        305 release Jump
        """;

    /// <summary>Plays a level with the input given and returns its end state, recording it on the way if asked.</summary>
    private static ulong Run(Func<IInputBackend?, IInputBackend?> backend)
    {
        // Seed and level are fixed here, and Run does not read the recording's #! line. The header
        // text given to the recorder is only checked as text.
        using var g = new GameFixture(seed: 7);
        g.Enter(1, 1);
        g.World.Input.Backend = backend(null);
        g.T.Step(Frames);
        return StateHash.Of(g.World);
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void ARecordedLevel_PlayedAgain_EndsInTheSameState()
    {
        var text = new StringWriter();
        var recorder = new InputRecorder(text, "--seed 7 --level 1:1");
        // The recorder wraps the scripted backend, so it writes down the input while the level is
        // being played from it.
        var played = Run(_ => recorder.Over(ScriptedInput.Headless(InputScript.Parse(Played), ControlSettings.Table)));
        var recording = text.ToString();
        Assert.Contains("#! --seed 7 --level 1:1", recording);
        Assert.Contains("hold Fire1", recording);
        Assert.Contains("lift", recording);

        var replayed = Run(_ => ScriptedInput.Headless(InputScript.Parse(recording), ControlSettings.Table));
        // A run without input guards the comparison: if the script had no effect on the state, the
        // two hashes would match whatever was recorded.
        var idle = Run(_ => null);
        Assert.Equal(played, replayed);
        Assert.NotEqual(idle, played);
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void ARecordingOverAnEarlierOne_IsMovedIntoPlace_AndItsReplayEndsInTheSameState()
    {
        var folder = Directory.CreateTempSubdirectory("record-test-").FullName;
        try
        {
            var save = Path.Combine(folder, "before.json");
            File.WriteAllText(save, """{"ints":{"PrivacyShown":1},"floats":{}}""");
            var recording = Path.Combine(folder, "fault.txt");
            // The old file starts with the recording mark, so --record may replace it without
            // --force.
            File.WriteAllText(recording, ScriptFile.RecordingMark + "\n#! --seed 1\n0 end\n");
            // Each run gets its own copy of the save, since a run may write to it and the replay
            // must start from the same one.
            File.Copy(save, Path.Combine(folder, "play.json"));
            var played = Game.Tests.Crash.ShooterProcess.RunWithOutput(folder,
                "--headless", "--prefs", Path.Combine(folder, "play.json"), "--level", "1:2", "--autoplay", "--frames", "600", "--record", recording);
            Assert.True(played.Code == 0, played.Error);
            // No seed was given on the command line, yet the header must name the one used, or the
            // replay could not repeat the run.
            Assert.Contains("#! --seed 12345 --level 1:2 --autoplay", File.ReadAllText(recording));
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));

            File.Copy(save, Path.Combine(folder, "replay.json"));
            // Level, seed and autoplay are left out on purpose: they have to come from the
            // recording's #! line.
            var replayed = Game.Tests.Crash.ShooterProcess.RunWithOutput(folder, "--headless", "--prefs", Path.Combine(folder, "replay.json"), "--input-script", recording);
            Assert.True(replayed.Code == 0, replayed.Error);
            Assert.Equal(Hash(played.Output), Hash(replayed.Output));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Takes everything from "state_hash=" to the end of the output. If the mark is missing,
    /// IndexOf gives -1 and the slice throws, so a run that printed no hash fails the test instead
    /// of comparing equal.
    /// </summary>
    private static string Hash(string summary) => summary[summary.IndexOf("state_hash=", StringComparison.Ordinal)..].Trim();

    [Fact]
    public void EveryOptionAStartLineWrites_IsOneTheHeaderAccepts()
    {
        var o = OptionParser.Parse(["--seed", "-3", "--level", "2:1", "--scene", "4", "--ads-profile", "nofill", "--autoplay", "--difficulty", "hard"]);
        // Splitting on spaces is enough because none of these values contains one. The seed of -3
        // also checks that a negative number is read as a value, not as an option.
        var words = o.StartLine().Split(' ');
        Assert.Equal(words, ReplayHeader.Options("run.txt", [(1, words)]));
        Assert.Equal(o.StartLine(), OptionParser.Parse(words).StartLine());
    }

    [Fact]
    public void TheHashBangLine_GivesTheStartOptions_AndIsNoStep()
    {
        var folder = Directory.CreateTempSubdirectory("record-test-").FullName;
        try
        {
            var path = Path.Combine(folder, "run.txt");
            File.WriteAllText(path, "# a note\n#! --seed 9 --level 1:2\n3 hold Jump\n9 end\n");
            Assert.Equal(["--seed", "9", "--level", "1:2"], ReplayHeader.Options(path, ScriptFile.HeaderLines(ScriptFile.Read(path))));
            Assert.Equal([ScriptAction.Hold, ScriptAction.End], InputScript.Load(path).Steps.Select(s => s.Action));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
