/*
 * A Roslyn analyzer that treats each namespace as a folder and checks the uses between them. Start
 * parses the rules file once per compilation; if it has errors, they are reported and no code is
 * checked. Otherwise a callback resolves each identifier and generic name, reports a forbidden use
 * on the spot and records uses inside the project as edges. When the compilation ends, the edges
 * form a graph, and each edge whose target leads back to its source is reported unless the rules
 * declare that cycle. The callbacks may run at the same time, so the edges they share sit in a
 * concurrent dictionary.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace FolderRules;

/// <summary>
/// Fails the build when a folder (its namespace) uses one the rules file forbids, or when folders of one
/// project use each other without the rules declaring that cycle.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class FolderRulesAnalyzer : DiagnosticAnalyzer
{
    public const string RulesFileName = "FolderRules.txt";

    /// <summary>
    /// The arguments to Diagnostic.Create must keep this order: using folder, used folder, symbol
    /// name, rule text.
    /// </summary>
    public static readonly DiagnosticDescriptor Forbidden = new(
        "FR0001", "A folder uses one it must not",
        "'{0}' must not use '{1}' (it names {2}): rule \"{3}\" in " + RulesFileName,
        "Architecture", DiagnosticSeverity.Error, true);

    /// <summary>
    /// The tag marks a diagnostic that comes from a compilation end action: a cycle is known only
    /// after the names of all files have been seen.
    /// </summary>
    public static readonly DiagnosticDescriptor Cycle = new(
        "FR0002", "Folders use each other",
        "'{0}' uses '{1}' (it names {2}) and '{1}' reaches '{0}' again ({3}): move the shared name down, or declare the cycle in " + RulesFileName,
        "Architecture", DiagnosticSeverity.Error, true, customTags: WellKnownDiagnosticTags.CompilationEnd);

    public static readonly DiagnosticDescriptor BadRules = new(
        "FR0003", "The folder rules cannot be read",
        RulesFileName + " {0}",
        "Architecture", DiagnosticSeverity.Error, true, customTags: WellKnownDiagnosticTags.CompilationEnd);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Forbidden, Cycle, BadRules);

    public override void Initialize(AnalysisContext context)
    {
        // Generated code is not analysed, so its uses neither break a rule nor add an edge.
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(Start);
    }

    private static void Start(CompilationStartAnalysisContext start)
    {
        var file = start.Options.AdditionalFiles.FirstOrDefault(f =>
            string.Equals(Path.GetFileName(f.Path), RulesFileName, StringComparison.OrdinalIgnoreCase));
        // A project that does not pass the rules file as an additional file gets no checks.
        if (file == null) return;
        var rules = FolderRuleSet.Parse(file.GetText(start.CancellationToken)?.ToString() ?? "");
        if (rules.Errors.Count > 0)
        {
            start.RegisterCompilationEndAction(end =>
            {
                // There is no source location to point at, so the error text itself carries the
                // line number in the rules file.
                foreach (var error in rules.Errors) end.ReportDiagnostic(Diagnostic.Create(BadRules, Location.None, error));
            });
            return;
        }

        var assembly = start.Compilation.Assembly;
        // Code outside a namespace counts as a folder named after the assembly.
        var fallback = start.Compilation.AssemblyName ?? "";
        var edges = new ConcurrentDictionary<(string From, string To), (Location Where, string Name)>();
        start.RegisterSyntaxNodeAction(node =>
        {
            // Importing a namespace is not a use; the use is counted where a type or member is
            // named.
            if (IsNamespaceName(node.Node)) return;
            var symbol = node.SemanticModel.GetSymbolInfo(node.Node, node.CancellationToken).Symbol;
            var target = FolderOf(symbol, out var inThisProject);
            if (target == null) return;
            var from = FolderAt(node.Node, fallback);
            if (from == target) return;
            var rule = rules.Forbidding(from, target);
            if (rule != null)
            {
                node.ReportDiagnostic(Diagnostic.Create(Forbidden, node.Node.GetLocation(), from, target, symbol!.Name, rule));
            }
            // Rules also cover types from other assemblies, but edges stay within this one. The
            // assembly is compared as well because a referenced project's symbols can have source
            // locations too.
            if (inThisProject && SymbolEqualityComparer.Default.Equals(symbol!.ContainingAssembly, assembly))
            {
                // TryAdd keeps one location for each pair of folders, so a cycle gives one error
                // per edge and not one per name.
                edges.TryAdd((from, target), (node.Node.GetLocation(), symbol.Name));
            }
        }, SyntaxKind.IdentifierName, SyntaxKind.GenericName);

        start.RegisterCompilationEndAction(end =>
        {
            var uses = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
            foreach (var edge in edges.Keys)
            {
                if (!uses.TryGetValue(edge.From, out var set)) uses[edge.From] = set = new HashSet<string>(StringComparer.Ordinal);
                set.Add(edge.To);
            }
            // Dictionary order is not fixed, so sorting keeps the reports in a stable order.
            foreach (var pair in edges.OrderBy(e => e.Key.From, StringComparer.Ordinal).ThenBy(e => e.Key.To, StringComparer.Ordinal))
            {
                var (from, to) = pair.Key;
                if (rules.MayCycle(from, to)) continue;
                // With A using B, B using C and C using A, the edge from A to B finds the way back
                // B → C → A. The other two edges are reported in the same way, each at its own
                // location.
                var back = PathBetween(uses, to, from);
                if (back == null) continue;
                end.ReportDiagnostic(Diagnostic.Create(Cycle, pair.Value.Where, from, to, pair.Value.Name, string.Join(" → ", back)));
            }
        });
    }

    /// <summary>The folder a symbol lives in, or null for locals, namespaces and the like.</summary>
    private static string? FolderOf(ISymbol? symbol, out bool inSource)
    {
        inSource = false;
        if (symbol is IAliasSymbol alias) symbol = alias.Target;
        // A member counts as a use of the type that declares it, so calling an extension method is
        // a use of its static class's folder. Locals, parameters and type parameters fall through
        // to null.
        INamedTypeSymbol? type = symbol switch
        {
            INamedTypeSymbol named => named,
            IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol => symbol.ContainingType,
            _ => null,
        };
        if (type == null) return null;
        var ns = type.ContainingNamespace;
        if (ns == null || ns.IsGlobalNamespace) return null;
        inSource = type.Locations.Any(l => l.IsInSource);
        return ns.ToDisplayString();
    }

    private static string FolderAt(SyntaxNode node, string fallback)
    {
        // Ancestors run from the inside out, so this is the nearest declaration, whether
        // file-scoped or in braces.
        var ns = node.Ancestors().OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault();
        return ns == null ? fallback : ns.Name.ToString();
    }

    private static bool IsNamespaceName(SyntaxNode node)
    {
        // Climbs through qualified names: in "using A.B.C", B sits in A.B, which sits in A.B.C,
        // whose parent is the directive. A name directly under the directive never enters the
        // loop, so the last line handles it.
        for (var n = node.Parent; n is NameSyntax; n = n.Parent)
        {
            if (n.Parent is UsingDirectiveSyntax or BaseNamespaceDeclarationSyntax) return true;
        }
        return node.Parent is UsingDirectiveSyntax or BaseNamespaceDeclarationSyntax;
    }

    /// <summary>The shortest chain of uses from one folder to another, or null when there is none.</summary>
    private static List<string>? PathBetween(Dictionary<string, HashSet<string>> uses, string from, string to)
    {
        // Records the folder each one was reached from and doubles as the visited set; the start
        // maps to itself so it is not queued again.
        var cameFrom = new Dictionary<string, string>(StringComparer.Ordinal) { [from] = from };
        var queue = new Queue<string>();
        queue.Enqueue(from);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            if (at == to)
            {
                var path = new List<string> { to };
                while (path[path.Count - 1] != from) path.Add(cameFrom[path[path.Count - 1]]);
                path.Reverse();
                return path;
            }
            if (!uses.TryGetValue(at, out var next)) continue;
            // Going breadth first makes the first arrival the shortest chain; the sorted order
            // decides between chains of equal length, so the message does not vary.
            foreach (var n in next.OrderBy(x => x, StringComparer.Ordinal))
            {
                if (cameFrom.ContainsKey(n)) continue;
                cameFrom[n] = at;
                queue.Enqueue(n);
            }
        }
        return null;
    }
}
