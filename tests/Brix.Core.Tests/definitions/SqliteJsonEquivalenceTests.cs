/*
 * Checks that a database built from a folder of JSON sheets gives back the rows of those sheets.
 * The tests write generated sheets to a temporary folder, read them with SheetSet, build the
 * database with SqliteBuilder and open it through SQLiteDataService. From there they compare raw
 * rows column by column, lookups through the two kinds of model, and the table a sheet is read
 * from. The build must be finished before the service opens the path.
 */
using Brix.DefTool;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

public sealed class SqliteJsonEquivalenceTests
{
    [Fact]
    public void The_database_gives_the_rows_of_the_JSON_sheets_column_by_column_and_in_order()
    {
        using var folder = DataFolders.Temp();
        DataFolders.WriteGenerated(folder.Path, 3);
        var problems = new List<string>();
        var set = SheetSet.Read(folder.Path, problems)!;
        // Read reports trouble through the list, so this has to be checked before the set is used
        // as the expected side.
        Assert.Empty(problems);
        var path = folder.File(SqliteBuilder.FileName(set.Version));
        SqliteBuilder.Build(set, path);

        using var service = new SQLiteDataService(path);
        foreach (var (sheet, jsonRows) in set.Rows)
        {
            var rowType = SheetSet.RowTypeOf(sheet);
            var sqlRows = service.GetAllData(rowType, SheetTable.Of(sheet, rowType));
            // The counts must match before the loops index both lists with the same i. Comparing
            // by position is also what proves the order.
            Assert.Equal(jsonRows.Count, sqlRows.Count);
            foreach (var column in RowLayout.Of(rowType).Columns)
            {
                for (var i = 0; i < jsonRows.Count; i++)
                {
                    Assert.True(Equals(column.Get(jsonRows[i]), column.Get(sqlRows[i])), $"{sheet} row {i} column {column.Name}");
                }
            }
        }
        Assert.True(service.Validate("7"));
    }

    [Fact]
    public void Lookups_through_SQL_and_JSON_models_find_the_same_rows()
    {
        using var folder = DataFolders.Temp();
        DataFolders.WriteGenerated(folder.Path, 4);
        var set = SheetSet.Read(folder.Path, [])!;
        var path = folder.File("db.sqlite");
        SqliteBuilder.Build(set, path);
        using var service = new SQLiteDataService(path);
        var sql = new DefModel<FightLoopDefData>();
        sql.SetDefModelData(new DefModelDataSQL<FightLoopDefData>(), "FightLoops");
        sql.LoadFromData(null, service);
        var json = Sheets.FromText<FightLoopDefData>("FightLoops", set.Texts["FightLoops"]);

        Assert.Equal(json.GetDefinition(3)!.id, sql.GetDefinition(3)!.id);
        // The key holds double quotes, apostrophes and non-ASCII characters, so a lookup that
        // escaped or encoded it badly on the way into SQL would miss the row.
        Assert.Equal(json.GetDefinition("FightLoops-id-2 \"q\" 'é' ✓")!.def_id, sql.GetDefinition("FightLoops-id-2 \"q\" 'é' ✓")!.def_id);
        // The sheets were generated with 4, and the highest def_id is 4, so 99 below has no row.
        Assert.Equal(4, sql.GetMaxDefinition().def_id);
        Assert.Equal(json.GetDefinitions().ConvertAll(r => r.skip_stage), sql.GetDefinitions().ConvertAll(r => r.skip_stage));
        Assert.Null(sql.GetDefinition(99, true, false));
    }

    /// <summary>
    /// In six of the pairs the table name differs from the sheet name, and Heroes covers the plain
    /// case where they agree. A wrong mapping shows up as missing columns or a missing row.
    /// </summary>
    [Theory]
    [InlineData("Guild", "GuildRowDefData")]
    [InlineData("TimedReward", "TimedRewards")]
    [InlineData("Evolving", "HeroEvolvingData")]
    [InlineData("GuildDungeonBosses", "GuildDungeonDefData")]
    [InlineData("GuildDonationPrices", "GuildDonationPrice")]
    [InlineData("HeroStorageLevels", "HeroStorageLevel")]
    [InlineData("Heroes", "Heroes")]
    public void A_sheet_reads_its_own_table(string sheet, string table)
    {
        using var folder = DataFolders.Temp();
        DataFolders.WriteGenerated(folder.Path, 1);
        var path = folder.File("db.sqlite");
        SqliteBuilder.Build(SheetSet.Read(folder.Path, [])!, path);
        using var service = new SQLiteDataService(path);
        var storage = new DefinitionStorage();
        // The flag is true here because the storage is filled from a database; the tests that load
        // JSON pass false.
        _ = new DefinitionsModel(storage, true);
        storage.LoadFromSqlite(sheet, service);

        Assert.NotEmpty(service.GetColumns(table));
        Assert.Single(storage.GetModel(sheet).GetUntypedDefinitions());
    }
}
