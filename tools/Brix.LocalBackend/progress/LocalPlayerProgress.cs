using System.Text.Json;
using System.Text.Json.Nodes;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.LocalBackend.Progress;

/// <summary>
/// One player's progress as the backend keeps it: a headless game over the backend's sheets that runs every game
/// command the player's game reports, at the command's own server time, so the backend holds the same heroes,
/// squads and currencies the player sees. Commands the game runs from inside another are reported too; those are
/// run once, by the command that issued them.
/// </summary>
public sealed partial class LocalPlayerProgress : IDisposable
{
    private const int MaxEventStarts = 64;

    private const int MaxExpected = 64;

    private readonly HeadlessGameHost _host;
    private readonly GameContext _game;
    private readonly ReportRecorder _recorder = new();
    private readonly List<string> _expected = new();

    private LocalPlayerProgress(DefinitionsModel definitions, DateTime now, string? document)
    {
        _host = new HeadlessGameHost(definitions, null, now) { NetworkProcessor = _recorder };
        _game = new GameContext(_host);
        try
        {
            _game.Init();
            OnlineCommands.Register(_game.CommandProcessor);
            if (document != null)
            {
                _host.ModelsStore.LoadProgress(document);
            }

            _game.Start();
            _game.TickUpdate();
        }
        catch
        {
            Dispose();
            throw;
        }

        _recorder.Names.Clear();
    }

    /// <summary>Set by everything that may change the copy, so a save exports only the copies that changed; the save clears it.</summary>
    public bool Changed { get; set; } = true;

    /// <summary>Commands that could not be run here, as "name: reason", oldest first.</summary>
    public List<string> Failures { get; } = new();

    /// <summary>A new player with a start profile (the sheets' first when none is named), as the offline game starts one.</summary>
    public static LocalPlayerProgress New(DefinitionsModel definitions, int player, DateTime now, int startDefId = 0)
    {
        var progress = new LocalPlayerProgress(definitions, now, null);
        var start = startDefId != 0 ? startDefId : definitions.StartDefModel.GetDefinitions()[0].def_id;
        progress._game.CommandProcessor.Process(new SetStartDataInput { StartDefId = start }, false);
        progress._game.PlayerModel.SetPlayerId(player);
        progress._recorder.Names.Clear();
        return progress;
    }

    /// <summary>A kept progress document; throws <see cref="InvalidDataException"/> when any record is bad.</summary>
    public static LocalPlayerProgress Load(DefinitionsModel definitions, JsonArray records, DateTime now) =>
        new(definitions, now, new JsonObject { ["data"] = records.DeepClone() }.ToJsonString());

    public int PlayerId => _game.PlayerModel.GetPlayerId();

    /// <summary>The progress records as JSON text, as the state keeps them: <see cref="Export"/> without reading the text back.</summary>
    public string ExportText() => _host.ModelsStore.ExportRecordsText();

    /// <summary>The progress records {Type, Data} the initial data serves.</summary>
    public JsonArray Export() => (JsonArray)JsonNode.Parse(_host.ModelsStore.ExportProgress())!["data"]!.DeepClone();

    /// <summary>A copy of the record under a progress key, or null when no model keeps that key.</summary>
    public T? Record<T>(string key) where T : class
    {
        var data = _game.GetSessionModel(key)?.ExportData();
        return data == null ? null : JsonSerializer.SerializeToNode(data, data.GetType(), ProgressJson.Strict).Deserialize<T>(ProgressJson.Strict);
    }

