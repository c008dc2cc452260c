/*
 * Runs the folder-rules analyzer over small sources and checks the diagnostics it reports. Analyze
 * compiles a source in memory, hands the analyzer a rules text as an additional file and returns
 * only the analyzer's own findings. The fixture tests use the rules file found beside the test
 * assembly, while the unreadable-rules test passes its text inline. Three rule ids are covered:
 * FR0001 for a forbidden use, FR0002 for a cycle and FR0003 for rules that cannot be read.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace FolderRules.Tests;

/// <summary>Each rule of the product's rules file, proved by a wrong source that breaks it.</summary>
public sealed class FolderRulesTests
{
    private static readonly string Here = AppContext.BaseDirectory;

    // The fixtures need only the core library.
    private static readonly Lazy<MetadataReference[]> References = new(() =>
        [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)]);

    [Theory]
    [InlineData("ComponentNamesContent", "FR0001", "'Game.Flow' must not use 'Game.Content.Menu'")]
    [InlineData("LeafNamesAssembling", "FR0001", "'Game.Content.Catalog' must not use 'Game.Content.LevelScenes'")]
    [InlineData("EngineNamesGame", "FR0001", "'Engine.Core' must not use 'Game.Flow'")]
    [InlineData("AccidentalCycle", "FR0002", "'Game.Dressing' uses 'Game.Flow'")]
    public void FolderRules_WrongFixture_FailsWithTheRule(string fixture, string id, string message)
    {
        var found = Analyze(File.ReadAllText(Path.Combine(Here, "Fixtures", fixture + ".cs.txt")), RealRules());

        // Other findings may appear beside the expected one; it only has to be present, as an
        // error and with this text.
        Assert.Contains(found, d => d.Id == id && d.Severity == DiagnosticSeverity.Error && d.GetMessage().Contains(message));
    }

    [Fact]
    public void FolderRules_DeclaredCycleAndSharedRoot_Pass()
    {
        var found = Analyze(File.ReadAllText(Path.Combine(Here, "Fixtures", "DesignCycle.cs.txt")), RealRules());

        Assert.Empty(found);
    }

    [Theory]
    [InlineData("Game.Flow never", "line 1: expected")]
    [InlineData("Game.Flow never Game.Player but", "line 1: 'but' comes after 'never' and names folders")]
    [InlineData("@list never Game.Player", "line 1: '@list' is not defined above")]
    [InlineData("# fine\nlist = Game.Flow", "line 2: a list's name starts with '@'")]
    public void FolderRules_UnreadableRules_FailWithTheLine(string rules, string message)
    {
        // The source breaks no rule by itself, so the single finding must come from the rules
        // text.
        var found = Analyze("namespace Game.Flow { public static class A { } }", rules);

        var bad = Assert.Single(found);
        Assert.Equal("FR0003", bad.Id);
        Assert.Contains(message, bad.GetMessage());
    }

    /// <summary>
    /// Reads the rules from disk, so an edit to that file can change what the fixture tests find.
    /// </summary>
    private static string RealRules() => File.ReadAllText(Path.Combine(Here, "FolderRules.txt"));

    private static ImmutableArray<Diagnostic> Analyze(string source, string rules)
    {
        var compilation = CSharpCompilation.Create("Fixture", [CSharpSyntaxTree.ParseText(source)], References.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A fixture that does not compile would leave the analyzer with unresolved names and could
        // pass or fail for the wrong reason. Warnings are let through.
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));
        var options = new AnalyzerOptions([new RulesText(rules)]);
        return compilation.WithAnalyzers([new FolderRulesAnalyzer()], options)
            .GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
    }

    /// <summary>
    /// Serves rules from memory under a path that ends in the file name the analyzer declares; the
    /// directory need not exist.
    /// </summary>
    private sealed class RulesText(string text) : AdditionalText
    {
        public override string Path => "/repo/src/" + FolderRulesAnalyzer.RulesFileName;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
