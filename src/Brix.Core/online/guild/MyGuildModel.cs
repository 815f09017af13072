using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace QuillMoor.Online.Guild;

/// <summary>
/// The player's own guild as the online side sees it. After <see cref="Init"/> it works on the very record the game
/// keeps under "guild", so both sides see every change. Answers the screens' permission questions, turns claimed
/// quests into guild experience and level-ups, and raises the guild events the screens listen to.
/// </summary>
public sealed partial class MyGuildModel : QuillModel<MultiplayerContext>
{
    private MyGuildSessionData _guildData = new() { Guild = new GuildSessionData { Emblem = new GuildEmblemData() } };
    private List<GuildMailData> _mails = new();
    private bool _hasNewMails;

    // The game's aggregator the quest handlers joined; the host may no longer reach the game context at dispose.
    private EventAggregator? _gameEvents;

    public MyGuildModel(MultiplayerContext context)
        : base(context)
    {
        context.ModelsContainer.AddModel(this);
        Translate = code => (Context.GameContext as GameContext)?.Translate?.Invoke(code, []) ?? code;
    }

    /// <summary>Turns a text code into the current language: the game's own translation, the code itself where the game has none.</summary>
    public Func<string, string> Translate { get; set; }

    private EventAggregator Aggregator => Context.EventAggregator;

    private IGuildModel GameGuild => Context.GameContext.GuildModelReadOnly;

    private DefinitionsModel Definitions => Context.GameContext.DefinitionsModel;

    private bool InGuild => _guildData?.Guild is { IsEmpty: false };

    public override void Init()
    {
        base.Init();
        _guildData = GameGuild.Guild;
        _gameEvents = Context.GameContext.EventAggregator;
        _gameEvents.Register<GuildModel.QuestClaimedEvent>(OnQuestClaimed, HandlerPriority.Normal);
        _gameEvents.Register<GuildModel.QuestAutoResetEvent>(OnQuestAutoReset, HandlerPriority.Normal);
        if (_guildData.NewMails)
        {
            OnNewMails();
        }
    }

    public override void Dispose()
    {
        _gameEvents?.Unregister<GuildModel.QuestClaimedEvent>(OnQuestClaimed);
        _gameEvents?.Unregister<GuildModel.QuestAutoResetEvent>(OnQuestAutoReset);
        _gameEvents = null;
        base.Dispose();
    }

    public GuildSessionData GetMyGuild() => _guildData.Guild;

    public GuildMemberSessionData GetMyMemberInfo() => _guildData.Member;

    public int GetMyGuildId() => _guildData.Guild.Id;

    public string GetMyGuildName() => InGuild ? _guildData.Guild.Name ?? "" : Translate("PLP001");

    /// <summary>Takes the backend's guild and the player's member entry (the loop screen's "query/guild-my", the edit form's save).</summary>
    public void UpdateGuild(GuildSessionData guild, GuildMemberSessionData member)
    {
        _guildData.Guild = guild ?? new GuildSessionData();
        _guildData.Guild.Emblem ??= new GuildEmblemData();
        _guildData.Member = member ?? new GuildMemberSessionData();
        if (_guildData.Guild.IsEmpty)
        {
            DropQuests();
        }

        Aggregator.Trigger(new GuildChangedEvent(_guildData.Guild));
    }

    public void UpdateDungeon(GuildDungeonSessionData dungeonData) => _guildData.Dungeon = dungeonData ?? new GuildDungeonSessionData();

    public void SetRole(int role)
    {
        if (InGuild)
        {
            _guildData.Member.Role = role;
        }
    }

    public void Join(bool showNotification) => Aggregator.Trigger(new GuildJoinedEvent(showNotification));

    public void Leave(string? prevGuildName, GuildEmblemData? prevGuildEmblem)
    {
        DropQuests();
        Aggregator.Trigger(new GuildLeavedEvent(false, prevGuildName, prevGuildEmblem));
    }

    public void Kick()
    {
        DropQuests();
        Aggregator.Trigger(new GuildLeavedEvent(true, null, null));
    }

    // The quests belong to the guild: out of it the player keeps none (also when expelled while away).
    private void DropQuests()
    {
        if (GameGuild.GuildQuests.Count > 0)
        {
            Context.GameContext.CommandProcessor.Process(new GuildDropQuestsCommandInputData { GuildId = GetMyGuildId() }, true);
        }
    }

