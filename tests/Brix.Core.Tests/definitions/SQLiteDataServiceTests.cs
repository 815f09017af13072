/*
 * Checks how SQLiteDataService opens a database, binds arguments, validates the version and
 * refuses cells of the wrong type, and how SQLiteTable.ParseInts reads id lists. Build makes a
 * database from generated sheets with two known FightLoops rows, through SheetSet and
 * SqliteBuilder. Raw runs given SQL on a new file, for tables that are empty, odd or wrong. Both
 * write into the temp folder that Dispose removes.
 */
using Brix.DefTool;
using Brix.Tests.Support;
using Microsoft.Data.Sqlite;
using QuillMoor.BrixApplication;
using QuillMoor.Game;
using QuillMoor.Libraries.Logging;

namespace Brix.Core.Tests.Definitions;

public sealed class SQLiteDataServiceTests : IDisposable
{
    private readonly TempFolder _folder = DataFolders.Temp();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_missing_database_is_not_created()
    {
        var path = _folder.File("none.sqlite");

        Assert.Throws<FileNotFoundException>(() => new SQLiteDataService(path));
        // SQLite creates a missing file when it opens one in its default mode, so the file's
        // absence is checked as well as the exception.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void The_database_is_opened_read_only()
    {
        var path = Build();
        using var service = new SQLiteDataService(path);

        // The returning clause makes the delete yield rows, so it can be sent through Query like a
        // select.
        var e = Assert.Throws<SqliteException>(() => service.Query<FightLoopDefData>("delete from \"FightLoops\" returning *"));
        // Spaces are removed and case ignored, so that the message may say either readonly or read
        // only.
        Assert.Contains("readonly", e.Message.Replace(" ", "", StringComparison.Ordinal), StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData("x' or '1'='1")]
    [InlineData("\"; drop table \"FightLoops\"; --")]
    public void Hostile_key_values_are_bound_as_values(string id)
    {
        using var service = new SQLiteDataService(Build());

        // Pasted into the SQL, the first value would make the condition true for each row and the
        // second is written to drop the table. Bound as a value, each is just an id that no row
        // has, and both rows are still there afterwards.
        Assert.Null(service.Find<FightLoopDefData>("FightLoops", "id", id));
        Assert.Equal(2, service.GetAllData<FightLoopDefData>("FightLoops").Count);
    }

    [Fact]
    public void Only_columns_of_the_row_type_can_be_searched()
    {
        using var service = new SQLiteDataService(Build());

        // SQL cannot bind a column name as a parameter, so the name itself has to be refused when
        // the row type has no such column.
        Assert.Throws<ArgumentException>(() => service.Find<FightLoopDefData>("FightLoops", "1=1 or id", "a"));
    }

    [Fact]
    public void Question_marks_bind_the_arguments_in_order_and_quoted_ones_stay_text()
    {
        using var service = new SQLiteDataService(Build());

        // The quoted mark is a literal, so only two of the three take an argument: def_id gets 2
        // and skip_stage gets 30, which together fit row b alone.
        var rows = service.Query<FightLoopDefData>("select * from \"FightLoops\" where \"def_id\" = ? and \"id\" <> '?' and \"skip_stage\" = ?", 2, 30);

        Assert.Equal("b", Assert.Single(rows).id);
    }

    /// <summary>
    /// The first case fails although both rows hold the expected 5, because the table must have
    /// exactly one row.
    /// </summary>
    [Theory]
    [InlineData("create table \"Version\" (\"version\" text); insert into \"Version\" values ('5'), ('5')", false)]
    [InlineData("create table \"Version\" (\"version\" text); insert into \"Version\" values ('6')", false)]
    [InlineData("create table \"Version\" (\"version\" text); insert into \"Version\" values ('5')", true)]
    public void Validation_takes_only_one_row_with_the_expected_version(string setup, bool valid)
    {
        var path = Raw(setup);
        using var service = new SQLiteDataService(path);

        Assert.Equal(valid, service.Validate("5"));
    }

    [Fact]
    public void A_database_without_version_table_is_rejected_with_a_warning()
    {
        using var service = new SQLiteDataService(Raw("create table \"Other\" (\"x\" text)"));
        // Set up before Validate is called, so that the warning is caught. The missing table leads
        // to false, not to an exception.
        using var log = new LogCapture("SQLite validate exception");

        Assert.False(service.Validate("5"));
        Assert.Equal(LogMessageType.Warning, Assert.Single(log.Entries).Type);
    }

    [Fact]
    public void A_cell_of_the_wrong_type_is_refused_naming_row_and_column()
    {
        // A column type in SQLite is only a preference, so the text x is stored in an integer
        // column and is found out on reading. Rows count from 0, so the second is row 1.
        using var service = new SQLiteDataService(Raw("create table \"FightLoops\" (\"id\" text, \"def_id\" integer, \"skip_stage\" integer); insert into \"FightLoops\" values ('a', 1, 2), ('b', 'x', 3)"));

        var e = Assert.Throws<DefinitionFormatException>(() => service.GetAllData<FightLoopDefData>("FightLoops"));
        Assert.Equal("row 1, column \"def_id\": expected a 32-bit integer, found a text", e.Message);
    }

    [Fact]
    public void Max_on_an_empty_table_looks_up_key_zero()
    {
        using var service = new SQLiteDataService(Raw("create table \"FightLoops\" (\"id\" text, \"def_id\" integer, \"skip_stage\" integer)"));

        // With no rows there is no largest key, and the call gives null instead of throwing.
        Assert.Null(service.Max<FightLoopDefData>("FightLoops"));
    }

    /// <summary>
    /// Elements count from 0, so the x in 3;x;5 is element 1. An empty first piece gives an empty
    /// list, as ;4 shows.
    /// </summary>
    [Theory]
    [InlineData("3;x;5", null, "Parsing IDs failed. Source: [3;x;5]. Trying to parse 1. element [x] failed. Length: 3")]
    [InlineData("7", new[] { 7 }, null)]
    [InlineData(";4", new int[0], null)]
    [InlineData("", new int[0], null)]
    public void Semicolon_id_lists_parse_or_fail_naming_the_piece(string text, int[]? expected, string? error)
    {
        if (error != null)
        {
            Assert.Equal(error, Assert.Throws<FormatException>(() => SQLiteTable.ParseInts(text)).Message);
        }
        else
        {
            Assert.Equal(expected, SQLiteTable.ParseInts(text));
        }
    }

    private string Build()
    {
        var data = _folder.File("data");
        Directory.CreateDirectory(data);
        DataFolders.WriteGenerated(data, 0, "5");
        // Written after the generated sheets, so that rows a and b are what FightLoops holds when
        // the folder is read.
        File.WriteAllText(Path.Combine(data, "FightLoops.json"), """{"FightLoops":[{"id":"a","def_id":1,"skip_stage":10},{"id":"b","def_id":2,"skip_stage":30}]}""");
        var path = _folder.File("defs.sqlite");
        SqliteBuilder.Build(SheetSet.Read(data, [])!, path);
        return path;
    }

    private string Raw(string sql)
    {
        var path = _folder.File(Guid.NewGuid().ToString("N") + ".sqlite");
        // Without pooling, disposing the connection really closes the file; a pooled handle could
        // stay open and get in the way of deleting the folder.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
        return path;
    }
}
