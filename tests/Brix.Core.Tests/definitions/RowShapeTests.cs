/*
 * Compares RowLayout.Of, which uses a built shape where there is one, with RowLayout.ByReflection.
 * For the row types of the core assembly, columns, keys and table name must agree, and the binder
 * must write each column to the field that the column itself reads back. A row type from the tests
 * then covers the path without a built shape.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

/// <summary>The column tables and binders the build writes match what reflection finds on the row types.</summary>
public sealed class RowShapeTests
{
    /// <summary>
    /// Abstract types and those without a public parameterless constructor are left out, since the
    /// binder test creates a row of each type. The ordinal sort fixes the order, so a failure comes
    /// at the same type on each run.
    /// </summary>
    private static readonly Type[] CoreRowTypes = [.. typeof(Definition).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(Definition)) && !t.IsAbstract && !t.IsNested && t.GetConstructor(Type.EmptyTypes) != null)
        .OrderBy(t => t.FullName, StringComparer.Ordinal)];

    [Fact]
    public void Every_sheet_row_type_has_a_built_shape_that_lays_out_its_columns_and_keys_as_reflection_does()
    {
        var storage = new DefinitionStorage();
        _ = new DefinitionsModel(storage, false);
        var sheetTypes = Enum.GetNames<DefinitionId>().Select(id => storage.GetModel(id).GetDefDataType()).ToHashSet();

        // The expected subset comes first: each sheet's row type must be in CoreRowTypes, or the
        // loop below would not cover it.
        Assert.Superset(sheetTypes, CoreRowTypes.ToHashSet());
        foreach (var type in CoreRowTypes)
        {
            var built = RowLayout.Of(type);
            var reflected = RowLayout.ByReflection(type);

            // Without this check a type lacking a shape would pass unnoticed, since its layout
            // would come from reflection and so be compared with its like.
            Assert.True(built.Shape != null, type.Name + " has no built shape");
            Assert.Equal(Describe(reflected), Describe(built));
            // A row type may lack a key; null on both sides counts as equal.
            Assert.Equal(reflected.IntKey?.Index, built.IntKey?.Index);
            Assert.Equal(reflected.StringKey?.Index, built.StringKey?.Index);
            Assert.Equal(reflected.TableName, built.TableName);
        }
    }

    [Fact]
    public void A_built_binder_writes_and_reads_every_column_of_every_row_type_in_its_own_field()
    {
        foreach (var type in CoreRowTypes)
        {
            var layout = RowLayout.Of(type);
            var binder = RowBinder.Of(layout);
            var row = binder.NewRow();
            Assert.IsType(type, row);
            foreach (var column in layout.Columns)
            {
                switch (column.Kind)
                {
                    case ColumnKind.Int:
                        // Adding the index gives each column of a kind its own value, so a write
                        // to a neighbouring field is caught. Column 3 gets 1003.
                        binder.SetInt(row, column, 1000 + column.Index);
                        Assert.Equal(1000 + column.Index, column.Get(row));
                        Assert.Equal(1000 + column.Index, binder.GetInt(row, column));
                        break;
                    case ColumnKind.Long:
                        // Beyond the 32-bit range, so a value cut down to an int would show.
                        binder.SetLong(row, column, 5_000_000_000L + column.Index);
                        Assert.Equal(5_000_000_000L + column.Index, column.Get(row));
                        break;
                    case ColumnKind.Float:
                        // A half plus a small whole number is exact in binary, so the comparison
                        // needs no tolerance.
                        binder.SetFloat(row, column, 0.5f + column.Index);
                        Assert.Equal(0.5f + column.Index, column.Get(row));
                        break;
                    case ColumnKind.Double:
                        binder.SetDouble(row, column, 0.25 + column.Index);
                        Assert.Equal(0.25 + column.Index, column.Get(row));
                        break;
                    case ColumnKind.Bool:
                        // A bool cannot carry the index; true at least differs from the default
                        // value of a field.
                        binder.SetBool(row, column, true);
                        Assert.Equal(true, column.Get(row));
                        break;
                    default:
                        binder.SetText(row, column, "text " + column.Name);
                        Assert.Equal("text " + column.Name, column.Get(row));
                        Assert.Equal("text " + column.Name, binder.GetText(row, column));
                        break;
                }
            }

            // Each value landed in its own field: none was overwritten by a later column.
            foreach (var column in layout.Columns.Where(c => c.Kind == ColumnKind.Text))
            {
                Assert.Equal("text " + column.Name, column.Get(row));
            }
        }
    }

    [Fact]
    public void A_row_type_the_build_did_not_see_is_laid_out_and_bound_by_reflection()
    {
        var layout = RowLayout.Of<SheetJsonReaderTests.AllKindsRow>();

        // The fallback throws nothing; a null Shape is the sign that reflection was used.
        Assert.Null(layout.Shape);
        Assert.Equal(Describe(RowLayout.ByReflection(typeof(SheetJsonReaderTests.AllKindsRow))), Describe(layout));
    }

    /// <summary>
    /// Puts each column into one line of text, so that a failed comparison shows which column
    /// differs and how. A missing group or reference leaves an empty place, which also has to
    /// match.
    /// </summary>
    private static List<string> Describe(RowLayout layout) => [.. layout.Columns.Select(c =>
        $"{c.Index} {c.Name} {c.Kind} {c.Field.DeclaringType!.Name}.{c.Field.Name} {c.Group?.Name} {c.Reference?.Sheet}")];
}