    public void OnCreated(GuildCreatedData data) => Aggregator.Trigger(new GuildCreatedEvent(data?.GuildId ?? 0));

    public void OnCreationFailed(int code) => Aggregator.Trigger(new GuildCreationFailedEvent(code));

    public bool HasPermission(GuildPermission permission)
    {
        if (!InGuild)
        {
            return false;
        }

        // A kept guild record can name the guild before the backend's answer gives the player's role in it.
        var role = Definitions.GuildRolesDefModel.GetDefinition(_guildData.Member.Role, true, true);
        return role != null && role.HasPermission(permission.ToString());
    }

    public bool CanPromoteDemoteLowerRanks() =>
        HasPermission(GuildPermission.can_promote_members) || HasPermission(GuildPermission.can_promote_veterans)
        || HasPermission(GuildPermission.can_promote_officials) || HasPermission(GuildPermission.can_promote_co_leaders);

    public bool CanKickLowerRanks() =>
        HasPermission(GuildPermission.can_kick_members) || HasPermission(GuildPermission.can_kick_veterans)
        || HasPermission(GuildPermission.can_kick_officials) || HasPermission(GuildPermission.can_kick_co_leaders);

    public bool CanManage() => InGuild && _guildData.Member.Role > (int)GuildRole.Member;

    /// <summary>The role's name; the empty text, untranslated, for an id outside 1 to 5.</summary>
    public string GetRoleLoca(int roleId) => roleId is >= 1 and <= 5 ? Translate("GLD10" + roleId.ToString(System.Globalization.CultureInfo.InvariantCulture)) : "";

    public long GetXPValue() => InGuild ? _guildData.Guild.Xp : 0;

    public int GetLevel() => InGuild ? _guildData.Guild.Level : 0;

    public void AddXp(long amount)
    {
        if (!InGuild)
        {
            return;
        }

        _guildData.Guild.Xp += amount;
        LevelUp();
    }

    public void IncreaseLevel(long xp)
    {
        if (!InGuild)
        {
            return;
        }

        _guildData.Guild.Level += 1;
        _guildData.Guild.Xp = xp;
    }

    public int GetDonationLevel() => Math.Max(1, _guildData.Guild.DonationLevel);

    public long GetDonationValue() => _guildData.Guild.Donations;

    public void AddDonation(int amount)
    {
        if (InGuild)
        {
            _guildData.Guild.Donations += amount;
        }
    }

    public void IncreaseDonationLevel(long donations)
    {
        if (!InGuild)
        {
            return;
        }

        // From the level as read (at least 1), so a guild stored at 0 does not lag a level behind its donations.
        _guildData.Guild.DonationLevel = GetDonationLevel() + 1;
        _guildData.Guild.Donations = donations;
        Aggregator.Trigger(new GuildDonationLevelUpEvent());
    }

    public void UpdateDonation(long donations, int donationLevel)
    {
        if (!InGuild)
        {
            return;
        }

        var changed = _guildData.Guild.DonationLevel != donationLevel;
        _guildData.Guild.Donations = donations;
        _guildData.Guild.DonationLevel = donationLevel;
        if (changed)
        {
            Aggregator.Trigger(new GuildDonationLevelUpEvent());
        }
    }

    public bool IsMarketItemGuildLocked(int level) => level >= 1 && (!InGuild || _guildData.Guild.DonationLevel < level);

    /// <summary>The first donation level, in sheet order, that deals more quests than the amount given; 0 when none does.</summary>
    public int GetNextQuestsAmountLevel(int questsAmount) =>
        Definitions.GuildDonationDefModel.GetDefinitions().Find(r => r.quests_amount > questsAmount)?.level ?? 0;

    public void OnDonationAccepted(GuildDonationAcceptedData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Aggregator.Trigger(new GuildDonationResultEvent(true, data.WasLevelUp, 0, data.Donations, data.DonationLevel));
    }

    public void OnDonationRejected(GuildDonationRejectedData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Aggregator.Trigger(new GuildDonationResultEvent(false, false, data.Error, 0, 0));
    }

