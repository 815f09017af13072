/*
 * Runs the colour channel analyzer over small in-memory programs and counts its BRX0010 findings.
 * Each test joins a stand-alone Rgba type with one line of user code, and Analyze compiles the
 * two, insists that they build, and only then runs the analyzer. The sources never touch the disk,
 * and the tests share no state.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Brix.Analyzers.Tests;

public sealed class ColourChannelAnalyzerTests
{
    /// <summary>
    /// FromBytes divides by 255f, so byte values passed to it, such as 150, end up in the range 0
    /// to 1. The namespace must match the using directive in the user sources.
    /// </summary>
    private const string Colour = """
        namespace Brix.Engine.Mathematics;
        public readonly record struct Rgba(float R, float G, float B, float A = 1f)
        {
            public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);
        }
        """;

    /// <summary>
    /// One finding is expected for each constant channel above 1: 150, 150, 170 and 255 give four,
    /// while 0, 0, 2f gives one. Exactly 1 is allowed, and the parameter v has no constant value to
    /// judge.
    /// </summary>
    [Theory]
    [InlineData("new Rgba(150, 150, 170, 255)", 4)]
    [InlineData("new Rgba(1, 0.5f, 0)", 0)]
    [InlineData("new Rgba(0.2f, 0.2f, 0.2f, 1)", 0)]
    [InlineData("new Rgba(0, 0, 2f)", 1)]
    [InlineData("Rgba.FromBytes(150, 150, 170)", 0)]
    [InlineData("new Rgba(v, v, v)", 0)]
    public void Constant_channels_above_one_are_refused(string expression, int expected)
    {
        var user = "using Brix.Engine.Mathematics; namespace N; public static class User { public static Rgba Make(float v) => " + expression + "; }";
        var found = Analyze(Colour, user).Where(d => d.Id == "BRX0010").ToList();
        Assert.Equal(expected, found.Count);
    }

    [Fact]
    public void A_target_typed_colour_is_checked_too()
    {
        // Here the type name is missing after new, so the analyzer has to take it from the field's
        // type.
        var user = "using Brix.Engine.Mathematics; namespace N; public static class User { public static readonly Rgba Gold = new(255, 190, 60); }";
        Assert.Equal(3, Analyze(Colour, user).Count(d => d.Id == "BRX0010"));
    }

    private static ImmutableArray<Diagnostic> Analyze(params string[] sources)
    {
        var trees = sources.Select(s => CSharpSyntaxTree.ParseText(s, CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Latest)));
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).Select(p => MetadataReference.CreateFromFile(p));
        var compilation = CSharpCompilation.Create("Fixture", trees, references, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A source that does not compile would give misleading counts, so it fails here, before
        // the analyzer runs.
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));
        return compilation.WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new ColourChannelAnalyzer())).GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
    }
}
