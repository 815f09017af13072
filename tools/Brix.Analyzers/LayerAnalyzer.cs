/*
 * Turns the rules of a project's layers file into compile errors. When a compilation starts,
 * Initialize finds the file among the additional files, parses it into LayerRules and registers
 * two checks that share a cache of each syntax tree's layer. CheckName looks at every used name,
 * reduces its symbol to a declaration through Definition and compares the layers of both ends;
 * CheckSpread looks at types with several declarations. A compilation without the file is not
 * checked, and a malformed file yields one error instead of the checks.
 */
using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Brix.Analyzers;

/// <summary>
/// Holds the folder layers of a project: code may name types and members only from its own layer and the layers
/// its line in "layers.txt" lists, and a partial type may not be spread over two layers.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LayerAnalyzer : DiagnosticAnalyzer
{
    public const string LayersFileName = "layers.txt";

    public static readonly DiagnosticDescriptor UpwardReference = new DiagnosticDescriptor(
        "BRX0001",
        "Reference across layers",
        "'{0}' lives in {1}, which {2} may not use ({2} may use: {3})",
        "Layering",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor SpreadType = new DiagnosticDescriptor(
        "BRX0002",
        "Type spread over layers",
        "'{0}' is declared in {1}; a type lives in one layer",
        "Layering",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    /// <summary>
    /// The CompilationEnd tag belongs here because this error is reported from a compilation end
    /// action; the other two come from node and symbol actions.
    /// </summary>
    public static readonly DiagnosticDescriptor BadLayersFile = new DiagnosticDescriptor(
        "BRX0003",
        "Unreadable layers file",
        "{0}",
        "Layering",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        customTags: WellKnownDiagnosticTags.CompilationEnd);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(UpwardReference, SpreadType, BadLayersFile);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var file = start.Options.AdditionalFiles.FirstOrDefault(f => Path.GetFileName(f.Path) == LayersFileName);
            if (file == null)
            {
                return;
            }
            LayerRules rules;
            try
            {
                // The folder that holds the file becomes the root, so layer names are paths
                // relative to it. Text that cannot be read counts as empty, which gives no layers
                // and so no reports.
                rules = LayerRules.Parse(Path.GetDirectoryName(file.Path)!, file.GetText(start.CancellationToken)?.ToString() ?? "");
            }
            catch (System.FormatException e)
            {
                // The parser's message is kept until the compilation ends, and the return leaves
                // both checks unregistered, since there are no rules to apply.
                start.RegisterCompilationEndAction(end => end.ReportDiagnostic(Diagnostic.Create(BadLayersFile, Location.None, e.Message)));
                return;
            }
            // Callbacks run concurrently, hence the concurrent dictionary. A tree's layer may be
            // computed twice in a race, but it depends only on the path and the rules, so both
            // results agree. Null is cached too and means outside every layer.
            var layerOfTree = new ConcurrentDictionary<SyntaxTree, string?>();
            string? LayerOf(SyntaxTree tree) => layerOfTree.GetOrAdd(tree, t => rules.LayerOf(t.FilePath));

            // A dotted name is checked through the simple names inside it, so qualified names need
            // no registration of their own.
            start.RegisterSyntaxNodeAction(node => CheckName(node, rules, LayerOf), SyntaxKind.IdentifierName, SyntaxKind.GenericName);
            start.RegisterSymbolAction(symbol => CheckSpread(symbol, LayerOf), SymbolKind.NamedType);
        });
    }

    private static void CheckName(SyntaxNodeAnalysisContext context, LayerRules rules, System.Func<SyntaxTree, string?> layerOf)
    {
        var from = layerOf(context.Node.SyntaxTree);
        if (from == null)
        {
            return;
        }
        var info = context.SemanticModel.GetSymbolInfo(context.Node, context.CancellationToken);
        // A name that does not bind to one symbol, such as a call with wrong arguments, is still
        // judged by its first candidate.
        var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        if (symbol == null)
        {
            return;
        }
        symbol = Definition(symbol);
        if (symbol == null)
        {
            return;
        }
        // One acceptable declaration is enough: the first source location that is unlayered or
        // allowed ends the check without a report, which matters for partial types with several
        // locations.
        foreach (var location in symbol.Locations)
        {
            if (!location.IsInSource || location.SourceTree == null)
            {
                continue;
            }
            var to = layerOf(location.SourceTree);
            if (to == null || rules.MayUse(from, to))
            {
                return;
            }
        }
        // Reached when no source location was acceptable, or when there was none, as for library
        // symbols; then target is null and nothing is reported. With the lines "core:" and "fight:
        // core", code in core naming a type of fight gets "lives in fight, which core may not use
        // (core may use: nothing else)".
        var target = symbol.Locations.Where(l => l.IsInSource && l.SourceTree != null).Select(l => layerOf(l.SourceTree!)).FirstOrDefault(l => l != null);
        if (target != null)
        {
            context.ReportDiagnostic(Diagnostic.Create(UpwardReference, context.Node.GetLocation(),
                symbol.ToDisplayString(SymbolDisplayFormat.CSharpShortErrorMessageFormat), target, from, rules.Uses(from)));
        }
    }

    /// <summary>
    /// Gives the declaration whose location decides the layer, or null for names that are not
    /// checked: a namespace can span layers, and locals, parameters and the like belong to the code
    /// that uses them.
    /// </summary>
    private static ISymbol? Definition(ISymbol symbol)
    {
        switch (symbol)
        {
            case INamespaceSymbol _:
            case ILocalSymbol _:
            case IParameterSymbol _:
            case ITypeParameterSymbol _:
            case ILabelSymbol _:
            case IRangeVariableSymbol _:
            case IDiscardSymbol _:
                return null;
            case IMethodSymbol method:
                // An extension method called on an instance is a reduced symbol, so it is taken
                // back to the static method as declared. A constructor is answered by its type,
                // and generics by their open definition.
                method = method.ReducedFrom ?? method;
                if (method.MethodKind == MethodKind.Constructor || method.MethodKind == MethodKind.StaticConstructor)
                {
                    return method.ContainingType.OriginalDefinition;
                }
                return method.OriginalDefinition;
            case IAliasSymbol alias:
                return Definition(alias.Target);
            default:
                return symbol.OriginalDefinition;
        }
    }

    private static void CheckSpread(SymbolAnalysisContext context, System.Func<SyntaxTree, string?> layerOf)
    {
        var type = (INamedTypeSymbol)context.Symbol;
        if (type.DeclaringSyntaxReferences.Length < 2)
        {
            return;
        }
        // Parts outside every layer are dropped and repeats merged, so several files in one layer
        // pass. Sorting keeps the message the same whatever order the parts come in.
        var layers = type.DeclaringSyntaxReferences.Select(r => layerOf(r.SyntaxTree)).Where(l => l != null).Distinct().OrderBy(l => l).ToList();
        if (layers.Count > 1)
        {
            context.ReportDiagnostic(Diagnostic.Create(SpreadType, type.Locations.First(), type.ToDisplayString(), string.Join(" and ", layers)));
        }
    }
}
