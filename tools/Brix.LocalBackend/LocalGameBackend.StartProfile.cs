using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using QuillMoor.Game;

namespace Brix.LocalBackend;

// A new player's progress: the game's own start rules ("player:set_start_data" with the first start profile)
// run once per player in a headless game over the backend's sheets, and that progress is served as initial data.
public sealed partial class LocalGameBackend
{
    /// <summary>The initial-data group with the signed-in player's progress.</summary>
    public const string StartProgressData = "start_progress";

    private readonly ConcurrentDictionary<int, JsonArray> _startProgress = new();
    private DefinitionsModel? _startDefinitions;

    /// <summary>Gives every player who logs in the progress of the sheets' first start profile (its "Start" row).</summary>
    public void EnableStartProfile(DefinitionsModel definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        if (definitions.StartDefModel.GetDefinitions().Count == 0)
        {
            throw new InvalidDataException("The sheets have no start profile for a new player.");
        }

        _startDefinitions = definitions;
    }

    /// <summary>The progress served to a player, built on first use; null without start profiles or before that player's first request.</summary>
    public JsonArray? StartProgressOf(int player) => _startProgress.TryGetValue(player, out var records) ? records : null;

    private bool ServesStartProgress => _startDefinitions != null;

    private JsonObject StartProgress(RecordedRequest r)
    {
        if (PlayerOf(r) is not int player)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        JsonArray records;
        lock (_gate)
        {
            records = _startProgress.GetOrAdd(player, NewPlayerProgress);
        }

        return Ok(records.DeepClone(), Id(r));
    }

    private JsonArray NewPlayerProgress(int player)
    {
        var definitions = _startDefinitions!;
        using var host = new HeadlessGameHost(definitions, null, ServerTime);
        var game = host.StartGame(out _);
        try
        {
            var start = definitions.StartDefModel.GetDefinitions()[0];
            game.CommandProcessor.Process(new SetStartDataInput { StartDefId = start.def_id }, false);
            game.PlayerModel.SetPlayerId(player);
            var progress = JsonNode.Parse(host.ModelsStore.ExportProgress())!["data"]!.AsArray();
            return (JsonArray)progress.DeepClone();
        }
        finally
        {
            game.Dispose();
        }
    }
}
