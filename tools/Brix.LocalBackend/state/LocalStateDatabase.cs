using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Brix.LocalBackend.State;

/// <summary>
/// "backend.db" in the backend's state folder: a SQLite database in WAL mode with one row per record
/// (<see cref="StateRows"/>). Each save is one transaction committed to disk before the requests it holds are
/// answered. A new database (or one migrated from the files of earlier builds) is written under a temporary name
/// and renamed, so the folder never holds half of one. A file that is not SQLite, or a database that is not this
/// backend's, stops the start with a clear error and is left as it is.
/// </summary>
public sealed class LocalStateDatabase : IDisposable
{
    public const string FileName = "backend.db";
    public const string FormatName = "brix-local-backend-db";
    public const int CurrentVersion = 1;

    private static readonly byte[] SqliteHeader = Encoding.ASCII.GetBytes("SQLite format 3\0");

    private readonly SqliteConnection _connection;
    private long _seq;

    private LocalStateDatabase(string path, SqliteConnection connection)
    {
        Path = path;
        _connection = connection;
    }

    public string Path { get; }

    /// <summary>The rows the last save wrote or removed (none when it found nothing changed).</summary>
    public IReadOnlyCollection<StateRow> LastWritten { get; private set; } = [];

    /// <summary>The database and the write-ahead log and index SQLite keeps beside it.</summary>
    public static readonly string[] FileNames = [FileName, FileName + "-wal", FileName + "-shm"];

    /// <summary>Everything the folder's database files hold on disk, as text: what a look at the files would find.</summary>
    public static string RawText(string folder) =>
        string.Concat(FileNames.Select(n => System.IO.Path.Combine(folder, n)).Where(File.Exists).Select(p => Encoding.UTF8.GetString(File.ReadAllBytes(p))));

    public static string PathIn(string folder) => System.IO.Path.Combine(folder, FileName);

    public static bool ExistsIn(string folder) => File.Exists(PathIn(folder));

    /// <summary>Opens the folder's database for reading; throws <see cref="InvalidDataException"/> naming it when it is not this backend's.</summary>
    public static LocalStateDatabase Open(string folder)
    {
        var path = PathIn(folder);
        CheckHeader(path);
        var connection = Connect(path, SqliteOpenMode.ReadWrite);
        try
        {
            // Only read until the file is known to be ours: switching a foreign database to WAL would change it.
            string? format;
            string? version;
            try
            {
                format = Meta(connection, "format");
                version = Meta(connection, "version");
            }
            catch (SqliteException e)
            {
                throw LocalStateFile.Broken(path, "not a state database of this backend (" + e.Message + ")");
            }

            if (format != FormatName)
            {
                throw LocalStateFile.Broken(path, "not a state database of this backend (its format is not \"" + FormatName + "\")");
            }

            if (version != CurrentVersion.ToString(CultureInfo.InvariantCulture))
            {
                throw LocalStateFile.Broken(path, "written by another version of this backend (" + version + ")");
            }

            var database = new LocalStateDatabase(path, connection);
            database.ReadSeq();
            return database;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>From here on the database is written: in WAL mode, each commit flushed to disk. Called once what it holds was read and taken.</summary>
    public void BeginWriting() => Execute(_connection, "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL;");

    /// <summary>Makes the folder's database holding <paramref name="rows"/> (none for a new backend) and opens it.</summary>
    public static LocalStateDatabase Create(string folder, IEnumerable<StateRow> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        Directory.CreateDirectory(folder);
        var path = PathIn(folder);
        var temp = Brix.Core.Framework.AtomicFile.TempPathFor(path);
        try
        {
            using (var connection = Connect(temp, SqliteOpenMode.ReadWriteCreate))
            {
                // A fresh file under a temporary name needs no journal: until the rename it is nobody's.
                Execute(connection, "PRAGMA journal_mode=OFF;");
                using (var transaction = connection.BeginTransaction())
                {
                    Execute(connection, """
                        CREATE TABLE meta(key TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID;
                        CREATE TABLE records(kind TEXT NOT NULL, key TEXT NOT NULL, seq INTEGER NOT NULL, value TEXT NOT NULL, PRIMARY KEY(kind, key)) WITHOUT ROWID;
                        """, transaction);
                    Execute(connection, "INSERT INTO meta VALUES ('format', '" + FormatName + "'), ('version', '" + CurrentVersion.ToString(CultureInfo.InvariantCulture) + "');", transaction);
                    transaction.Commit();
                }

                // The rows go in as a save would write them; the connection is the database's until it closes here.
                new LocalStateDatabase(temp, connection).Write(rows.Where(r => r.Value != null).ToList());
            }

            SqliteConnection.ClearAllPools();
            using (var stream = new FileStream(temp, FileMode.Open, FileAccess.ReadWrite))
            {
                stream.Flush(true);
            }

            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }

            File.Move(temp, path, false);
        }
        finally
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }

        var created = Open(folder);
        created.BeginWriting();
        return created;
    }

