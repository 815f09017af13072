using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Brix.RowGen;

/// <summary>
/// Writes, for every concrete definition row type of the assembly, its columns (in the order the row layout
/// reads them by reflection: base class first, declaration order, a column group's columns in its field's place),
/// its key columns, a factory and a binder that hands out a column's field by index. A type the layout would
/// refuse (an unsupported column type, a wrong key, a writable group field) is left out, so the layout's
/// reflection reports it as before.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class RowShapeGenerator : IIncrementalGenerator
{
    private const string Namespace = "QuillMoor.BrixApplication";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        context.RegisterSourceOutput(context.CompilationProvider, static (output, compilation) =>
        {
            var definition = compilation.GetTypeByMetadataName(Namespace + ".Definition");
            var group = compilation.GetTypeByMetadataName(Namespace + ".ColumnGroup");
            var intKey = compilation.GetTypeByMetadataName(Namespace + ".PrimaryKeyAttribute");
            var textKey = compilation.GetTypeByMetadataName(Namespace + ".DefinitionStringKeyAttribute");
            var shapes = new List<Shape>();
            if (definition == null || group == null || intKey == null || textKey == null)
            {
                output.AddSource("RowShapes.g.cs", Write(shapes));
                return;
            }

            foreach (var type in Types(compilation.Assembly.GlobalNamespace).OrderBy(t => t.ToDisplayString(), System.StringComparer.Ordinal))
            {
                if (IsRow(type, definition) && TryShape(type, group, intKey, textKey) is { } shape)
                {
                    shapes.Add(shape);
                }
            }

            output.AddSource("RowShapes.g.cs", Write(shapes));
        });
    }

    private static IEnumerable<INamedTypeSymbol> Types(INamespaceSymbol ns)
    {
        foreach (var member in ns.GetMembers())
        {
            if (member is INamespaceSymbol inner)
            {
                foreach (var t in Types(inner))
                {
                    yield return t;
                }
            }
            else if (member is INamedTypeSymbol type)
            {
                yield return type;
            }
        }
    }

    private static bool IsRow(INamedTypeSymbol type, INamedTypeSymbol definition)
    {
        if (type.TypeKind != TypeKind.Class || type.IsAbstract || type.IsGenericType || type.ContainingType != null
            || type.DeclaredAccessibility is not (Accessibility.Public or Accessibility.Internal)
            || !type.InstanceConstructors.Any(c => c.Parameters.Length == 0 && c.DeclaredAccessibility == Accessibility.Public))
        {
            return false;
        }

        for (var t = type.BaseType; t != null; t = t.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(t, definition))
            {
                return true;
            }
        }

        return false;
    }

    internal static Shape? TryShape(INamedTypeSymbol type, INamedTypeSymbol group, INamedTypeSymbol intKey, INamedTypeSymbol textKey)
    {
        var chain = new List<INamedTypeSymbol>();
        for (var t = type; t != null && t.SpecialType != SpecialType.System_Object; t = t.BaseType)
        {
            chain.Add(t);
        }

        var columns = new List<Column>();
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            foreach (var field in PublicFields(chain[i]))
            {
                if (field.Type is INamedTypeSymbol groupType && DerivesFrom(groupType, group))
                {
                    if (!field.IsReadOnly)
                    {
                        return null;
                    }

                    var groupChain = new List<INamedTypeSymbol>();
                    for (var g = groupType; g != null && !SymbolEqualityComparer.Default.Equals(g, group); g = g.BaseType)
                    {
                        groupChain.Add(g);
                    }

                    for (var k = groupChain.Count - 1; k >= 0; k--)
                    {
                        foreach (var inner in PublicFields(groupChain[k]))
                        {
                            if (inner.IsReadOnly || Kind(inner.Type) is not { } innerKind)
                            {
                                return null;
                            }

                            columns.Add(new Column(inner.Name, innerKind, field.Name, null));
                        }
                    }
                }
                else if (!field.IsReadOnly && Kind(field.Type) is { } kind)
                {
                    columns.Add(new Column(field.Name, kind, null, chain[i]));
                }
                else
                {
                    return null;
                }
            }
        }

        if (columns.Select(c => c.Name).Distinct().Count() != columns.Count)
        {
            return null;
        }

        int? intIndex = null;
        int? textIndex = null;
        foreach (var owner in chain)
        {
            for (var i = 0; i < columns.Count; i++)
            {
                var column = columns[i];
                if (!SymbolEqualityComparer.Default.Equals(column.Declaring, owner))
                {
                    continue;
                }

                var field = owner.GetMembers(column.Name).OfType<IFieldSymbol>().First();
                if (intIndex == null && Marked(field, intKey))
                {
                    if (column.Kind != 'I')
                    {
                        return null;
                    }

                    intIndex = i;
                }

                if (textIndex == null && Marked(field, textKey))
                {
                    if (column.Kind != 'T')
                    {
                        return null;
                    }

                    textIndex = i;
                }
            }
        }

        return new Shape(type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat), type.ToDisplayString(), columns, intIndex ?? -1, textIndex ?? -1);
    }

    private static IEnumerable<IFieldSymbol> PublicFields(INamedTypeSymbol type)
        => type.GetMembers().OfType<IFieldSymbol>().Where(f => !f.IsStatic && !f.IsConst && !f.IsImplicitlyDeclared && f.DeclaredAccessibility == Accessibility.Public);

    private static bool DerivesFrom(INamedTypeSymbol type, INamedTypeSymbol baseType)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(t, baseType))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Marked(IFieldSymbol field, INamedTypeSymbol attribute)
        => field.GetAttributes().Any(a => a.AttributeClass is { } c && DerivesFrom(c, attribute));

    private static char? Kind(ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_Int32 => 'I',
        SpecialType.System_Int64 => 'L',
        SpecialType.System_Single => 'F',
        SpecialType.System_Double => 'D',
        SpecialType.System_Boolean => 'B',
        SpecialType.System_String => 'T',
        _ => null,
    };

    // One switch on the type's name (names no row type itself), each case making only its own shape: a process
    // lays out just the row types it reads, and compiles and loads no registration of all of them.
    private static string Write(List<Shape> shapes)
    {
        var s = new StringBuilder();
        s.AppendLine("// <auto-generated/>");
        s.AppendLine("#nullable disable");
        s.AppendLine("using System.Runtime.CompilerServices;");
        s.AppendLine();
        s.AppendLine("namespace " + Namespace + ";");
        s.AppendLine();
        s.AppendLine("internal static partial class RowShapes");
        s.AppendLine("{");
        s.AppendLine("    private static partial RowShape Generated(global::System.Type rowType)");
        s.AppendLine("    {");
        s.AppendLine("        if (rowType.Assembly != typeof(RowShapes).Assembly)");
        s.AppendLine("        {");
        s.AppendLine("            return null;");
        s.AppendLine("        }");
        s.AppendLine();
        s.AppendLine("        switch (rowType.FullName)");
        s.AppendLine("        {");
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            s.AppendLine($"            case \"{shape.Name}\": return Shape{i}();");
        }

        s.AppendLine("            default: return null;");
        s.AppendLine("        }");
        s.AppendLine("    }");
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var columns = string.Join(";", shape.Columns.Select(c => (c.Group == null ? "" : c.Group + ".") + c.Name + ":" + c.Kind));
            s.AppendLine();
            s.AppendLine($"    private static RowShape Shape{i}() => new(\"{columns}\", {shape.IntKey}, {shape.TextKey}, static () => new {shape.Type}(), Slot{i});");
            s.AppendLine();
            s.AppendLine($"    private static ref byte Slot{i}(Definition row, int column)");
            s.AppendLine("    {");
            s.AppendLine($"        var r = ({shape.Type})row;");
            s.AppendLine("        switch (column)");
            s.AppendLine("        {");
            for (var k = 0; k < shape.Columns.Count; k++)
            {
                var c = shape.Columns[k];
                var type = c.Kind switch { 'I' => "int", 'L' => "long", 'F' => "float", 'D' => "double", 'B' => "bool", _ => "string" };
                var path = c.Group == null ? "r." + c.Name : "r." + c.Group + "." + c.Name;
                s.AppendLine($"            case {k}: return ref Unsafe.As<{type}, byte>(ref {path});");
            }

            s.AppendLine("            default: throw new global::System.ArgumentOutOfRangeException(nameof(column));");
            s.AppendLine("        }");
            s.AppendLine("    }");
        }

        s.AppendLine("}");
        return s.ToString();
    }

    internal sealed class Column(string name, char kind, string? group, INamedTypeSymbol? declaring)
    {
        public string Name { get; } = name;
        public char Kind { get; } = kind;
        public string? Group { get; } = group;
        public INamedTypeSymbol? Declaring { get; } = declaring;
    }

    internal sealed class Shape(string type, string name, List<Column> columns, int intKey, int textKey)
    {
        public string Type { get; } = type;

        /// <summary>The type's full name as reflection spells it (the generator takes no nested or generic types).</summary>
        public string Name { get; } = name;
        public List<Column> Columns { get; } = columns;
        public int IntKey { get; } = intKey;
        public int TextKey { get; } = textKey;
    }
}
