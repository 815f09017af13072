using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Brix.RowGen;

/// <summary>
/// Writes the list member of every partial sheet container marked with the container attribute: a public list
/// named as the sheet id over the rows the container keeps, the container's <c>Data</c> over it and the member's name, so a sheet's rows are
/// held under the name its JSON text gives them and no reflection finds that member at load. When the row type has a
/// shape the row layout takes, the container also gets a reader of its rows (<see cref="RowReaderWriter"/>).
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class SheetContainerGenerator : IIncrementalGenerator
{
    private const string Namespace = "QuillMoor.BrixApplication";

    private static readonly DiagnosticDescriptor NotAContainer = new(
        "BRXG001", "Sheet container without its row type",
        "{0} is marked as a sheet container but is not a partial class deriving SheetContainer and implementing DefData<row> once",
        "Brix.RowGen", DiagnosticSeverity.Error, isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor BadMember = new(
        "BRXG002", "Sheet container member is no identifier",
        "{0}: the sheet container's member \"{1}\" is not a C# identifier",
        "Brix.RowGen", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var containers = context.SyntaxProvider.ForAttributeWithMetadataName(
            Namespace + ".SheetContainerAttribute",
            static (node, _) => node is Microsoft.CodeAnalysis.CSharp.Syntax.ClassDeclarationSyntax,
            static (ctx, _) => Describe((INamedTypeSymbol)ctx.TargetSymbol, ctx.Attributes[0], ctx.SemanticModel.Compilation));
        context.RegisterSourceOutput(containers.Collect(), static (output, all) =>
        {
            var written = new List<Container>();
            foreach (var c in all.OrderBy(c => c.Name, System.StringComparer.Ordinal))
            {
                if (c.Error is { } error)
                {
                    output.ReportDiagnostic(error);
                }
                else
                {
                    written.Add(c);
                }
            }

            output.AddSource("SheetContainers.g.cs", Write(written));
        });
    }

    private static Container Describe(INamedTypeSymbol type, AttributeData attribute, Compilation compilation)
    {
        var name = type.ToDisplayString();
        var location = type.Locations.FirstOrDefault();
        var member = attribute.ConstructorArguments.Length == 1 ? attribute.ConstructorArguments[0].Value as string : null;
        var rows = type.Interfaces
            .Where(i => i.IsGenericType && i.Name == "DefData" && i.ContainingNamespace.ToDisplayString() == Namespace)
            .ToList();
        var partial = type.DeclaringSyntaxReferences.Any(r => r.GetSyntax() is Microsoft.CodeAnalysis.CSharp.Syntax.ClassDeclarationSyntax d
            && d.Modifiers.Any(m => m.Text == "partial"));
        var based = type.BaseType is { } b && b.Name == "SheetContainer" && b.ContainingNamespace.ToDisplayString() == Namespace;
        if (rows.Count != 1 || !partial || !based || type.ContainingType != null || type.IsGenericType)
        {
            return new Container(name, Diagnostic.Create(NotAContainer, location, name));
        }

        if (member == null || !Microsoft.CodeAnalysis.CSharp.SyntaxFacts.IsValidIdentifier(member))
        {
            return new Container(name, Diagnostic.Create(BadMember, location, name, member ?? ""));
        }

        return new Container(name, null)
        {
            Reader = Reader((INamedTypeSymbol)rows[0].TypeArguments[0], compilation),
            Namespace = type.ContainingNamespace.ToDisplayString(),
            TypeName = type.Name,
            Access = type.DeclaredAccessibility == Accessibility.Public ? "public" : "internal",
            Row = rows[0].TypeArguments[0].ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat),
            Member = member,
        };
    }

    // The row reader, when the row type has a shape the row layout takes and the definitions hold the cursor it reads with.
    private static string Reader(INamedTypeSymbol row, Compilation compilation)
    {
        var group = compilation.GetTypeByMetadataName(Namespace + ".ColumnGroup");
        var intKey = compilation.GetTypeByMetadataName(Namespace + ".PrimaryKeyAttribute");
        var textKey = compilation.GetTypeByMetadataName(Namespace + ".DefinitionStringKeyAttribute");
        if (group == null || intKey == null || textKey == null || compilation.GetTypeByMetadataName(Namespace + ".SheetCursor") == null
            || row.IsAbstract || row.IsGenericType || row.ContainingType != null
            || !row.InstanceConstructors.Any(c => c.Parameters.Length == 0 && c.DeclaredAccessibility == Accessibility.Public))
        {
            return "";
        }

        return RowShapeGenerator.TryShape(row, group, intKey, textKey) is { } shape ? RowReaderWriter.Write(shape) : "";
    }

    private static string Write(List<Container> containers)
    {
        var s = new StringBuilder();
        s.AppendLine("// <auto-generated/>");
        s.AppendLine("#nullable disable");
        foreach (var group in containers.GroupBy(c => c.Namespace))
        {
            s.AppendLine();
            s.AppendLine("namespace " + group.Key);
            s.AppendLine("{");
            foreach (var c in group)
            {
                var list = "global::System.Collections.Generic.List<" + c.Row + ">";
                s.AppendLine($"    {c.Access} partial class {c.TypeName}");
                s.AppendLine("    {");
                s.AppendLine($"        /// <summary>The rows of the sheet \"{c.Member}\", in sheet order; made from the rows read on the first ask.</summary>");
                s.AppendLine($"        public {list} {c.Member} {{ get => Typed<{c.Row}>(); set => SetTyped(value); }}");
                s.AppendLine();
                s.AppendLine($"        /// <summary>The rows: <see cref=\"{c.Member}\"/>.</summary>");
                s.AppendLine($"        public {list} Data {{ get => {c.Member}; set => {c.Member} = value; }}");
                s.AppendLine();
                s.AppendLine("        /// <summary>The rows' member in the sheet's JSON text.</summary>");
                s.AppendLine($"        public override string Member => \"{c.Member}\";");
                if (c.Reader.Length > 0)
                {
                    s.AppendLine();
                    s.Append(c.Reader);
                }

                s.AppendLine("    }");
            }

            s.AppendLine("}");
        }

        return s.ToString();
    }

    private sealed class Container(string name, Diagnostic? error)
    {
        public string Name { get; } = name;
        public Diagnostic? Error { get; } = error;
        public string Namespace { get; set; } = "";
        public string TypeName { get; set; } = "";
        public string Access { get; set; } = "";
        public string Row { get; set; } = "";
        public string Member { get; set; } = "";
        public string Reader { get; set; } = "";
    }
}