    /// <summary>What the folder's database holds, read through a connection of its own (the backend may have it open).</summary>
    public static (LocalBackendState? State, Realtime.LocalChatState? Chat, List<(string Kind, string Key, string Value)> Rows) Read(string folder)
    {
        using var database = Open(folder);
        var rows = database.ReadAll();
        var (state, chat) = StateRows.Read(rows);
        return (state, chat, rows);
    }

    /// <summary>Every row, each kind's oldest first.</summary>
    public List<(string Kind, string Key, string Value)> ReadAll()
    {
        var rows = new List<(string, string, string)>();
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = "SELECT kind, key, value FROM records ORDER BY kind, seq";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                rows.Add((reader.GetString(0), reader.GetString(1), reader.GetString(2)));
            }
        }
        catch (SqliteException e)
        {
            throw LocalStateFile.Broken(Path, "its records do not read (" + e.Message + ")");
        }

        return rows;
    }

    /// <summary>
    /// Writes one save in one transaction, committed to disk on return: each row with a value is kept (a new one
    /// after every other of its kind), each without is removed. With <paramref name="replaceAll"/> every row not
    /// named goes as well (after a save that failed, when what the database holds is not known).
    /// </summary>
    public void Write(IReadOnlyCollection<StateRow> rows, bool replaceAll = false)
    {
        ArgumentNullException.ThrowIfNull(rows);
        LastWritten = rows;
        if (rows.Count == 0 && !replaceAll)
        {
            return;
        }

        using var transaction = _connection.BeginTransaction();
        if (replaceAll)
        {
            Execute(_connection, "DELETE FROM records", transaction);
        }

        using var upsert = _connection.CreateCommand();
        upsert.Transaction = transaction;
        upsert.CommandText = "INSERT INTO records(kind, key, seq, value) VALUES ($kind, $key, $seq, $value) ON CONFLICT(kind, key) DO UPDATE SET value = excluded.value";
        var kind = upsert.Parameters.Add("$kind", SqliteType.Text);
        var key = upsert.Parameters.Add("$key", SqliteType.Text);
        var seq = upsert.Parameters.Add("$seq", SqliteType.Integer);
        var value = upsert.Parameters.Add("$value", SqliteType.Text);
        using var delete = _connection.CreateCommand();
        delete.Transaction = transaction;
        delete.CommandText = "DELETE FROM records WHERE kind = $kind AND key = $key";
        var deleteKind = delete.Parameters.Add("$kind", SqliteType.Text);
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        foreach (var row in rows)
        {
            if (row.Value == null)
            {
                deleteKind.Value = row.Kind;
                deleteKey.Value = row.Key;
                delete.ExecuteNonQuery();
                continue;
            }

            kind.Value = row.Kind;
            key.Value = row.Key;
            seq.Value = ++_seq;
            value.Value = row.Value;
            upsert.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    public void Dispose() => _connection.Dispose();

    private void ReadSeq()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT COALESCE(MAX(seq), 0) FROM records";
        _seq = (long)command.ExecuteScalar()!;
    }

    private static void CheckHeader(string path)
    {
        var header = new byte[SqliteHeader.Length];
        int read;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }

        if (read < header.Length || !header.AsSpan().SequenceEqual(SqliteHeader))
        {
            throw LocalStateFile.Broken(path, "not a state database of this backend (not a SQLite database)");
        }
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static string? Meta(SqliteConnection connection, string key)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM meta WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() as string;
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
