/*
 * Turns the argument list into an Options object in one pass from left to right. Parse matches
 * each token in a switch; an option that takes a value fetches it through Value, which moves the
 * shared index on, and gives it with the option's name to a checker. The checker returns the
 * converted value or throws an OptionError naming the option, which ends the parse. Checks cover
 * the form and range of the text only: no file is opened and no content is looked up. The class
 * keeps no state between calls.
 */
using System.Globalization;
using Engine.Platform;

namespace Shooter.Cli;

/// <summary>Parses the command line; any unknown or malformed option is an <see cref="OptionError"/>.</summary>
public static class OptionParser
{
    /// <summary>
    /// The indentation of the closing quotes is stripped from each line, so no text may start to
    /// the left of them. Ranges and defaults are typed out by hand here, so a change to a limit in
    /// Parse or a default in Options has to be repeated in this text.
    /// </summary>
    public const string Usage = """
        Usage: Shooter [options]
          --headless            run without a window (fixed 1/60 s frames)
          --frames N            stop after N frames (N >= 1)
          --scene I             start at build index I instead of 0
          --seed S              seed for the game's random source
          --prefs PATH          use this save file instead of the one in the data folder
          --audio-dump PATH     also write what the mixer produced to a WAV file
          --audio-buses         with --audio-dump, also write each bus (music, effects, interface) to its
                                own WAV beside it: NAME.music.wav, NAME.effects.wav, NAME.interface.wav
          --width W             window width in pixels (320..7680, default 1280)
          --height H            window height in pixels (240..4320, default 720)
          --fullscreen          fill the screen
          --vsync               wait for the display's refresh
          --fps-cap N           hold to at most N frames per second (1..1000)
          --no-aa               switch off multisampled edges (faster on software renderers)
          --quality NAME        graphics preset for this run: low, medium or high (default: the saved choice, else one this machine holds at 60 fps)
          --render-scale N      draw the 3D view at N % of the window's size and scale it up (50..100)
          --screenshot PATH     save a PNG after --frames N (default 3) and exit
          --frame-log PATH      write each drawn frame's level time and cost in ms to a text file on exit
          --level MODE:LEVEL    start in that level, as if picked on the selection screen (e.g. 2:3)
          --input-script PATH   play timed taps, buttons, axes and screenshots from a text file
                                (a recording's own #! line gives its seed and start options first, and
                                nothing else: an option there that writes a file is refused)
          --record PATH         write what the player does, frame by frame, as an input script that
                                --input-script plays back to the same end (frames step at 1/60 s)
          --autoplay            let the automatic player fight every level (tests and demos)
          --difficulty NAME     play this run at easy, normal or hard (default: the saved choice); not saved
          --gizmos              developer view: draw the level designers' markers over the scene
          --more-games-url URL  web address of the main menu's more-games button
          --rate-us-url URL     web address of the main menu's rate-us button
          --privacy-url URL     web address of the privacy policy link
          --ads-profile NAME    how the simulated ad networks answer: live, fill, nofill, slow, flaky, admobonly
          --ads-test            start at the mediation test screen
          --soak MINUTES        play MINUTES of game time headless with random input and report faults (0.1..1440);
                                saves to --prefs if given, else to a temporary file
          --throwaway           play on a temporary copy of the save: nothing this run earns is kept
                                (also lets a second copy of the game run while one holds the save)
          --force               let --audio-dump, --screenshot, --frame-log and --record overwrite a file of another
                                kind (never a folder, device, pipe, system file, the save, its lock or the log)
          --version             print the game's version
          --help                show this text
        """;

