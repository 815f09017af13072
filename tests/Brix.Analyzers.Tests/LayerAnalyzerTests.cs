/*
 * Checks the layer analyzer on small compilations whose file paths place each source in a folder
 * under a made-up project root. Every test passes path and code pairs to Analyze, which compiles
 * them, hands over the layer rules as an in-memory layers.txt and returns what the analyzer
 * reports. The tests then pick findings by id: BRX0001 for a reference to a layer that may not be
 * used, BRX0002 for a type spread over layers and BRX0003 for a rules file that cannot be read.
 */
using System.Collections.Immutable;
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Brix.Analyzers.Tests;

public sealed class LayerAnalyzerTests
{
    /// <summary>
    /// Nothing is read from this folder; it only gives the sources and layers.txt a common root,
    /// from which a file's layer folder can be told.
    /// </summary>
    private const string Root = "/repo/src/Proj";

    /// <summary>
    /// Each line names a folder and, after the colon, the folders it may use. So definitions may
    /// use nothing but itself, and online may use the three before it.
    /// </summary>
    private const string Layers = """
        # lowest first
        definitions:
        fight: definitions
        game: definitions fight
        online: definitions fight game
        """;

    /// <summary>
    /// From is the folder of the using file, to the folder of the type it uses. Fight to game is
    /// refused because game is not in fight's list; game to game passes although no folder lists
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("definitions", "game", true)]
    [InlineData("fight", "game", true)]
    [InlineData("game", "online", true)]
    [InlineData("game", "definitions", false)]
    [InlineData("online", "game", false)]
    [InlineData("game", "game", false)]
    public void A_reference_is_refused_only_where_it_points_up(string from, string to, bool refused)
    {
        var diagnostics = Analyze(
            ($"{to}/Target.cs", "namespace N; public class Target { public static int Value => 1; }"),
            ($"{from}/User.cs", "namespace N; public class User { public int Read() => Target.Value; }"));

        // One expression may give more than one finding, so the test asks for any at all and then
        // checks that all of them sit in the using file, not in the target's.
        var upward = diagnostics.Where(d => d.Id == "BRX0001").ToList();
        Assert.Equal(refused, upward.Count > 0);
        if (refused)
        {
            Assert.All(upward, d => Assert.EndsWith($"{from}/User.cs", d.Location.SourceTree!.FilePath));
            Assert.Contains($"lives in {to}, which {from} may not use", upward[0].GetMessage(CultureInfo.InvariantCulture));
        }
    }

    [Fact]
    public void Members_extensions_and_type_names_in_declarations_are_all_seen()
    {
        var diagnostics = Analyze(
            ("game/Hero.cs", "namespace N; public class Hero { } public static class HeroText { public static string Name(this int x) => \"\"; }"),
            ("definitions/Row.cs", """
                namespace N;
                public class Row : System.Collections.Generic.List<Hero>
                {
                    public Hero? Field;
                    public string Text(int level) => level.Name();
                }
                """));

        // The three findings are Hero as a type argument in the base list, Hero as the field's
        // type, and the call level.Name(). The call is reported under its declaring class with the
        // receiver as a parameter, although the source writes it as a member of an int.
        var names = diagnostics.Where(d => d.Id == "BRX0001").Select(d => d.GetMessage(CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(3, names.Count);
        Assert.Contains(names, m => m.StartsWith("'HeroText.Name(int)'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_partial_type_over_two_layers_is_refused_and_within_one_layer_allowed()
    {
        // Row has parts in definitions and fight, which makes one finding. Model's second part
        // lies in definitions/more, a subfolder that still counts as definitions, so Model must
        // add none.
        var diagnostics = Analyze(
            ("definitions/Row.cs", "namespace N; public partial class Row { } public partial class Model { }"),
            ("fight/Row.Fight.cs", "namespace N; public partial class Row { public int X; }"),
            ("definitions/more/Model.More.cs", "namespace N; public partial class Model { public int Y; }"));

        var spread = Assert.Single(diagnostics, d => d.Id == "BRX0002");
        Assert.Contains("'N.Row' is declared in definitions and fight", spread.GetMessage(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Files_outside_every_layer_and_projects_without_layers_are_not_checked()
    {
        // Program.cs lies directly under the root and so belongs to no layer; its use of a type in
        // online must give no finding of any id.
        var outside = Analyze(
            ("online/Target.cs", "namespace N; public class Target { }"),
            ("Program.cs", "namespace N; public class P { public Target? T; }"));
        Assert.Empty(outside);

        // With the usual rules this reference from definitions up to online would be refused.
        // Without a layers file there is nothing to check against.
        var noRules = Analyze(layers: null,
            ("online/Target.cs", "namespace N; public class Target { }"),
            ("definitions/User.cs", "namespace N; public class User { public Target? T; }"));
        Assert.Empty(noRules);
    }

    [Fact]
    public void A_malformed_layers_file_is_an_error()
    {
        // The line lacks its colon, so it cannot be split into a folder and the folders it uses.
        var diagnostics = Analyze(layers: "definitions\n", ("definitions/A.cs", "namespace N; public class A { }"));

        Assert.Contains("expected 'folder: used folders'", Assert.Single(diagnostics, d => d.Id == "BRX0003").GetMessage(CultureInfo.InvariantCulture));
    }

    private static ImmutableArray<Diagnostic> Analyze(params (string Path, string Code)[] files) => Analyze(Layers, files);

    private static ImmutableArray<Diagnostic> Analyze(string? layers, params (string Path, string Code)[] files)
    {
        // The path decides the layer under test, so each tree gets its full path below the root.
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(f.Code, CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Latest), path: $"{Root}/{f.Path}"));
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).Select(p => MetadataReference.CreateFromFile(p));
        var compilation = CSharpCompilation.Create("Fixture", trees, references, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // Compile errors end the test here, since an unresolved name could hide a reference the
        // analyzer should see.
        var compileErrors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        Assert.Empty(compileErrors);

        // A null text leaves out the file altogether, which is a different case from a file with
        // bad content.
        var additional = layers == null ? ImmutableArray<AdditionalText>.Empty : ImmutableArray.Create<AdditionalText>(new TextFile($"{Root}/layers.txt", layers));
        var analyzed = compilation.WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new LayerAnalyzer()), new AnalyzerOptions(additional));
        return analyzed.GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
    }

    /// <summary>
    /// Hands the analyzer its rules from a string, so that no layers.txt has to exist on disk.
    /// </summary>
    private sealed class TextFile(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