    /// <summary>The player as others see them: the kept name, level and icon, and the campaign's highest stage.</summary>
    public PlayerDetailData Detail()
    {
        var player = Record<PlayerSessionData>(PlayerEnvelope.Id);
        var campaign = Record<CampaignSessionData>("campaign");
        return new PlayerDetailData
        {
            Id = PlayerId,
            Name = string.IsNullOrEmpty(player?.Name) ? "Player " + PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture) : player.Name,
            Level = player?.Level ?? 1,
            IconId = player?.IconId ?? 0,
            MaxStage = campaign?.MaxStage ?? 0,
            LastActiveAt = player?.LastActiveAt,
        };
    }

    /// <summary>The heroes' power of a squad of the player squad sheet (by its id), as the game adds it up; 0 for an empty or unknown squad.</summary>
    public int SquadPower(string squadId)
    {
        var row = _game.DefinitionsModel.PlayerSquadsDefModel.GetDefinition(squadId, true, false);
        var slots = row == null ? [] : _game.SquadsModel.GetSquadData(row.def_id).OfType<SquadSlotData>().Where(s => s.HeroInstId > 0);
        return (int)Math.Round(slots.Sum(s => _game.HeroModel.GetHero(s.HeroInstId)?.Power ?? 0));
    }

    /// <summary>Keeps the time of the player's latest request in its record, where the others' lists read it.</summary>
    public void MarkActive(DateTime at)
    {
        Changed = true;
        _game.PlayerModel.SessionModel.GetData().LastActiveAt = at.ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The player's guild as the backend has it, so the copy's guild market locks read the same donation level as
    /// the player's game; 0 for no guild.
    /// </summary>
    public void KeepGuild(int id, string? name, int donationLevel)
    {
        Changed = true;
        var guild = _game.GuildModel.Guild;
        if (id == 0)
        {
            guild.Guild = new GuildSessionData();
            return;
        }

        if (guild.Guild.Id != id)
        {
            guild.Guild = new GuildSessionData { Id = id };
        }

        guild.Guild.Name = name;
        guild.Guild.DonationLevel = donationLevel;
    }

    /// <summary>The backend's own system mails: a reported claim grants in the copy what the backend's mail holds, not what the claim lists.</summary>
    public void UseMails(Func<int, QuillMoor.Online.Social.AppMailData?> unclaimed) => _game.AppMailsModel.UseMailRewards(new KeptMailRewards(unclaimed, _game));

    private sealed class KeptMailRewards(Func<int, QuillMoor.Online.Social.AppMailData?> unclaimed, GameContext game) : IAppMailRewards
    {
        public IReadOnlyList<Reward>? GetUnclaimedRewards(int mailId) =>
            unclaimed(mailId) is { } mail ? QuillMoor.Online.Social.AppMailsModel.RewardsOf(mail, game) : null;
    }

    /// <summary>A payment the backend recorded waits in the copy for the game's claim, as it waits in the player's game.</summary>
    public void StorePayment(int paymentId, string referenceId)
    {
        Changed = true;
        _game.ProductsModel.StorePayment(paymentId, referenceId);
    }

    /// <summary>Quests the backend dealt the player go to this copy as the player's game takes them.</summary>
    public void DealGuildQuests(string source, IReadOnlyList<QuestData> quests)
    {
        Changed = true;
        _game.GuildModelReadOnly.OnNewQuests(source, quests);
    }

    /// <summary>A squad of the player squad sheet (by its id) as another player fights it: its filled slots, their heroes and the weapons.</summary>
    public PlayerSquadData Squad(string squadId)
    {
        var row = _game.DefinitionsModel.PlayerSquadsDefModel.GetDefinition(squadId, true, false);
        var slots = row == null ? [] : _game.SquadsModel.GetSquadData(row.def_id).OfType<SquadSlotData>().Where(s => s.HeroInstId > 0).ToList();
        var heroes = Record<HeroesSessionData>("hero_storage")?.Heroes.OfType<HeroSessionData>().Where(h => slots.Exists(s => s.HeroInstId == h.InstId)).ToList() ?? [];
        var weapons = Record<WeaponsSessionData>("weapon_storage")?.Weapons.OfType<WeaponSessionData>().ToList() ?? [];
        return new PlayerSquadData { Id = PlayerId, Squad = slots, Heroes = heroes, Weapons = weapons };
    }

    /// <summary>Adds the login calendar days due at <paramref name="now"/>: online the backend keeps the calendar, by the game's own rules. Tells whether any was added.</summary>
    public bool KeepCalendar(DateTime now)
    {
        Changed = true;
        _host.CurrentTickDateTime = now;
        return _game.DailyRewardsModel.GenerateDueDays();
    }

    /// <summary>The commands of the last applied collection that this copy ran and did not refuse.</summary>
    public HashSet<JsonNode> Accepted { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>Runs the reported commands of one collection in their order.</summary>
    public void Apply(JsonArray commands)
    {
        Changed = true;
        Accepted.Clear();
        foreach (var command in commands)
        {
            var name = (command?["Command"] as JsonValue)?.TryGetValue<string>(out var text) == true ? text : null;
            if (name == null || _expected.Remove(name) || ReportedInputTypes.Of(name) is not { } type)
            {
                continue;
            }

            Run(name, type, command!);
        }
    }

    private void Run(string name, Type type, JsonNode command)
    {
        _recorder.Names.Clear();
        try
        {
            var input = (QuillMoor.Common.ICommandInputData?)(command["Parameters"] ?? new JsonObject()).Deserialize(type, BackendJson.Body)
                ?? throw new JsonException("no parameters");
            if (command["Time"] is { } time)
            {
                _host.CurrentTickDateTime = DateTime.SpecifyKind(time.Deserialize<DateTime>(BackendJson.Body), DateTimeKind.Utc);
            }

            CatchUpEvents();
            var player = PlayerId;
            _game.CommandProcessor.Process(input, false);

            // The player's id is the backend's: a start profile picked again ("player:set_start_data") resets the record, not the id.
            if (PlayerId != player)
            {
                _game.PlayerModel.SetPlayerId(player);
            }
        }
        catch (Exception e)
        {
            // A command this copy cannot run leaves it as it was; the player's own game already ran it.
            Failures.Add(name + ": " + e.Message);
        }

        // The first report is the command itself; the rest ran from inside it and arrive after it. A refused
        // command reports nothing.
        var ran = _recorder.Names;
        var own = ran.IndexOf(name);
        if (own >= 0)
        {
            Accepted.Add(command);
        }

        _expected.AddRange(own < 0 ? ran : ran.Where((_, i) => i != own));
        if (_expected.Count > MaxExpected)
        {
            _expected.RemoveRange(0, _expected.Count - MaxExpected);
        }
    }

    /// <summary>
    /// The copy has no clock ticking its events: the events due by the command's time start (and the past ones end)
    /// first, as the player's game ticked them, so a boss fight's claim or a chest bought in an event finds its event.
    /// What the ticks run counts as run here, like the commands a command runs from inside itself.
    /// </summary>
    private void CatchUpEvents()
    {
        var now = _host.CurrentTickDateTime;
        var events = _game.EventsModel;
        events.RefreshNextEvent(now);
        var ticks = 0;
        do
        {
            // Each tick starts at most one due event.
            events.TickOneSecond();
        }
        while (events.NextEvent is { } next && next.EventStart < now && ++ticks < MaxEventStarts);
    }

    public void Dispose()
    {
        _game.Dispose();
        _host.Dispose();
    }
}
