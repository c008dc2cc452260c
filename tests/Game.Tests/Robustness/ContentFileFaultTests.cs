/*
 * Feeds unreadable files to the three content loaders and counts what they log. Make creates the
 * file with one kind of fault, the loader under test is given its path, and Said counts the
 * messages that name it. The advert loaders must return null with one error, while WebLinks must
 * keep its default with one message. The file layer is static, so a fault installed by Make lasts
 * until Dispose.
 */
using AdNetworks.Simulation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Files;
using Game.Flow;
using TestKit;
using Velkano.SO;

namespace Game.Tests.Robustness;

/// <summary>A content file that cannot be read gives one clear message naming it, and the game runs on with that feature off.</summary>
public sealed class ContentFileFaultTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("content-faults-").FullName;
    private readonly TestWorld t = new();

    public void Dispose()
    {
        // The real layer goes back first, so that a simulated read fault does not carry over into
        // later tests.
        FileLayer.Use(FileLayer.Real);
        t.Dispose();
        Directory.Delete(dir, true);
    }

    public static TheoryData<string> Faults => ["a folder", "a pipe", "not UTF-8", "too large", "a read fault"];

    /// <summary>The file of one of the three loaders made unreadable in one way; returns its path.</summary>
    private string Make(string fault, string name)
    {
        var path = Path.Combine(dir, name);
        switch (fault)
        {
            case "a folder": Directory.CreateDirectory(path); break;
            case "a pipe": Posix.MakeFifo(path); break;
            // In UTF-8 the byte 0xC3 must be followed by one from 0x80 to 0xBF, and 0x28 is not,
            // so the text cannot be decoded.
            case "not UTF-8": File.WriteAllBytes(path, [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}']); break;
            // Eleven characters of JSON surround ContentLimit spaces, which puts the file 11 bytes
            // over the limit.
            case "too large": File.WriteAllText(path, "{\"pad\": \"" + new string(' ', (int)FileLayer.ContentLimit) + "\"}"); break;
            default:
                // The file itself is sound here; the failure comes from the replaced file layer.
                File.WriteAllText(path, "{}");
                FileLayer.Use(new FaultyFiles { ReadFault = "Input/output error" });
                break;
        }
        return path;
    }

    /// <summary>
    /// Counts lines at warning level or above that contain the file name. A result of 1 rules out
    /// both silence and repeated messages.
    /// </summary>
    private int Said(string name)
    {
        var n = 0;
        foreach (var line in Log.Lines)
            if (line.Level >= LogLevel.Warning && line.Text.Contains(name, StringComparison.Ordinal)) n++;
        return n;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void AdvertConfiguration_Unreadable_IsOneErrorAndNoAdverts(string fault)
    {
        Assert.Null(AdSequenceFile.Load(Make(fault, "ad-sequence.json")));
        Assert.Equal(1, Said("ad-sequence.json"));
        // Together with the count above, this shows that the fault caused no second error that
        // leaves out the file name.
        Assert.Equal(1, Log.ErrorCount);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void AdNetworkSettings_Unreadable_IsOneErrorAndNoFill(string fault)
    {
        Assert.Null(AdNetworkSettings.Load(Make(fault, "ad-networks.json")));
        Assert.Equal(1, Said("ad-networks.json"));
        Assert.Equal(1, Log.ErrorCount);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void WebLinks_Unreadable_IsOneWarningAndTheDefaultsStay(string fault)
    {
        WebLinks.LoadFile(Make(fault, "links.json"));
        Assert.Equal(WebLinks.DefaultMoreGames, WebLinks.MoreGames);
        Assert.Equal(1, Said("links.json"));
    }

    [Fact]
    public void ContentFilesWithAByteOrderMark_Load()
    {
        var path = Path.Combine(dir, "links.json");
        // The three bytes of the UTF-8 mark are put before the real links file, so the mark is the
        // only difference from content that loads.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(Resources.PathOf(WebLinks.FileName))]);
        WebLinks.LoadFile(path);
        Assert.Equal(0, Said("links.json"));
    }
}
