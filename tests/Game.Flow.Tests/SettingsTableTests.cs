/*
 * Guards the keys under which the game saves its data. One test plays through a first launch and
 * compares the stored keys with the declared ones, and another searches the source for keys
 * written as text. The rest write values under the settings keys and check that the options and
 * the device read them, and that an option writes back the same type.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Engine.Inputs;
using Engine.Persistence;
using Engine.Platform;
using Game.Content.LevelScenes;
using Game.Controls;

namespace Game.Flow.Tests;

/// <summary>The save's keys: where each is declared, and that the settings rows keep the keys and types of earlier saves.</summary>
public sealed partial class SettingsTableTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// Gathers the constants of PrefKeys by reflection, then the keys of the settings rows and of
    /// the level modes. A new constant is picked up by itself, but it must be a string or the cast
    /// throws.
    /// </summary>
    private static string[] Declared() =>
    [
        .. typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!),
        .. SettingsTable.Options.Select(o => o.Key),
        .. LevelCatalog.Modes.Select(m => m.ProgressKey),
    ];

    // Keys made of a declared prefix and a number or a name.
    private static readonly string[] Composites = [PrefKeys.currentLevelmode, PrefKeys.isOwned, PrefKeys.controlsBinding, PrefKeys.controlsTaught];

    [Fact]
    public void EveryKeyAPlayStores_IsDeclaredOnce_InPrefKeysTheSettingsTableOrTheLevelCatalogue()
    {
        var declared = Declared();
        // A key declared in two places would let two values overwrite each other in the save.
        Assert.Empty(declared.GroupBy(k => k).Where(k => k.Count() > 1).Select(k => k.Key));

        // A first launch that touches every writer: the notice, the store, every settings row, a rebind, a level won.
        g.Catalogue();
        g.Load(0);
        g.Click("Accept");
        g.T.Step(2);
        // A value is set on each row so that its key gets written: choices take 1, the other kinds
        // their maximum.
        foreach (var o in SettingsTable.Options) o.Set(o.Kind == Game.Settings.SettingKind.Choice ? 1f : o.Max);
        ControlSettings.Save();
        ControlSettings.SetTaught(InputDevice.KeyboardMouse);
        g.Enter(1, 1);
        g.Level.IslevelCompleted = true;
        g.T.StepSeconds(3.2f);

        // A prefix excuses a key only if something follows it, such as a number; the bare prefix
        // has to be declared itself.
        var stray = g.T.Store.Keys.Where(k => !declared.Contains(k) && !Composites.Any(p => k.Length > p.Length && k.StartsWith(p, StringComparison.Ordinal))).ToList();
        Assert.True(stray.Count == 0, "stored but declared nowhere: " + string.Join(", ", stray));
        // Shows that the run really stored settings, so an empty list of strays means something.
        Assert.Contains(SettingsTable.FrameCap.Key, g.T.Store.Keys);
    }

    [Fact]
    public void NoSourceFile_NamesAKeyByItsText()
    {
        var src = Path.Combine(RepoRoot(), "src");
        // Build output under obj is skipped, as generated code is not written by hand. The line
        // index counts from zero, hence the + 1 in the report.
        var found = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, i, line)))
            .Where(x => LiteralKey().IsMatch(x.line))
            .Select(x => $"{Path.GetRelativePath(src, x.f)}:{x.i + 1}")
            .ToList();
        Assert.True(found.Count == 0, "a key written as text instead of its declaration: " + string.Join(", ", found));
    }

    [Theory]
    [InlineData("desktopLookSensitivity", true, 2.5f)]
    [InlineData("desktopInvertLook", false, 1f)]
    [InlineData("desktopFieldOfView", true, 80f)]
    [InlineData("desktopHudScale", true, 1.25f)]
    [InlineData("desktopOnScreenControls", false, 2f)]
    [InlineData("desktopCrosshairSize", true, 1.5f)]
    [InlineData("desktopCrosshairColour", false, 3f)]
    [InlineData("desktopWindowMode", false, 2f)]
    [InlineData("desktopVSync", false, 1f)]
    [InlineData("desktopFpsCap", false, 144f)]
    [InlineData("controlsAimToggle", false, 1f)]
    [InlineData("padLookSensitivity", true, 2f)]
    [InlineData("padDeadZone", true, 0.3f)]
    [InlineData("padCurve", true, 2.5f)]
    [InlineData("padAimSlowdown", true, 0.5f)]
    [InlineData("padInvertY", false, 1f)]
    [InlineData("desktopGraphicsQuality", false, 3f)]
    [InlineData("desktopRenderScale", false, 67f)]
    public void AnEarlierSavesValue_IsReadUnderItsKey_AndWrittenBackAsTheSameType(string key, bool isFloat, float stored)
    {
        // Single fails both when no row has the key and when two rows share it, so renaming a key
        // breaks this test.
        var option = SettingsTable.Options.Single(o => o.Key == key);
        if (isFloat) Prefs.SetFloat(key, stored);
        else Prefs.SetInt(key, (int)stored);
        Assert.Equal(stored, option.Value);

        // The stored value is removed and the option made to forget it, so what is read back below
        // can only come from Set.
        Prefs.DeleteKey(key);
        option.Forget();
        option.Set(stored);
        // Reads with the getter of the expected type; the int result is widened to float for the
        // comparison, so a stored 67 compares as 67f.
        Assert.Equal(stored, isFloat ? Prefs.GetFloat(key) : Prefs.GetInt(key));
    }

    [Fact]
    public void AtStart_EveryDeviceRow_ReachesTheDevice()
    {
        // The values go straight into the store, as if left by an earlier run, and ApplyDevice
        // must carry them over to the device.
        Prefs.SetInt(SettingsTable.Window.Key, (int)WindowMode.Borderless);
        Prefs.SetInt(SettingsTable.FrameCap.Key, 144);
        Prefs.SetInt(SettingsTable.RenderScale.Key, 67);
        Prefs.SetFloat(SettingsTable.DeadZone.Key, 0.3f);
        Prefs.SetInt(SettingsTable.InvertStick.Key, 1);
        SettingsTable.ApplyDevice();
        var d = Device.Settings;
        // Units change on the way: a render scale stored as 67 arrives as 0.67, and an invert flag
        // stored as 1 arrives as true.
        Assert.Equal((WindowMode.Borderless, 144, 0.67f, 0.3f, true), (d.Mode, d.FpsCap, d.RenderScale, d.PadDeadZone, d.PadInvertY));
    }

    /// <summary>
    /// Matches a call that passes a quoted or interpolated string first, such as
    /// Prefs.GetInt("totalCash"), but not Prefs.GetInt(PrefKeys.totalCash).
    /// </summary>
    [GeneratedRegex(@"Prefs\.(Get|Set|Has|Delete)\w*\(\s*\$?""")]
    private static partial Regex LiteralKey();

    /// <summary>
    /// Climbs from the folder of the test binaries until it finds the solution file, so the depth
    /// of the output folder does not matter.
    /// </summary>
    private static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Shooter.slnx"))) return d.FullName;
        throw new InvalidOperationException("The repository root (Shooter.slnx) is not above " + AppContext.BaseDirectory);
    }
}
