/*
 * Turns a SheetSet into a database file in one pass: Build opens a temporary database, writes the
 * version row, lets WriteSheet create and fill a table per sheet, commits, closes the connection
 * and only then moves the file to its final path. RowLayout decides the columns, and SqlType and
 * ToSql must agree on how each kind of column is stored.
 */
using Microsoft.Data.Sqlite;
using QuillMoor.BrixApplication;

namespace Brix.DefTool;

/// <summary>
/// Writes a checked sheet set as one SQLite database: one table per sheet (columns named and typed as
/// the row type's fields, rows in sheet order, keys indexed) and the one-row version table. The file is
/// written under a temporary name and moved into place, so a failed build leaves no half-written file.
/// </summary>
internal static class SqliteBuilder
{
    public static string FileName(string version) => "definitions_" + version + ".sqlite";

    public static void Build(SheetSet set, string path)
    {
        // The full path is taken first because a bare file name has no folder part. The temporary
        // file sits in the same folder, so the move is a rename within one volume.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, Path.GetFileName(path) + ".tmp");
        // Removes what an earlier failed build left behind; otherwise its tables would still exist
        // and "create table" would fail.
        File.Delete(temp);
        // Without pooling, disposing the connection closes the file, which the move below needs.
        var builder = new SqliteConnectionStringBuilder { DataSource = temp, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        using (var connection = new SqliteConnection(builder.ToString()))
        {
            connection.Open();
            using var transaction = connection.BeginTransaction();
            Execute(connection, "create table \"Version\" (\"version\" text not null)");
            Execute(connection, "insert into \"Version\" (\"version\") values ($v)", ("$v", set.Version));
            foreach (var (sheet, rows) in set.Rows)
            {
                WriteSheet(connection, sheet, rows);
            }

            // An exception before this line rolls the transaction back on dispose and skips the
            // move, so an existing file at the path stays as it was.
            transaction.Commit();
        }
        File.Move(temp, path, overwrite: true);
    }

    private static void WriteSheet(SqliteConnection connection, string sheet, List<Definition> rows)
    {
        var rowType = SheetSet.RowTypeOf(sheet);
        var layout = RowLayout.Of(rowType);
        var table = SQLiteDataService.Quote(SheetTable.Of(sheet, rowType));
        var columns = layout.Columns;
        var definitions = string.Join(", ", columns.Select(c => SQLiteDataService.Quote(c.Name) + " " + SqlType(c.Kind) + " not null"));
        Execute(connection, $"create table {table} ({definitions})");
        // A row type may lack either key. Index names are shared by the whole database, so the
        // table name is part of each.
        foreach (var key in new[] { layout.IntKey, layout.StringKey })
        {
            if (key != null)
            {
                Execute(connection, $"create index {SQLiteDataService.Quote("ix_" + SheetTable.Of(sheet, rowType) + "_" + key.Name)} on {table} ({SQLiteDataService.Quote(key.Name)})");
            }
        }
        using var insert = connection.CreateCommand();
        insert.CommandText = $"insert into {table} ({string.Join(", ", columns.Select(c => SQLiteDataService.Quote(c.Name)))}) values ({string.Join(", ", columns.Select((_, i) => "$p" + i))})";
        // ToArray runs the Select once, adding the parameters in column order: three columns give
        // $p0, $p1 and $p2. The command is then reused for each row with only the values changed.
        var parameters = columns.Select((_, i) => insert.Parameters.Add(new SqliteParameter { ParameterName = "$p" + i })).ToArray();
        foreach (var row in rows)
        {
            for (var i = 0; i < columns.Count; i++)
            {
                // Each column is "not null", so ToSql turns a null field into empty text.
                parameters[i].Value = ToSql(columns[i], row);
            }

            insert.ExecuteNonQuery();
        }
    }

    // A float is stored as the double of the same value, so it reads back exactly.
    private static object ToSql(RowColumn column, Definition row) => column.Get(row) switch
    {
        float f => (double)f,
        bool b => b ? 1L : 0L,
        null => "",
        var v => v,
    };

    private static string SqlType(ColumnKind kind) => kind switch
    {
        ColumnKind.Int or ColumnKind.Long or ColumnKind.Bool => "integer",
        ColumnKind.Float or ColumnKind.Double => "real",
        _ => "text",
    };

    /// <summary>
    /// Values are bound as parameters, but table and column names cannot be, so callers quote those
    /// into the SQL themselves.
    /// </summary>
    private static void Execute(SqliteConnection connection, string sql, params (string Name, object Value)[] args)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in args)
        {
            command.Parameters.AddWithValue(name, value);
        }

        command.ExecuteNonQuery();
    }
}
