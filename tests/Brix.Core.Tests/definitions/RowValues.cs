/*
 * Reads both rows through the columns of the RowLayout, so fields that are not columns are not
 * compared.
 */
using QuillMoor.BrixApplication;

namespace Brix.Core.Tests.Definitions;

/// <summary>Compares rows column by column, naming the first value that differs.</summary>
internal static class RowValues
{
    public static void AssertSame(RowLayout layout, IReadOnlyList<Definition> expected, IReadOnlyList<Definition> actual, string sheet)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            foreach (var column in layout.Columns)
            {
                var want = column.Get(expected[i]);
                var got = column.Get(actual[i]);
                // Equals on boxed values needs the same type on both sides: an int 1 and a long 1
                // differ. Two nulls are equal.
                Assert.True(Equals(want, got), $"{sheet} row {i} column {column.Name}: {want} read as {got}");
            }
        }
    }
}
