/*
 * Checks that sheets loaded and parsed on worker threads end up with the same rows as a serial
 * load and parse, and that no row is parsed twice. One test uses the shipped sheets; the threading
 * tests register small sheets of CountedRow in a fresh DefinitionStorage through the Model helper,
 * then load JSON made by Rows. Gates lets a test stop a HeldModel in the middle of its parse and
 * decide when it goes on, which makes the overlap of load, parse and lookup repeatable.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

/// <summary>Every row parsed on the workers, with the sheets that ask for it parsed as soon as they are loaded.</summary>
public sealed class ParseAllTests
{
    // Only guards against a hang; nothing here measures speed.
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(60);

    [Fact]
    public void Every_shipped_row_loaded_and_parsed_together_holds_what_the_serial_load_and_parse_give()
    {
        var serial = DataFolders.Shipped();
        foreach (var model in serial.Storage.GetModels())
        {
            model.Parse();
        }

        var storage = new DefinitionStorage();
        var together = new DefinitionsModel(storage, false);
        // The callback touches nothing but the file it reads, so it can run on several threads at
        // once.
        storage.LoadAllFromJson(DefinitionsModel.DefinitionsToDownloadStatic,
            id => SheetText.OfBytes(id, File.ReadAllBytes(Path.Combine(DataFolders.Definitions, id + ".json"))));
        storage.AfterAllDownloaded();
        together.ParseAll();

        foreach (var id in DefinitionsModel.DefinitionsToDownloadStatic)
        {
            var expected = serial.Storage.GetModel(id).GetUntypedDefinitions();
            var actual = storage.GetModel(id).GetUntypedDefinitions();
            // Checked before the values, so an unparsed row fails under its sheet id and not as a
            // difference in some derived field.
            Assert.True(actual.TrueForAll(r => r.Parsed), id);
            ParsedValues.AssertSame(expected, actual, id);
        }
    }

    [Fact]
    public async Task Init_and_lookups_of_other_sheets_never_wait_for_a_sheet_parsed_when_loaded()
    {
        using var held = new Gates();
        var storage = new DefinitionStorage();
        var early = Model(new HeldModel(held), "Early", storage);
        var other = Model(new InitReadingModel(), "Other", storage);

        storage.LoadAllFromJson([SheetText.OfText("Early", Rows("Early", 3)), SheetText.OfText("Other", Rows("Other", 2))]);
        // Entered is set from inside the parse, and nothing has asked for rows yet, so getting
        // past this line shows that the load alone started it.
        Assert.True(held.Entered.Wait(HangGuard), "the sheet was not parsed when loaded");
        // Runs off the test thread so that WaitAsync can turn a block into a timeout; a direct
        // call that waited for Early would hang here.
        await Task.Run(storage.AfterAllDownloaded).WaitAsync(HangGuard);

        // Init ran and read its own sheet while the early parse still holds its sheet.
        Assert.True(other.InitRow is { Parsed: true, Id: 1 });
        Assert.Equal(2, other.GetDefinitions().Count);
        // The gate is still shut, so the lookups above came back without the early parse having
        // been let go.
        Assert.False(held.Release.IsSet);

        held.Release.Set();
        // ParseAll meets a sheet whose parse is already under way; a count of 1 on each row shows
        // that it was not parsed again.
        await Task.Run(storage.ParseAll).WaitAsync(HangGuard);
        Assert.All(early.GetDefinitions(), r => Assert.Equal(1, r.Parses));
    }

    [Fact]
    public async Task A_sheet_reloaded_while_its_early_parse_runs_hands_out_its_new_rows_parsed()
    {
        using var held = new Gates();
        var storage = new DefinitionStorage();
        var early = Model(new HeldModel(held), "Early", storage);

        storage.LoadAllFromJson([SheetText.OfText("Early", Rows("Early", 3))]);
        Assert.True(held.Entered.Wait(HangGuard));
        // The reload may reach the storage before or after the gate opens; both orders must end
        // with the five new rows.
        var reload = Task.Run(() => storage.LoadFromJson("Early", Rows("Early", 5)));
        held.Release.Set();
        await reload.WaitAsync(HangGuard);

        var rows = early.GetDefinitions();
        Assert.Equal([1, 2, 3, 4, 5], rows.Select(r => r.Id));
        Assert.All(rows, r => Assert.Equal(1, r.Parses));
    }

    [Fact]
    public async Task Threads_asking_a_parsed_sheet_for_its_rows_at_once_all_get_the_one_list_in_sheet_order()
    {
        // A race shows up only by chance, so it is tried 20 times, each on a fresh storage.
        for (var round = 0; round < 20; round++)
        {
            var storage = new DefinitionStorage();
            var model = Model(new DefModel<CountedRow>(), "Rows", storage);
            storage.LoadAllFromJson([SheetText.OfText("Rows", Rows("Rows", 50))]);
            storage.ParseAll();

            // The barrier holds the tasks until the eighth arrives, so that their first
            // GetDefinitions calls fall close together.
            using var start = new Barrier(8);
            var lists = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
            {
                start.SignalAndWait(HangGuard);
                return model.GetDefinitions();
            }))).WaitAsync(HangGuard);

            // Same compares references: equal lists built by two threads would fail.
            Assert.All(lists, list => Assert.Same(lists[0], list));
            Assert.Same(lists[0], model.GetDefinitions());
            Assert.Equal(Enumerable.Range(1, 50), lists[0].Select(r => r.Id));
            Assert.All(lists[0], r => Assert.Equal(1, r.Parses));
        }
    }

    /// <summary>
    /// Ids count from 1: Rows("Early", 2) gives {"Early":[{"Id":1},{"Id":2}]}.
    /// </summary>
    private static string Rows(string sheet, int count)
        => "{\"" + sheet + "\":[" + string.Join(",", Enumerable.Range(1, count).Select(i => "{\"Id\":" + i + "}")) + "]}";

    /// <summary>
    /// The model gets its row source and sheet name before it is added, so the storage does not
    /// hold a model without them.
    /// </summary>
    private static TModel Model<TModel>(TModel model, string sheet, DefinitionStorage storage) where TModel : IDefModel
    {
        model.SetDefModelData(new DefModelDataJSON<CountedRow>(), sheet);
        storage.AddModel(sheet, model);
        return model;
    }

    public sealed class CountedRow : Definition
    {
        [PrimaryKey] public int Id;

        public int Parses;

        /// <summary>
        /// Interlocked, because two threads parsing one row is the failure looked for, and a plain
        /// increment could lose one of the counts.
        /// </summary>
        public override void Parse() => Interlocked.Increment(ref Parses);
    }

    private sealed class Gates : IDisposable
    {
        public ManualResetEventSlim Entered { get; } = new();
        public ManualResetEventSlim Release { get; } = new();

        public void Dispose()
        {
            // Opened before disposal, so that a parse still held after a failed assertion goes on
            // instead of waiting out HangGuard.
            Release.Set();
            Entered.Dispose();
            Release.Dispose();
        }
    }

    // Parsed when loaded; its first row's parse holds the sheet until released.
    private sealed class HeldModel(Gates gates) : DefModel<CountedRow>
    {
        public override bool ParsesWhenLoaded => true;

        protected override void ParseCustom(Definition item)
        {
            // Only row 1 stops, and only while the gate is shut, so a reloaded sheet parsed after
            // the release runs straight through.
            if (((CountedRow)item).Id == 1 && !gates.Release.IsSet)
            {
                gates.Entered.Set();
                gates.Release.Wait(HangGuard);
            }
        }
    }

    private sealed class InitReadingModel : DefModel<CountedRow>
    {
        public CountedRow? InitRow { get; private set; }

        /// <summary>
        /// Asks for a row during Init, so InitRow shows whether a lookup that early already gives a
        /// parsed row.
        /// </summary>
        public override void Init() => InitRow = GetDefinition(1);
    }
}
