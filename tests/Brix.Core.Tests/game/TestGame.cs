using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

/// <summary>A started headless game over small sheets, with a private data folder and a hand-driven clock.</summary>
internal sealed class TestGame : IDisposable
{
    public static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    private readonly List<(ICommandInputData Input, ICommandOutputData Output)> _reported = new();

    private readonly bool _offline;

    private TestGame(TestSheets sheets, string folder, DateTime start, bool keepFolder, bool debugCommands = false, bool offline = false, bool dungeonDisabled = false)
    {
        _offline = offline;
        Folder = folder;
        KeepFolder = keepFolder;
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        foreach (var (sheet, rows) in sheets.Rows)
        {
            storage.LoadFromJson(sheet, "{\"" + sheet + "\":[" + rows + "]}");
        }

        foreach (var id in Enum.GetNames<DefinitionId>())
        {
            if (!sheets.Rows.ContainsKey(id))
            {
                storage.LoadFromJson(id, "{\"" + id + "\":[]}");
            }
        }

        storage.AfterAllDownloaded();
        Host = new HeadlessGameHost(definitions, folder, start) { NetworkProcessor = offline ? null : new Recorder(_reported), DebugCommands = debugCommands, IsDungeonDisabled = dungeonDisabled };
        Context = Host.StartGame(out var result);
        QuillMoor.Online.OnlineCommands.Register(Context.CommandProcessor);
        LoadResult = result;
        Logs = new List<IEventLog>();
    }

    public HeadlessGameHost Host { get; }

    public GameContext Context { get; }

    public ProgressLoadResult LoadResult { get; }

    public string Folder { get; }

    public bool KeepFolder { get; }

    public List<IEventLog> Logs { get; }

    /// <summary>What reached the network processor, in order.</summary>
    public IReadOnlyList<(ICommandInputData Input, ICommandOutputData Output)> Reported => _reported;

    public CurrencyModel Wallet => Context.CurrencyModel;

    /// <param name="offline">Without a backend: nothing is reported, and the game keeps what a backend would.</param>
    /// <param name="dungeonDisabled">The build's debug switch that turns the dungeons off.</param>
    public static TestGame Start(TestSheets? sheets = null, DateTime? start = null, string? folder = null, bool debugCommands = false, bool offline = false, bool dungeonDisabled = false) =>
        new(sheets ?? new TestSheets(), folder ?? NewFolder(), start ?? Noon, folder is not null, debugCommands, offline, dungeonDisabled);

    public static string NewFolder() => Directory.CreateTempSubdirectory("brix-game-").FullName;

    /// <summary>A new game over the same folder: the progress it saved is read back.</summary>
    public TestGame Restart(TestSheets? sheets = null, DateTime? start = null) => new(sheets ?? new TestSheets(), Folder, start ?? Host.CurrentTickDateTime, true, offline: _offline);

    public void Run(ICommandInputData input) => Context.CommandProcessor.Process(input, false);

    /// <summary>Puts the player on the VIP row of the given level.</summary>
    public void SetVipLevel(int level) => Context.VIPModelFull.DefId = VipLevels.GetVIPDefData(Context, level)!.def_id;

    public void Frames(int count, float seconds)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Frame(Context, seconds);
        }
    }

    public long Amount(GameCurrency currency) => Wallet.GetCurrencyAmount(currency);

    /// <summary>The entries of the last reported command, as "name id amount" or "SeedChanged before after".</summary>
    public List<string> LastEvents() => _reported[^1].Output.Events.Select(Describe).ToList();

    public static string Describe(IEventLog log) => log switch
    {
        CurrencyAddedEventLog a => $"{a.EventName} {a.DefId} {a.Amount}",
        CurrencyRemovedEventLog r => $"{r.EventName} {r.DefId} {r.Amount}",
        SeedChangedEventLog s => $"{s.EventName} {s.BeforeSeed} {s.Seed}",
        _ => log.EventName,
    };

    public void Dispose()
    {
        Context.Dispose();
        Host.Dispose();
        if (!KeepFolder && Directory.Exists(Folder))
        {
            Directory.Delete(Folder, true);
        }
    }

    private sealed class Recorder(List<(ICommandInputData, ICommandOutputData)> list) : INetworkCommandProcessor
    {
        public void Process(ICommandInputData inputData, ICommandOutputData outputData, bool sendAsap) => list.Add((inputData, outputData));
    }
}
