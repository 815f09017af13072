/*
 * Runs the sheet container generator over one declaration at a time and checks either the code it
 * adds or the error it reports. Run compiles the declaration together with a minimal set of
 * definitions, lets the generator extend that compilation, and returns the generated text, the
 * generator's own diagnostics and the compile errors of the result. Keeping those two lists apart
 * shows whether the generator refused a class or wrote code that does not build.
 */
using System.Globalization;
using Brix.RowGen;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Brix.Analyzers.Tests;

public sealed class SheetContainerGeneratorTests
{
    // The few types of the definitions the generated members rely on, as small as they can be.
    private const string Definitions = """
        using System.Collections.Generic;
        namespace QuillMoor.BrixApplication
        {
            public abstract class Definition { }
            public interface ISheetContainer { string? Member { get; } }
            public interface DefData<T> : ISheetContainer where T : Definition { List<T> Data { get; set; } }
            [System.AttributeUsage(System.AttributeTargets.Class)]
            public sealed class SheetContainerAttribute(string member) : System.Attribute { public string Member { get; } = member; }
            public abstract class SheetContainer : ISheetContainer
            {
                private object? _rows;
                public abstract string? Member { get; }
                protected List<T>? Typed<T>() where T : Definition => _rows as List<T>;
                protected void SetTyped<T>(List<T>? rows) where T : Definition => _rows = rows;
            }
        }
        namespace Sheets
        {
            public sealed class HeroRow : QuillMoor.BrixApplication.Definition { }
        }
        """;

    /// <summary>
    /// A null error means that the class must be completed. The BRXG001 rows each lack one need:
    /// the partial keyword, the SheetContainer base, or the DefData interface. The BRXG002 row has
    /// all three, but its member name "Hero rows" holds a space and cannot be a C# property name.
    /// </summary>
    [Theory]
    [InlineData("[SheetContainer(\"Heroes\")] public sealed partial class HeroesDefData : SheetContainer, DefData<HeroRow>;", null)]
    [InlineData("[SheetContainer(\"Heroes\")] public sealed class HeroesDefData : SheetContainer, DefData<HeroRow> { public override string? Member => null; public System.Collections.Generic.List<HeroRow> Data { get; set; } = []; }", "BRXG001")]
    [InlineData("[SheetContainer(\"Heroes\")] public sealed partial class HeroesDefData : DefData<HeroRow> { public string? Member => null; public System.Collections.Generic.List<HeroRow> Data { get; set; } = []; }", "BRXG001")]
    [InlineData("[SheetContainer(\"Heroes\")] public sealed partial class HeroesDefData : SheetContainer;", "BRXG001")]
    [InlineData("[SheetContainer(\"Hero rows\")] public sealed partial class HeroesDefData : SheetContainer, DefData<HeroRow>;", "BRXG002")]
    public void A_marked_container_gets_its_member_or_a_clear_error(string declaration, string? error)
    {
        var (generated, diagnostics, compiled) = Run("using QuillMoor.BrixApplication; namespace Sheets; " + declaration);

        if (error != null)
        {
            // One fault must give exactly one diagnostic, and it has to name the class so that its
            // author can find it.
            var d = Assert.Single(diagnostics);
            Assert.Equal(error, d.Id);
            Assert.Contains("HeroesDefData", d.GetMessage(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            // No half-finished part may be written for a refused class, as that would bury the
            // clear error under compiler errors.
            Assert.DoesNotContain("class HeroesDefData", generated, StringComparison.Ordinal);
            return;
        }

        Assert.Empty(diagnostics);
        // The accepted declaration has no body, yet it inherits the abstract Member and the
        // interface's Data. It can compile only if the generated part supplies both.
        Assert.Empty(compiled);
        // The property keeps no list of its own: it reads and writes the base class's rows through
        // Typed and SetTyped. Type names are written in full from global::, so they do not depend
        // on using directives.
        Assert.Contains("public global::System.Collections.Generic.List<global::Sheets.HeroRow> Heroes { get => Typed<global::Sheets.HeroRow>(); set => SetTyped(value); }", generated, StringComparison.Ordinal);
        Assert.Contains("public override string Member => \"Heroes\";", generated, StringComparison.Ordinal);
    }

    private static (string Generated, IReadOnlyList<Diagnostic> Diagnostics, IReadOnlyList<Diagnostic> Compiled) Run(string source)
    {
        // The same options go to both sources and to the driver, because a compilation does not
        // accept syntax trees of differing language versions.
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(p => MetadataReference.CreateFromFile(p));
        var compilation = CSharpCompilation.Create("Sheets",
            [CSharpSyntaxTree.ParseText(Definitions, options), CSharpSyntaxTree.ParseText(source, options)],
            references, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // The output compilation holds the two sources plus the generated trees, while the
        // diagnostics given out here are only those of the generator run.
        var driver = CSharpGeneratorDriver.Create([new SheetContainerGenerator().AsSourceGenerator()], parseOptions: options)
            .RunGeneratorsAndUpdateCompilation(compilation, out var output, out var diagnostics);
        // If nothing was generated this is an empty string, so the text checks of the error cases
        // still work.
        var generated = string.Join("\n", driver.GetRunResult().GeneratedTrees.Select(t => t.ToString()));
        var errors = output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        return (generated, diagnostics, errors);
    }
}
