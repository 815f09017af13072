using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

/// <summary>A headless game over the built-in sheets and a private data folder, recording what it reports.</summary>
internal sealed class BuiltInGame : IDisposable
{
    private readonly List<(ICommandInputData Input, ICommandOutputData Output)> _reported = new();
    private readonly bool _keepFolder;

    public BuiltInGame(string? folder = null, bool debugCommands = false, bool ownsFolder = false)
    {
        _keepFolder = folder != null && !ownsFolder;
        Folder = folder ?? Directory.CreateTempSubdirectory("brix-heroes-").FullName;
        Host = new HeadlessGameHost(BuiltInSheets.Definitions, Folder, Game.TestGame.Noon) { NetworkProcessor = new Recorder(_reported), DebugCommands = debugCommands };
        Context = Host.StartGame(out var result);
        LoadResult = result;
    }

    public string Folder { get; }

    public HeadlessGameHost Host { get; }

    public GameContext Context { get; }

    public ProgressLoadResult LoadResult { get; }

    public DefinitionsModel Defs => Context.DefinitionsModel;

    public int ReportedCount => _reported.Count;

    /// <summary>Runs a command; the reported output, or null when the command reported nothing (refused).</summary>
    public ICommandOutputData? Run(ICommandInputData input)
    {
        var before = _reported.Count;
        Context.CommandProcessor.Process(input, false);
        return _reported.Count > before ? _reported[^1].Output : null;
    }

    /// <summary>The event names of a reported output, with currency entries as "name id amount".</summary>
    public static List<string> Events(ICommandOutputData? output) =>
        output == null ? new List<string>() : ((CommandOutputData)output).Events.Select(Describe).ToList();

    public long Amount(GameCurrency currency) => Context.CurrencyModel.GetCurrencyAmount(currency);

    /// <summary>A new game over the same folder: what this one saved is read back.</summary>
    public BuiltInGame Restart()
    {
        Context.Dispose();
        Host.Dispose();
        return new BuiltInGame(Folder, ownsFolder: !_keepFolder);
    }

    public void Dispose()
    {
        Context.Dispose();
        Host.Dispose();
        if (!_keepFolder && Directory.Exists(Folder))
        {
            Directory.Delete(Folder, true);
        }
    }

    private static string Describe(IEventLog log) => log switch
    {
        CurrencyAddedEventLog a => $"{a.EventName} {a.DefId} {a.Amount}",
        CurrencyRemovedEventLog r => $"{r.EventName} {r.DefId} {r.Amount}",
        _ => log.EventName,
    };

    private sealed class Recorder(List<(ICommandInputData, ICommandOutputData)> list) : INetworkCommandProcessor
    {
        public void Process(ICommandInputData inputData, ICommandOutputData outputData, bool sendAsap) => list.Add((inputData, outputData));
    }
}
