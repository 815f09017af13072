using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend.Progress;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.DailyRewards;

namespace Brix.LocalBackend;

// A player's progress: a new player gets the game's own start rules ("player:set_start_data" with the first start
// profile) in a headless game over the backend's sheets; that game then runs the player's reported commands and its
// progress is served as initial data at every start.
public sealed partial class LocalGameBackend
{
    /// <summary>The initial-data group with the signed-in player's progress.</summary>
    public const string StartProgressData = "start_progress";

    private readonly Dictionary<int, LocalPlayerProgress> _progress = new();
    private DefinitionsModel? _startDefinitions;
    private int _startDefId;

    /// <summary>
    /// Gives every new player who logs in the progress of a start profile (a "Start" row): the one whose id is
    /// <paramref name="profileId"/>, or the sheets' first.
    /// </summary>
    public void EnableStartProfile(DefinitionsModel definitions, string? profileId = null)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        var starts = definitions.StartDefModel.GetDefinitions();
        if (starts.Count == 0)
        {
            throw new InvalidDataException("The sheets have no start profile for a new player.");
        }

        var start = profileId == null ? starts[0] : starts.FirstOrDefault(s => s.id == profileId)
            ?? throw new InvalidDataException("The sheets have no start profile \"" + profileId + "\"; they have " + string.Join(", ", starts.Select(s => s.id)) + ".");
        _startDefinitions = definitions;
        _startDefId = start.def_id;
    }

    /// <summary>The progress served to a player; null without start profiles or before that player's first request.</summary>
    public JsonArray? StartProgressOf(int player)
    {
        lock (_gate)
        {
            return _progress.TryGetValue(player, out var progress) ? progress.Export() : null;
        }
    }

    /// <summary>The player's kept progress, or null when this backend keeps none for the player.</summary>
    public LocalPlayerProgress? ProgressOf(int player)
    {
        lock (_gate)
        {
            return _progress.GetValueOrDefault(player);
        }
    }

    private bool ServesStartProgress => _startDefinitions != null;

    private JsonObject StartProgress(RecordedRequest r)
    {
        if (PlayerOf(r) is not int player)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        // Every start serves the calendar days that came due since the last one.
        var progress = KeptProgress(player);
        progress.KeepCalendar(ServerTime);
        return Ok(progress.Export(), Id(r));
    }

    /// <summary>
    /// "daily_reward:refresh" with the player's calendar when days came due since the game last heard of it (a reset
    /// passed during play), for the reply to this player's collection; the heartbeat brings one at least every 30 s.
    /// </summary>
    private JsonObject? CalendarCameDue(RecordedRequest r)
    {
        if (!ServesStartProgress || PlayerOf(r) is not int player || !_progress.TryGetValue(player, out var progress) || !progress.KeepCalendar(ServerTime))
        {
            return null;
        }

        var calendar = progress.Record<DailyRewardsSessionData>(DailyRewardsEnvelope.Id)!;
        var data = new DailyRewardsRefreshData { Generated = calendar.Generated, NextDefinitionId = calendar.NextDefinitionId, NextInstantiatedRewardsGroup = calendar.NextInstantiatedRewardsGroup };
        return new JsonObject { ["Command"] = DailyRewardsRefreshEnvelope.Name, ["Data"] = JsonSerializer.SerializeToNode(data, BackendJson.Body) };
    }

    private LocalPlayerProgress KeptProgress(int player)
    {
        if (!_progress.TryGetValue(player, out var progress))
        {
            progress = LocalPlayerProgress.New(_startDefinitions!, player, ServerTime, _startDefId);
            _progress[player] = progress;
        }

        return progress;
    }

    /// <summary>The reported game commands of a collection run in the player's kept progress before anything is fought.</summary>
    private void ProgressReported(RecordedRequest r, JsonNode body)
    {
        if (ServesStartProgress && PlayerOf(r) is int player && body["Commands"] is JsonArray commands)
        {
            var progress = KeptProgress(player);
            var failed = progress.Failures.Count;
            var guild = GuildOf(player);
            progress.KeepGuild(guild?.Id ?? 0, guild?.Name, guild?.DonationLevel ?? 0);
            progress.UseMails(id => MailsApi.Mails.AppMails(player, ServerTime).Find(m => m.Id == id && !m.Claimed));
            progress.Apply(commands);
            foreach (var failure in progress.Failures.Skip(failed))
            {
                Console.Error.WriteLine("Player " + player.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": a reported command did not run in the kept progress: " + failure);
            }
        }
    }

    private void DisposeProgress()
    {
        lock (_gate)
        {
            foreach (var progress in _progress.Values)
            {
                progress.Dispose();
            }

            _progress.Clear();
        }
    }
}
