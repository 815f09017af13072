/*
 * Matches a cell's runtime type against its column's declared kind and boxes the value in that
 * kind's own type, so callers get an int, float or bool rather than what SQLite stores.
 */
using Microsoft.Data.Sqlite;

namespace QuillMoor.BrixApplication;

/// <summary>Converts one database cell to its column's type, refusing nulls and values of another type.</summary>
internal static class SqlValues
{
    public static object Convert(SqliteDataReader reader, int ordinal, RowColumn column, int rowIndex)
    {
        var value = reader.GetValue(ordinal);
        // SQLite integers arrive as long and reals as double, hence the casts. Float and Double
        // also take whole numbers. An Int cell of 3000000000 or a Bool cell of 2 matches no arm,
        // so it becomes null and throws below like a wrong type.
        object? result = (column.Kind, value) switch
        {
            (ColumnKind.Int, long l) when l is >= int.MinValue and <= int.MaxValue => (int)l,
            (ColumnKind.Long, long l) => l,
            (ColumnKind.Float, double d) => (float)d,
            (ColumnKind.Float, long l) => (float)l,
            (ColumnKind.Double, double d) => d,
            (ColumnKind.Double, long l) => (double)l,
            (ColumnKind.Bool, long l) when l is 0 or 1 => l == 1,
            (ColumnKind.Text, string s) => s,
            _ => null,
        };
        return result ?? throw new DefinitionFormatException(
            $"row {rowIndex}, column \"{column.Name}\": expected {SheetJsonReader.Describe(column.Kind)}, found {Name(value)}");
    }

    private static string Name(object value) => value switch
    {
        DBNull => "null",
        long => "an integer",
        double => "a real",
        string => "a text",
        byte[] => "a blob",
        _ => value.GetType().Name,
    };
}