    /// <summary>
    /// An empty list gives the defaults of Options. When an option is repeated the later value
    /// overwrites the earlier one, so "--seed 1 --seed 2" runs with 2.
    /// </summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // The whole token has to match, case included: "--Headless" and "--frames=5" both end
            // in the default branch.
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                // Only sets a flag and parsing goes on, so a malformed option after it still
                // throws.
                case "--help" or "-h": o.Help = true; break;
                case "--version": o.Version = true; break;
                // Not in the usage: a deliberate fault that checks the crash report end to end.
                case "--crash-test": o.CrashTest = true; break;
                case "--frames": o.Frames = PositiveInt(a, Value(args, ref i)); break;
                // Scene is 0 by default, so SceneGiven is what tells an explicit "--scene 0" from
                // no option at all; StartLine writes the scene only when it is set.
                case "--scene": o.Scene = NonNegativeInt(a, Value(args, ref i)); o.SceneGiven = true; break;
                case "--seed": o.Seed = AnyInt(a, Value(args, ref i)); break;
                case "--prefs": o.PrefsPath = PathValue(a, Value(args, ref i)); break;
                case "--audio-dump": o.AudioDumpPath = PathValue(a, Value(args, ref i)); break;
                case "--audio-buses": o.AudioBuses = true; break;
                case "--width": o.Width = IntIn(a, Value(args, ref i), 320, 7680); break;
                case "--height": o.Height = IntIn(a, Value(args, ref i), 240, 4320); break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--vsync": o.VSync = true; break;
                case "--fps-cap": o.FpsCap = IntIn(a, Value(args, ref i), 1, 1000); break;
                case "--no-aa": o.AntiAliasing = false; break;
                case "--quality": o.Quality = Quality(a, Value(args, ref i)); break;
                // The percentage becomes a share of the window, 75 giving 0.75; the float divisor
                // matters, as whole-number division would turn 50 to 99 into 0.
                case "--render-scale": o.RenderScale = IntIn(a, Value(args, ref i), 50, 100) / 100f; break;
                case "--screenshot": o.ScreenshotPath = PngPath(a, Value(args, ref i)); break;
                case "--frame-log": o.FrameLogPath = PathValue(a, Value(args, ref i)); break;
                case "--level": o.Level = LevelChoice(a, Value(args, ref i)); break;
                case "--input-script": o.InputScriptPath = PathValue(a, Value(args, ref i)); break;
                case "--record": o.RecordPath = PathValue(a, Value(args, ref i)); break;
                case "--autoplay": o.Autoplay = true; break;
                case "--difficulty": o.Difficulty = Difficulty(a, Value(args, ref i)); break;
                case "--gizmos": o.Gizmos = true; break;
                case "--more-games-url": o.MoreGamesUrl = Url(a, Value(args, ref i)); break;
                case "--rate-us-url": o.RateUsUrl = Url(a, Value(args, ref i)); break;
                case "--privacy-url": o.PrivacyUrl = Url(a, Value(args, ref i)); break;
                case "--ads-profile": o.AdsProfile = ProfileName(a, Value(args, ref i)); break;
                case "--ads-test": o.AdsTest = true; break;
                case "--throwaway": o.Throwaway = true; break;
                case "--force": o.Force = true; break;
                case "--soak": o.SoakMinutes = Minutes(a, Value(args, ref i)); break;
                // A stray word lands here too: in "--headless 5" nothing consumes the 5, so it is
                // read as an option of its own.
                default: throw new OptionError($"unknown option '{a}'");
            }
        }
        // Checked after the loop so that the two options may come in either order.
        if (o.AudioBuses && o.AudioDumpPath == null) throw new OptionError("option '--audio-buses' needs '--audio-dump PATH' to write beside");
        return o;
    }

    /// <summary>
    /// Leaves i on the value it returns, and the loop's own i++ then steps past it: for "--frames
    /// 10" at index 0, i becomes 1 here and the next option is read at 2.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        // A following token with two dashes counts as a missing value, so "--prefs --headless"
        // fails instead of saving to a file called "--headless". A single dash is let through,
        // which keeps "--seed -5" working.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new OptionError($"option '{name}' needs a value");
        return args[++i];
    }

    /// <summary>
    /// The invariant culture makes the result independent of the machine's language. A sign and
    /// surrounding spaces are accepted; empty text, decimals and numbers beyond the int range, such
    /// as 2147483648, are refused.
    /// </summary>
    public static int AnyInt(string name, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new OptionError($"option '{name}' expects a whole number, got '{v}'");

    /// <summary>
    /// Text that is no number at all already throws in AnyInt with its own message; this adds the
    /// lower bound, so 0 and -1 fail here.
    /// </summary>
    public static int PositiveInt(string name, string v)
    {
        var n = AnyInt(name, v);
        return n >= 1 ? n : throw new OptionError($"option '{name}' expects a number of at least 1, got '{v}'");
    }

    /// <summary>
    /// Zero is valid here, unlike in PositiveInt, because build indexes start at 0.
    /// </summary>
    public static int NonNegativeInt(string name, string v)
    {
        var n = AnyInt(name, v);
        return n >= 0 ? n : throw new OptionError($"option '{name}' expects a number of at least 0, got '{v}'");
    }

    /// <summary>
    /// Both ends are included: with 50 and 100 as limits, 50 and 100 pass while 49 and 101 throw.
    /// </summary>
    public static int IntIn(string name, string v, int min, int max)
    {
        var n = AnyInt(name, v);
        return n >= min && n <= max ? n : throw new OptionError($"option '{name}' expects a number from {min} to {max}, got '{v}'");
    }

    /// <summary>
    /// The decimal sign is a dot on every machine, so "0.5" passes and "0,5" fails. Exponents work
    /// too, "1e2" being 100. NaN fails both comparisons and infinity the upper one, so neither gets
    /// through.
    /// </summary>
    public static double Minutes(string name, string v) =>
        double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m >= 0.1 && m <= 1440
            ? m
            : throw new OptionError($"option '{name}' expects minutes from 0.1 to 1440, got '{v}'");

    /// <summary>
    /// The general path check comes first, so a blank value is reported as a missing path rather
    /// than a wrong ending. Case is ignored, so "shot.PNG" passes.
    /// </summary>
    public static string PngPath(string name, string v)
    {
        var path = PathValue(name, v);
        return path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? path : throw new OptionError($"option '{name}' expects a path ending in .png, got '{v}'");
    }

    /// <summary>"MODE:LEVEL", both whole numbers of at least 1; whether the level exists is checked against the content.</summary>
    public static (int Mode, int Level) LevelChoice(string name, string v)
    {
        // Splits at the first colon: "2:3" has it at 1 and gives 2 and 3. In "2:3:4" the second
        // part is "3:4", which PositiveInt refuses.
        var colon = v.IndexOf(':');
        // Covers no colon (-1), a leading one (0) and a trailing one, so neither slice below can
        // be empty.
        if (colon <= 0 || colon == v.Length - 1) throw new OptionError($"option '{name}' expects MODE:LEVEL, got '{v}'");
        return (PositiveInt(name, v[..colon]), PositiveInt(name, v[(colon + 1)..]));
    }

    /// <summary>
    /// The names match in lower case only; "High" throws.
    /// </summary>
    public static GraphicsQuality Quality(string name, string v) => v switch
    {
        "low" => GraphicsQuality.Low,
        "medium" => GraphicsQuality.Medium,
        "high" => GraphicsQuality.High,
        _ => throw new OptionError($"option '{name}' expects low, medium or high, got '{v}'"),
    };

    /// <summary>
    /// Options.StartLine writes the enum name in lower case into a recording's header, so each word
    /// here has to stay equal to its lower-cased enum name or the header would no longer parse.
    /// </summary>
    public static Game.Flow.PlayerDifficulty Difficulty(string name, string v) => v switch
    {
        "easy" => Game.Flow.PlayerDifficulty.Easy,
        "normal" => Game.Flow.PlayerDifficulty.Normal,
        "hard" => Game.Flow.PlayerDifficulty.Hard,
        _ => throw new OptionError($"option '{name}' expects easy, normal or hard, got '{v}'"),
    };

    public static string Url(string name, string v) =>
        Uri.TryCreate(v, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps)
            ? v
            : throw new OptionError($"option '{name}' expects an http or https address, got '{v}'");

    /// <summary>A profile name: lower-case letters, digits and dashes; whether the settings file has it is checked at start-up.</summary>
    public static string ProfileName(string name, string v)
    {
        foreach (var ch in v)
            if (!(ch is >= 'a' and <= 'z' or >= '0' and <= '9' or '-'))
                throw new OptionError($"option '{name}' expects a profile name of lower-case letters, digits and dashes, got '{v}'");
        // Empty text skips the loop above without an error, so it has to be caught here.
        return v.Length > 0 ? v : throw new OptionError($"option '{name}' expects a profile name");
    }

    /// <summary>
    /// Blank text and an embedded NUL, which file systems do not accept in a name, are refused.
    /// Whether the path exists or can be written is not tested, and the text is returned untrimmed.
    /// </summary>
    public static string PathValue(string name, string v) =>
        string.IsNullOrWhiteSpace(v) || v.IndexOf('\0') >= 0 ? throw new OptionError($"option '{name}' expects a file path") : v;
}
