/*
 * Reads a command, its WAV files and a shared time window from the arguments, then prints the
 * figures to standard output in invariant culture, so decimals always use a point. Each command is
 * matched together with its file count, so a wrong count lands in the default case and throws. The
 * listed exceptions end in the catch, which writes the message and usage to standard error and
 * returns 2; success returns 0.
 */
using System.Globalization;
using AudioMeter;

// Measures dumped mixes: loudness, peaks, stereo, spectrum. Prints key=value lines.
const string usage = """
    Usage: AudioMeter measure FILE.wav [--skip S] [--length S]
           AudioMeter bands FILE.wav [--skip S] [--length S]
           AudioMeter under MUSIC.wav EFFECTS.wav [--skip S] [--length S]
    """;

try
{
    if (args.Length < 2) throw new ArgumentException("missing command or file");
    // File names run from after the command to the first argument starting with two dashes, so
    // options must follow them.
    var files = args.Skip(1).TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
    var skip = Option("--skip", 0);
    var length = Option("--length", double.MaxValue / 4);
    WavFile Load(string path) => WavFile.Read(path).Window(skip, length);
    var inv = CultureInfo.InvariantCulture;
    switch (args[0])
    {
        case "measure" when files.Length == 1:
        {
            var wav = Load(files[0]);
            Console.WriteLine(string.Create(inv, $"seconds={wav.Seconds:F1}"));
            Console.WriteLine(string.Create(inv, $"integrated_lufs={Loudness.Integrated(wav):F1}"));
            Console.WriteLine(string.Create(inv, $"sample_peak_dbfs={Db(Figures.SamplePeak(wav)):F2}"));
            Console.WriteLine(string.Create(inv, $"true_peak_dbtp={Db(TruePeak.Linear(wav)):F2}"));
            Console.WriteLine(string.Create(inv, $"above_minus1_dbfs_pct={100 * Figures.ShareNearFullScale(wav):F4}"));
            Console.WriteLine(string.Create(inv, $"stereo_correlation={Figures.StereoCorrelation(wav):F3}"));
            Console.WriteLine(string.Create(inv, $"energy_above_2khz_pct={100 * Figures.EnergyAbove(wav, 2000):F1}"));
            Console.WriteLine(string.Create(inv, $"energy_below_150hz_pct={100 * (1 - Figures.EnergyAbove(wav, 150)):F1}"));
            break;
        }
        case "bands" when files.Length == 1:
            foreach (var (hz, share) in Figures.OctaveBands(Load(files[0])))
                Console.WriteLine(string.Create(inv, $"band_{hz:0.#}hz_pct={100 * share:F1}"));
            break;
        case "under" when files.Length == 2:
            // Both files get the same skip and length, because their blocks are compared by index
            // and must start from the same time.
            Console.WriteLine(string.Create(inv, $"music_under_effects_db={Figures.MusicUnderEffects(Load(files[0]), Load(files[1])):F1}"));
            break;
        default:
            throw new ArgumentException($"unknown command '{args[0]}' or wrong number of files");
    }
    return 0;
}
catch (Exception ex) when (ex is ArgumentException or IOException or InvalidDataException or FormatException)
{
    Console.Error.WriteLine($"error: {ex.Message}");
    Console.Error.WriteLine(usage);
    return 2;
}

double Option(string name, double fallback)
{
    // Searches all arguments, so option order is free and the first occurrence wins.
    var i = Array.IndexOf(args, name);
    if (i < 0) return fallback;
    if (i + 1 >= args.Length) throw new ArgumentException($"option '{name}' needs a number of seconds");
    return double.Parse(args[i + 1], CultureInfo.InvariantCulture);
}

// Takes amplitude, hence 20 times the logarithm: 0.5 gives about -6.02, and zero gives negative
// infinity.
static double Db(double linear) => linear > 0 ? 20 * Math.Log10(linear) : double.NegativeInfinity;
