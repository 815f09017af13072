using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The guild part of the player's progress: the own guild record ("guild"), the held guild quests ("guild_quests")
/// and the claimed donation level ("guild_client_player"). Changes only inside the guild commands and the handlers
/// of the backend's guild pushes; watches for the daily quest reset at 11:00 server time.
/// </summary>
public sealed partial class GuildModel : GameModel, IGuildModel, IGuildInfo
{
    public const string SquadId = "guild_dungeon";

    private const int DailyResetHour = 11;

    private readonly MyGuildSessionModel _guildSessionModel = new();
    private readonly GuildQuestsSessionModel _guildQuestsSessionModel = new();
    private readonly GuildPlayerSessionModel _guildPlayerSessionModel = new();
    private float _lastUpdate;
    private DateTime _nextResetAt;
    private RandomGeneratorModel? _randomGeneratorModel;
    private Squad? _squad;

    public GuildModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<MyGuildSessionData>("guild"), _guildSessionModel);
        var quests = new KeyedEnvelope<GuildQuestsSessionData>("guild_quests");
        Context.RegisterEnvelope(quests.Key, quests.DataType, quests);
        Context.RegisterSessionModel(quests.Key, _guildQuestsSessionModel);
        var player = new KeyedEnvelope<GuildPlayerSessionData>("guild_client_player");
        Context.RegisterEnvelope(player.Key, player.DataType, player);
        Context.RegisterSessionModel(player.Key, _guildPlayerSessionModel);
    }

    public MyGuildSessionData Guild => _guildSessionModel.GetData();

    public GuildQuestsSessionData GuildQuests => _guildQuestsSessionModel.GetData();

    public string? GuildName => Guild.Guild.IsEmpty ? null : Guild.Guild.Name;

    /// <summary>An item that needs a donation level (1 or more) is locked outside a guild and below that level of the guild.</summary>
    public bool IsMarketItemGuildLocked(int level) => level >= 1 && (Guild.Guild.IsEmpty || Guild.Guild.DonationLevel < level);

    public int? DungeonTickets => Definitions.GuildDonationDefModel.GetDefinition(GetDonationLevel(), true, false)?.dungeon_tickets;

    private DefinitionsModel Definitions => Context.DefinitionsModel;

    private GuildRowDefData Settings => Definitions.GuildDefModel.GetDefinition(1, false, true)!;

    /// <summary>The seeded generator of the guild dungeon's bonus draws.</summary>
    public IRandomGeneratorModel Random => _randomGeneratorModel ??= new RandomGeneratorModel(EventAggregator, Context.SeedModel, SeedType.Guild_Dungeon, 0);

    /// <summary>The session models are filled by the game context; nothing is derived from them.</summary>
    public override void LoadSessionData()
    {
    }

    public override void Start()
    {
        base.Start();
        _ = Random;
        _nextResetAt = GetNextResetTime();
    }

    /// <summary>Looks at the clock at most once a second of real time; a reset passed while the game was closed raises nothing.</summary>
    public override void Tick()
    {
        if (!_started)
        {
            return;
        }

        var now = (float)Context.FrameClock.RealtimeSinceStartup;
        if (now - _lastUpdate <= 1.0f)
        {
            return;
        }

        if (Context.CurrentTickDateTime > _nextResetAt)
        {
            _nextResetAt = GetNextResetTime();
            EventAggregator.Trigger(new QuestAutoResetEvent());
        }

        _lastUpdate = now;
    }

    public DateTime GetNextResetTime()
    {
        var now = Context.CurrentTickDateTime;
        var reset = new DateTime(now.Year, now.Month, now.Day, DailyResetHour, 0, 0, DateTimeKind.Utc);
        return now.Hour >= DailyResetHour ? reset.AddDays(1) : reset;
    }

    public int GetMemberCountByLevel(int level) =>
        Definitions.GuildLevelDefModel.GetDefinitions().Find(r => r.level == level)?.member_count ?? 0;

    public int GetMaxDungeonStage()
    {
        var max = 0;
        foreach (var row in Definitions.GuildDungeonDefModel.GetDefinitions())
        {
            max = Math.Max(max, row.order);
        }

        return max;
    }

    public bool HasNewMails() => Guild.NewMails;

    public int GetDonationLevel() => _guildPlayerSessionModel.GetData().DonationLevel;
}
