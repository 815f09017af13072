/*
 * Keeps the player's record and turns gained experience into levels. Getters and setters work
 * directly on the record in the session model. When the wallet reports an addition of the level
 * currency, the handler starts a loop that buys one level after another, each time spending the
 * cost, granting the reward and raising an event. Levels gained this way are also listed in
 * memory, apart from the record.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>The player's record; experience added to the wallet raises the level as far as it covers.</summary>
public sealed class PlayerModel : GameModel, IPlayerModel
{
    public static readonly GameCurrency LevelCurrency = GameCurrencyId.Xp;

    private readonly PlayerSessionModel _playerSessionModel = new();
    /// <summary>
    /// Appended to once per level gained, and never cleared here.
    /// </summary>
    private readonly List<int> _levelUpsInThisSession = new();

    public PlayerModel(GameContext context)
        : base(context)
    {
        RegisterState(new PlayerEnvelope(), _playerSessionModel);
    }

    public PlayerSessionModel SessionModel => _playerSessionModel;

    private PlayerSessionData Data => _playerSessionModel.GetData();

    /// <summary>
    /// The base constructor calls this before this class's constructor body runs, so it must not
    /// rely on anything set up there; field initializers have already run.
    /// </summary>
    public override void RegisterEvents() =>
        EventAggregator.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged, HandlerPriority.Normal);

    public override void UnregisterEvents() =>
        EventAggregator.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);

    public int GetLevel() => Data.Level;

    public int GetAvatarId() => Data.IconId;

    public string GetName() => Data.Name;

    public int GetPlayerId() => Data.Id;

    public int GetStartId() => Data.StartId;

    public string GetLastActiveAt() => Data.LastActiveAt;

    public bool IsNameChangeFree() => Data.IsNameChangeFree;

    /// <summary>
    /// Returns the live list, so later level-ups appear in a reference already taken.
    /// </summary>
    public IReadOnlyList<int> GetLevelUpsInThisSession() => _levelUpsInThisSession;

    /// <summary>The experience the next level asks for; 0 at the top level.</summary>
    public long GetMaxXp() => Context.DefinitionsModel.PlayerLevelDefModel.GetDefinition(Data.Level + 1, true, false)?.xp ?? 0;

    /// <summary>
    /// Writes the level directly: no experience is spent, no reward granted and no level-up event
    /// raised.
    /// </summary>
    public void SetLevel(int level) => Data.Level = level;

    public void SetName(string name) => Data.Name = name;

    public void SetPlayerId(int id) => Data.Id = id;

    public void SetStartId(int startId) => Data.StartId = startId;

    /// <summary>
    /// Raises the event on each call, even when the icon stays the same.
    /// </summary>
    public void SetAvatarId(int iconId)
    {
        Data.IconId = iconId;
        EventAggregator.Trigger(new PlayerIconChangedEvent { AvatarIconId = iconId });
    }

    public void ConsumeFreeChange() => Data.IsNameChangeFree = false;

    /// <summary>Clears only the start id ("player:reset").</summary>
    public void Reset() => Data.StartId = 0;

    /// <summary>
    /// Builds a new object on each call, so a result already handed out does not follow later
    /// changes.
    /// </summary>
    public PlayerDetailData GetPlayerDetailData() => new()
    {
        Id = Data.Id,
        IconId = Data.IconId,
        Level = Data.Level,
        Name = Data.Name,
        VipBadge = Context.OptionsModel.VipBadge ? Context.VIPModel.CurrentVipDefId : 0,
        GuildName = Context.GuildModel.GuildName,
    };

    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent evt)
    {
        // Only added experience can newly cover a level's cost, so other changes are ignored.
        if (evt.Added && evt.CurrencyData.CurrencyId == LevelCurrency)
        {
            TryLevelUp();
        }
    }

    private void TryLevelUp()
    {
        var levels = Context.DefinitionsModel.PlayerLevelDefModel;
        // One gain can cover several levels: with 250 experience and next costs of 100 and 120,
        // the loop raises two levels and leaves 30 towards the third.
        while (true)
        {
            var row = levels.GetDefinition(Data.Level + 1, true, true);
            // No row means the top level is reached; the experience then stays in the wallet
            // unspent.
            if (row is null || Context.CurrencyModel.GetCurrencyAmount(LevelCurrency) < row.xp)
            {
                return;
            }

            // The reward is read before the experience is spent, so a bad row spends nothing.
            var rewardType = EnumText.Parse<RewardType>(row.reward_type, "PlayerLevel.reward_type");
            var reward = new Reward(rewardType, Context.RewardsModel.GetRewardDefId(rewardType, row.reward_id), row.reward_amount);
            // Cost and level are settled before the reward is granted, so code reacting to the
            // reward finds the new level and the reduced balance.
            Context.CurrencyModel.CurrencyAdd(LevelCurrency, -row.xp);
            Data.Level++;
            Context.RewardsModel.Add(reward, RewardsModel.RewardSource.PlayerLevelUp, 1);
            _levelUpsInThisSession.Add(Data.Level);
            // Raised inside the loop, once for each level gained, after its reward was added.
            EventAggregator.Trigger(new OnPlayerLevelUpEvent { NewLevel = Data.Level, Reward = reward });
        }
    }

    public sealed class OnPlayerLevelUpEvent : IEvent
    {
        public int NewLevel { get; init; }

        public Reward Reward { get; init; }
    }

    public sealed class PlayerIconChangedEvent : IEvent
    {
        public int AvatarIconId { get; init; }
    }
}
