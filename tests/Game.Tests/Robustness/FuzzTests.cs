/*
 * Damages real files at random and feeds them to the game's loaders, with fixed seeds so that a
 * failing mutation number can be replayed. RealSave plays one level to produce a genuine save,
 * Mutate makes a damaged copy of it, and each copy goes through a new fixture up to the gun store.
 * Content files take the same damage in a temporary copy, and their loaders must succeed or log
 * something.
 */
using AdNetworks.Simulation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Game.Content;
using Game.Flow;
using TestKit;
using Velkano.SO;

namespace Game.Tests.Robustness;

/// <summary>
/// Seeded random damage to a real save and to each content file, each run through the start-up path: the
/// game never crashes, a damaged save's bytes are kept beside it, and content files are only ever read.
/// </summary>
[Trait("Category", "Slow")]
public sealed class FuzzTests : IDisposable
{
    private const int SaveMutations = 300;
    private const int ContentMutations = 150;
    /// <summary>
    /// Mostly characters that carry meaning in JSON. The last two become two UTF-8 bytes each and
    /// bytes are picked singly, so an insertion can leave half a character.
    /// </summary>
    private static readonly byte[] Noise = "{}[]\",:-.0123456789eE \n\\u\xff\xc3"u8.ToArray();

    private readonly string dir = Directory.CreateTempSubdirectory("fuzz-").FullName;
    private string SavePath => Path.Combine(dir, "prefs.json");

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>One to three flips, deletions, insertions, copies or a cut.</summary>
    private static byte[] Mutate(byte[] source, Random r)
    {
        var b = new List<byte>(source);
        // The upper bound is exclusive, giving one to three rounds. The loop ends early once the
        // list is empty, as there would be no byte left to index.
        for (var n = r.Next(1, 4); n > 0 && b.Count > 0; n--)
        {
            var at = r.Next(b.Count);
            switch (r.Next(6))
            {
                // Flips exactly one of the byte's eight bits.
                case 0: b[at] ^= (byte)(1 << r.Next(8)); break;
                case 1: b.RemoveAt(at); break;
                case 2: b.Insert(at, Noise[r.Next(Noise.Length)]); break;
                case 3: b[at] = Noise[r.Next(Noise.Length)]; break;
                case 4:
                    var from = r.Next(b.Count);
                    // Copies up to eight bytes, fewer near the end: with 10 bytes and from at 7,
                    // only 3. GetRange makes its own list, so inserting into the source is fine.
                    b.InsertRange(at, b.GetRange(from, Math.Min(8, b.Count - from)));
                    break;
                // Cuts from the chosen position to the end; position 0 leaves an empty file.
                default: b.RemoveRange(at, b.Count - at); break;
            }
        }
        return [.. b];
    }

    /// <summary>The save a player has after the first launch and one finished level.</summary>
    private byte[] RealSave()
    {
        // The fixture is disposed before the file is read back, so the save is complete and no
        // longer in use.
        using (var g = new GameFixture())
        {
            Prefs.Use(new FilePrefsStore(SavePath));
            g.Load(GameScenes.Loading);
            g.World.FindObjectOfType<loadingManager>()!.Accept();
            g.Enter(1, 1);
            g.Level.killedEnemies = 4;
            g.Level.IslevelCompleted = true;
            g.T.StepSeconds(4f);
            Prefs.Save();
        }
        return File.ReadAllBytes(SavePath);
    }

    [Fact]
    public void DamagedSaves_StartToTheGunStore_AndNeverLoseTheBytes()
    {
        var real = RealSave();
        Assert.True(real.AsSpan().IndexOf("\"totalCash\""u8) >= 0, "the real save the damage starts from holds the cash");
        var r = new Random(1234);
        for (var i = 0; i < SaveMutations; i++)
        {
            var damaged = Mutate(real, r);
            File.WriteAllBytes(SavePath, damaged);
            using var g = new GameFixture();
            var store = new FilePrefsStore(SavePath);
            Prefs.Use(store);

            g.Load(GameScenes.Loading);
            g.World.FindObjectOfType<loadingManager>()?.Accept();
            Assert.True(g.T.StepUntil(() => g.Scene == GameScenes.Menu, 600), $"mutation {i} never reached the menu");
            menuManager.instance!.PlayBtn();
            g.T.Step(2);
            Prefs.Save();

            // Either the store accepted the file, and what is on disk now must be sound, or it set
            // the file aside, and that copy must match the damage byte for byte.
            if (store.SetAsidePath == null) Assert.True(FilePrefsStore.Check(SavePath) == null, $"mutation {i}");
            else Assert.Equal(damaged, File.ReadAllBytes(store.SetAsidePath));
            Assert.Null(FilePrefsStore.Check(SavePath));
            // Clears the copies so that each pass starts with only the save in the folder.
            foreach (var aside in Directory.GetFiles(dir, "prefs.json.corrupt-*")) File.Delete(aside);
        }
    }

    public static TheoryData<string> ContentFiles => [WebLinks.FileName, AdNetworkSettings.FileName, AdSequenceFile.RelativePath];

    [Theory]
    [MemberData(nameof(ContentFiles))]
    public void DamagedContentFiles_LoadOrSayWhy_AndAreNeverWritten(string relative)
    {
        var real = File.ReadAllBytes(Resources.PathOf(relative));
        var path = Path.Combine(dir, Path.GetFileName(relative));
        // Seeded by the path's length, which repeats from run to run for each file.
        var r = new Random(relative.Length);
        for (var i = 0; i < ContentMutations; i++)
        {
            using var t = new TestWorld();
            var damaged = Mutate(real, r);
            File.WriteAllBytes(path, damaged);
            var loaded = relative switch
            {
                WebLinks.FileName => LoadLinks(path),
                AdNetworkSettings.FileName => AdNetworkSettings.Load(path) != null,
                _ => AdSequenceFile.Load(path) != null,
            };
            // LoadLinks returns true whenever it returns at all, so for the links file this only
            // proves that loading did not throw.
            Assert.True(loaded || Log.ErrorCount + Log.WarningCount > 0, $"mutation {i} of {relative} failed without a word");
            Assert.Equal(damaged, File.ReadAllBytes(path));
        }
    }

    private static bool LoadLinks(string path)
    {
        WebLinks.LoadFile(path);
        // The links are static, so the defaults go back in to keep damaged addresses from reaching
        // later tests.
        WebLinks.MoreGames = WebLinks.DefaultMoreGames;
        WebLinks.RateUs = WebLinks.DefaultRateUs;
        WebLinks.PrivacyPolicy = WebLinks.DefaultPrivacy;
        return true;
    }
}
