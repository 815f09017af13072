using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace QuillMoor.BrixApplication;

/// <summary>
/// Read-only access to a definitions database. The file is opened read-only and never created; every
/// value is a bound parameter, and table and column names come only from row types, quoted.
/// </summary>
public sealed class SQLiteDataService : IDisposable
{
    private readonly SqliteConnection _connection;

    /// <summary>Opens the database at the path read-only; a missing file fails instead of being created.</summary>
    public SQLiteDataService(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("definitions database not found", path);
        }

        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        _connection = new SqliteConnection(builder.ToString());
        _connection.Open();
    }

    /// <summary>"select * from" the table: every row, in table order.</summary>
    public List<T> GetAllData<T>(string table) where T : Definition, new()
        => Read<T>("select * from " + Quote(table), []);

    /// <summary>Every row of a table whose row type is only known at run time.</summary>
    public List<Definition> GetAllData(Type rowType, string table)
        => Read(rowType, "select * from " + Quote(table), []);

    /// <summary>Runs a select whose "?" placeholders take the arguments in order.</summary>
    public List<T> Query<T>(string statement, params object?[] args) where T : Definition, new()
        => Read<T>(NumberPlaceholders(statement), args);

    /// <summary>The row whose integer key equals the value (the first row when the type has no key), or null.</summary>
    public T? Find<T>(string table, int key) where T : Definition, new()
    {
        var pk = RowLayout.Of<T>().IntKey;
        var sql = pk == null
            ? "select * from " + Quote(table) + " limit 1"
            : "select * from " + Quote(table) + " where " + Quote(pk.Name) + " = ?1 limit 1";
        return FirstOrNull(Read<T>(sql, pk == null ? [] : [key]));
    }

    /// <summary>The first row whose column (a column of the row type) equals the value, or null.</summary>
    public T? Find<T>(string table, string column, object value) where T : Definition, new()
    {
        if (RowLayout.Of<T>().Find(column) == null)
        {
            throw new ArgumentException($"{column} is not a column of {typeof(T).Name}", nameof(column));
        }

        return FirstOrNull(Read<T>("select * from " + Quote(table) + " where " + Quote(column) + " = ?1 limit 1", [value]));
    }

    /// <summary>The row with the highest integer key; an empty table looks up key 0.</summary>
    public T? Max<T>(string table) where T : Definition, new()
    {
        var pk = RowLayout.Of<T>().IntKey;
        if (pk == null)
        {
            return null;
        }

        using var command = _connection.CreateCommand();
        command.CommandText = "select max(" + Quote(pk.Name) + ") from " + Quote(table);
        var max = command.ExecuteScalar();
        var key = max is long l ? checked((int)l) : 0;
        return Find<T>(table, key);
    }

    /// <summary>True only when the version table holds exactly one row carrying the expected version.</summary>
    public bool Validate(string expectedVersion)
    {
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = "select \"version\" from \"Version\"";
            using var reader = command.ExecuteReader();
            var versions = new List<string?>();
            while (reader.Read())
            {
                versions.Add(reader.IsDBNull(0) ? null : Convert.ToString(reader.GetValue(0), CultureInfo.InvariantCulture));
            }

            return versions.Count == 1 && string.Equals(versions[0], expectedVersion, StringComparison.Ordinal);
        }
        catch (SqliteException e)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "SQLite validate exception: {0}", e.Message));
            return false;
        }
    }

    /// <summary>The column names of a table, or an empty list when there is no such table.</summary>
    public List<string> GetColumns(string table)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "select name from pragma_table_info(?1)";
        command.Parameters.AddWithValue("?1", table);
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }

        return names;
    }

    public void Dispose() => _connection.Dispose();

    internal static string Quote(string name) => "\"" + name.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";

    private List<T> Read<T>(string sql, object?[] args) where T : Definition, new()
        => Read(typeof(T), sql, args).ConvertAll(r => (T)r);

    private List<Definition> Read(Type rowType, string sql, object?[] args)
    {
        var layout = RowLayout.Of(rowType);
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < args.Length; i++)
        {
            command.Parameters.AddWithValue("?" + (i + 1).ToString(CultureInfo.InvariantCulture), args[i] ?? DBNull.Value);
        }

        using var reader = command.ExecuteReader();
        var columns = new RowColumn[reader.FieldCount];
        for (var i = 0; i < columns.Length; i++)
        {
            columns[i] = layout.Find(reader.GetName(i))
                ?? throw new DefinitionFormatException($"table {TableOf(sql)}, column \"{reader.GetName(i)}\": unknown column of {rowType.Name}");
        }

        var rows = new List<Definition>();
        while (reader.Read())
        {
            var row = (Definition)Activator.CreateInstance(rowType)!;
            for (var i = 0; i < columns.Length; i++)
            {
                columns[i].Set(row, SqlValues.Convert(reader, i, columns[i], rows.Count));
            }

            rows.Add(row);
        }
        return rows;
    }

    private static string TableOf(string sql)
    {
        var from = sql.IndexOf(" from ", StringComparison.Ordinal);
        return from < 0 ? "?" : sql[(from + 6)..].Split(' ')[0];
    }

    private static T? FirstOrNull<T>(List<T> rows) where T : class => rows.Count == 0 ? null : rows[0];

    // "?" placeholders become "?1", "?2", ... (outside quoted names and texts) so that each binds by position.
    private static string NumberPlaceholders(string statement)
    {
        var sb = new StringBuilder(statement.Length + 8);
        var n = 0;
        var quote = '\0';
        foreach (var c in statement)
        {
            if (quote != '\0')
            {
                if (c == quote)
                {
                    quote = '\0';
                }

                sb.Append(c);
            }
            else if (c is '\'' or '"')
            {
                quote = c;
                sb.Append(c);
            }
            else if (c == '?')
            {
                sb.Append('?').Append((++n).ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                sb.Append(c);
            }
        }
        return sb.ToString();
    }
}