    /// <summary>Hands the speed-up popup's choice to the game: a watched video, or gems for the seconds left at that moment.</summary>
    public void SpeedupQuest(int questId, bool withVideo, DateTime speedupAt)
    {
        ICommandInputData input = withVideo
            ? new GuildQuestSpeedUpWithAdInputData { GuildId = GetMyGuildId(), QuestId = questId }
            : new GuildQuestSpeedUpCommandInputData { GuildId = GetMyGuildId(), QuestId = questId, SpeedUpAt = speedupAt, WithVideo = false, SecondsLeft = GameGuild.GetSecondsLeft(questId, speedupAt) };
        Context.GameContext.CommandProcessor.Process(input, false);
    }

    public int GetCurrentDungeonBossDefId() => _guildData.Dungeon.BossDefId;

    public long GetCurrentDungeonBossDamage() => _guildData.Dungeon.DamageDone;

    public void OnStartFight(GuildDungeonStartFightData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Aggregator.Trigger(new StartDungeonFightEvent(data.BossDefeated, data.DamageDone, data.FightId, data.Params?.Seed ?? 0));
    }

    public bool HasNewNotifications() => _guildData.NewNotifications;

    public bool HasNewInvitations() => _guildData.NewInvitations;

    public void OnRefresh()
    {
        _guildData.NewNotifications = true;
        Aggregator.Trigger(new RefreshNotificationsRequestedEvent());
        Aggregator.Trigger(new GuildNewsEvent());
    }

    public void OnNotificationsSeen()
    {
        _guildData.NewNotifications = false;
        Aggregator.Trigger(new RefreshNotificationsRequestedEvent());
    }

    public void UpdateInvitationsNotification(bool newInvitations)
    {
        _guildData.NewInvitations = newInvitations;
        Aggregator.Trigger(new RefreshNotificationsRequestedEvent());
    }

    public void OnNewMails()
    {
        _hasNewMails = true;
        Aggregator.Trigger(new NewMailsEvent());
    }

    public void OnMailsDownloaded()
    {
        _hasNewMails = false;
        Aggregator.Trigger(new NewMailsEvent());
    }

    public bool HasNewMails() => _hasNewMails;

    public void LoadMails(List<GuildMailData> mails) => _mails = mails ?? new List<GuildMailData>();

    public List<GuildMailData> GetMails() => _mails;

    public int GetNumberOfUnseenMails() => _mails.Count(m => !m.Visited);

    public void MarkMailAsSeen(int mailId)
    {
        foreach (var mail in _mails.Where(m => m.Id == mailId))
        {
            mail.Visited = true;
        }

        Aggregator.Trigger(new GuildMailSeenEvent(mailId));
    }

    public void DeleteMail(int mailId)
    {
        var index = _mails.FindLastIndex(m => m.Id == mailId);
        if (index >= 0)
        {
            _mails.RemoveAt(index);
        }

        Aggregator.Trigger(new GuildMailDeletedEvent(mailId));
    }

    /// <summary>The guild's experience for a claimed quest: both coefficients act with four decimals, multiplied in this order.</summary>
    public long QuestExperience(GuildQuestSessionData quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        var row = Definitions.GuildQuestsDefModel.GetDefinition(quest.DefId, false, true)!;
        var a = (long)((Math.Round(GameGuild.GetVipQuestCoef(), 5) + 1) * 10000) / 10000.0;
        var b = (long)(Math.Round(quest.RewardCoef, 5) * 10000) / 10000.0;
        return (int)Math.Floor(a * (b * row.guild_xp));
    }

    private void OnQuestClaimed(GuildModel.QuestClaimedEvent e) => AddXp(QuestExperience(e.QuestData));

    private void OnQuestAutoReset(GuildModel.QuestAutoResetEvent e) =>
        Context.GameContext.CommandProcessor.Process(new GuildResetQuestsCommandInputData { GuildId = GetMyGuildId() }, true);

    // The stored experience is what was gathered within the current level; the top row's threshold stops nobody.
    private void LevelUp()
    {
        var xp = GetXPValue();
        var level = GetLevel();
        while (Definitions.GuildLevelDefModel.GetDefinition(level + 1, true, false) is { } next && xp >= next.guild_xp)
        {
            xp -= next.guild_xp;
            IncreaseLevel(xp);
            level++;
        }
    }
}
