/*
 * Compares one purchase command in two game contexts that differ only in their folder: one has a
 * temporary folder for its progress, the other has none. Start loads the inline sheets, starts a
 * headless game and applies the start data, so the snapshot and the commands work on a filled
 * player state.
 */
using BenchmarkDotNet.Attributes;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Bench.Game;

/// <summary>
/// What every command costs beside its own change: the undo snapshot of all stored records, and the whole
/// command with the progress file written and flushed to disk (the offline game saves after every command).
/// </summary>
[MemoryDiagnoser]
public class GameCommandBenchmarks
{
    /// <summary>
    /// Rows only, without the enclosing array, which Start adds. The start row grants 10^15 gems so
    /// that repeated purchases do not run out: at a price of 10 they would last for 10^14 tickets.
    /// </summary>
    private static readonly Dictionary<string, string> Sheets = new()
    {
        ["Currencies"] = """{"id":"gold","def_id":1},{"id":"gem","def_id":2},{"id":"xp","def_id":3},{"id":"tower_ticket","def_id":15}""",
        ["Entrances"] = """{"id":"tower","def_id":1,"item_id":"tower_ticket","max_count":10,"replenish_time":600,"ticket_gem_price":10,"ticket_gem_increment":5}""",
        ["Heroes"] = """{"id":"knight","def_id":101},{"id":"archer","def_id":102}""",
        ["Weapons"] = """{"id_weapon":"sword","def_id":201}""",
        ["Start"] = """{"id":"default","def_id":1,"currency_1":"gold","currency_1_amount":500,"currency_2":"gem","currency_2_amount":1000000000000000,"heroes":"knight,archer,knight,archer","weapons":"sword,sword","player_level":1}""",
        ["Constants"] = """{"id":"constants"}""",
    };

    private string _folder = string.Empty;
    private GameContext _saving = null!;
    private GameContext _inMemory = null!;
    /// <summary>
    /// The entrance id matches the def_id of the tower row above and the id passed to
    /// ResetBoughtCount in Run; change the three together.
    /// </summary>
    private readonly BuyCurrencyCommandInputData _buy = new() { EntranceDefId = 1, Amount = 1 };

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("brix-bench-").FullName;
        _saving = Start(_folder);
        _inMemory = Start(null);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The contexts are disposed before the folder is deleted, as one of them keeps its
        // progress there.
        _saving.Dispose();
        _inMemory.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark]
    public ProgressSnapshot UndoSnapshot() => _inMemory.CaptureState();

    [Benchmark]
    public void CommandInMemory() => Run(_inMemory);

    [Benchmark]
    public void CommandWithSavedProgress() => Run(_saving);

    private void Run(GameContext context)
    {
        // Clears the count left by the previous call, so every measured purchase starts from the
        // same count.
        context.EntrancesModel.ResetBoughtCount(1);
        context.CommandProcessor.Process(_buy, false);
    }

    private static GameContext Start(string? folder)
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        foreach (var id in Enum.GetNames<DefinitionId>())
        {
            // Every DefinitionId gets a sheet: one without rows above becomes an empty array, as
            // in {"X":[]}.
            storage.LoadFromJson(id, "{\"" + id + "\":[" + Sheets.GetValueOrDefault(id, string.Empty) + "]}");
        }

        storage.AfterAllDownloaded();
        var host = new HeadlessGameHost(definitions, folder, new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        var context = host.StartGame(out _);
        context.CommandProcessor.Process(new SetStartDataInput { StartDefId = 1 }, false);
        return context;
    }
}
