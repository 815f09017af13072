/*
 * Runs the dungeon cycle on top of the stored client data. LoadSessionData rebuilds the runtime
 * squads and instances, Start checks the unlock, and TickOneSecond then drives what is timed:
 * tickets, expiry and the next start. Squads exist twice, as a runtime Squad and as stored slots,
 * and both must change together. _activeDungeonType is derived from the instances and stays None
 * while locked or between runs; the normal and heroic rows of one type start together. Ticket
 * grants, resets and market changes go through the command processor.
 */
using Brix.Core.Framework;
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The elemental dungeons: once unlocked, each second it tops the dungeon tickets up after the daily reset,
/// ends runs at their end time and starts the run the weekly schedule names. It keeps a squad per dungeon,
/// the heroic switch and the cleared stages, and draws the stage rewards.
/// </summary>
public sealed partial class DungeonModel : GameModelWithClientDataSource<DungeonSessionData>, IDungeonModel, ITickableOneSecond
{
    public const string PrelinkPropertyHeroic = "Heroic";
    public const string SquadId = "dungeon";
    public const int DungeonLoopDefId = 9;

    private readonly List<DungeonInstance> _dungeonInstances = new();
    private readonly List<DungeonSquad> _dungeonSquads = new();
    private readonly DungeonTimesDefModel _dungeonTimesDefModel;
    private readonly bool _isEnabled;
    private RandomGeneratorModel? _randomGeneratorModel;
    /// <summary>
    /// Not stored: it begins at the minimum date, so the first tick with no active run asks the
    /// schedule.
    /// </summary>
    private DateTime _nextDungeonStartTime;
    private DungeonType _activeDungeonType;
    private DateTime? _pausedUntil;
    private bool _isUnlocked;

    public DungeonModel(GameContext context)
        : base(context, new KeyedEnvelope<DungeonSessionData>(DungeonSessionData.Key), new DungeonSessionModel())
    {
        _dungeonTimesDefModel = context.DefinitionsModel.DungeonTimesDefModel;
        _isEnabled = !context.IsDungeonDisabled;
    }

    /// <summary>False when the build switched the dungeons off: nothing is loaded, unlocked or ticked.</summary>
    public bool IsEnabled => _isEnabled;

    public DungeonSessionModel SessionModel => (DungeonSessionModel)_clientDataSessionModel;

    public bool IsHeroicActive => ClientData.IsHeroic;

    public bool IsUnlocked => _isUnlocked;

    public IReadOnlyList<DungeonInstance> Instances => _dungeonInstances;

    // Reward draws are seeded so that the seed changes travel with the command that grants them.
    private RandomGeneratorModel Random => _randomGeneratorModel ??= new RandomGeneratorModel(EventAggregator, Context.SeedModel, SeedType.Dungeon, 0);

    public override void RegisterEvents()
    {
        EventAggregator.Register<HeroModel.OnHeroRemovedEvent>(OnHeroRemovedHandler, HandlerPriority.Normal);
        EventAggregator.Register<PlayerModel.OnPlayerLevelUpEvent>(OnPlayerLevelUpEvent, HandlerPriority.Normal);
        EventAggregator.Register<CampaignModel.OnNewMaxStageEvent>(OnNewMaxStageEvent, HandlerPriority.Normal);
        EventAggregator.Register<SetStartDataCommand.StartDataAppliedEvent>(OnStartDataApplied, HandlerPriority.Normal);
    }

    public override void UnregisterEvents()
    {
        EventAggregator.Unregister<HeroModel.OnHeroRemovedEvent>(OnHeroRemovedHandler);
        EventAggregator.Unregister<PlayerModel.OnPlayerLevelUpEvent>(OnPlayerLevelUpEvent);
        EventAggregator.Unregister<CampaignModel.OnNewMaxStageEvent>(OnNewMaxStageEvent);
        EventAggregator.Unregister<SetStartDataCommand.StartDataAppliedEvent>(OnStartDataApplied);
    }

    public override void LoadSessionData()
    {
        if (!_isEnabled)
        {
            return;
        }

        // Migration comes first because version 0 data has only the shared squad; without it the
        // loop below would find no squad per dungeon.
        ClientData.MigrateData(_dungeonTimesDefModel);
        _dungeonSquads.Clear();
        var vanished = false;
        foreach (var stored in ClientData.DungeonSquads)
        {
            var squad = new Squad(Context.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots(SquadId), SquadDefId());
            _dungeonSquads.Add(new DungeonSquad(stored.DungeonTimesDefId, squad));
            // Collected here and removed after the loop, since removing from SquadSlots while it
            // is being enumerated would throw.
            var gone = new List<SquadSlotData>();
            foreach (var slot in stored.SquadSlots.Where(s => s.HeroInstId != 0))
            {
                var hero = Context.HeroModel.GetHero(slot.HeroInstId);
                if (hero == null)
                {
                    gone.Add(slot);
                }
                else
                {
                    squad.Add(hero, slot.SlotDefId);
                }
            }

            if (gone.Count > 0)
            {
                stored.SquadSlots.RemoveAll(gone.Contains);
                vanished = true;
            }
        }

        if (vanished)
        {
            SaveData(false);
        }

        _dungeonInstances.Clear();
        var now = Context.CurrentTickDateTime;
        foreach (var stored in ClientData.DungeonInstances)
        {
            // A run that ended while the game was closed loads as expired, with no
            // ExpiredDungeonEvent. The end moment itself counts as over.
            _dungeonInstances.Add(new DungeonInstance(stored, _dungeonTimesDefModel.GetDefinition(stored.DefId, false, true)!) { Expired = stored.EndTime <= now });
        }

        // Cleared so that RefreshActiveDungeon picks again from the rebuilt list. Before the
        // unlock that call does nothing, and RefreshLock repeats it once the dungeons open.
        _activeDungeonType = DungeonType.None;
        RefreshActiveDungeon();
    }

    public override void Start()
    {
        base.Start();
        RefreshLock();
    }

    /// <summary>
    /// The order matters: ended runs are expired before the schedule is asked, so the next run can
    /// start in the same tick.
    /// </summary>
    public void TickOneSecond()
    {
        if (!_isEnabled || !_started || !_isUnlocked)
        {
            return;
        }

        var now = Context.CurrentTickDateTime;
        TryReplenishTickets(now);
        if (_activeDungeonType != DungeonType.None)
        {
            foreach (var instance in _dungeonInstances.Where(i => !i.Expired && i.EndTime <= now).ToList())
            {
                ExpireDungeon(instance);
            }
        }

        // A schedule with nothing left to run is looked at again after the next daily reset.
        if (_pausedUntil is { } until && now > until)
        {
            _pausedUntil = null;
        }

        // At exactly _nextDungeonStartTime the tick still waits; the run begins on the first tick
        // after it.
        if (_pausedUntil != null || _activeDungeonType != DungeonType.None || now <= _nextDungeonStartTime)
        {
            return;
        }

        var next = _dungeonTimesDefModel.GetDungeonToStart(now);
        if (next.DungeonType == DungeonType.None)
        {
            _pausedUntil = TimeUtils.GetNext11GMT(now);
        }
        else if (next.StartTime <= now)
        {
            StartDungeon(next.DungeonType, next.StartTime);
        }
        else
        {
            _nextDungeonStartTime = next.StartTime;
        }
    }

    public Squad? GetSquad(int dungeonTimesDefId) => _dungeonSquads.Find(s => s.DungeonTimesDefId == dungeonTimesDefId)?.Squad;

    /// <summary>
    /// Zero means that no run is active or that the active type has no instance for this mode;
    /// IsHeroicLocked relies on that value.
    /// </summary>
    public int GetActiveDefId(bool heroic)
    {
        if (_activeDungeonType == DungeonType.None)
        {
            return 0;
        }

        var instance = _dungeonInstances.Find(i => i.DungeonTimeDefData.DungeonType == _activeDungeonType && i.DungeonTimeDefData.is_heroic == heroic);
        return instance?.DungeonSessionInstance.DefId ?? 0;
    }

    public double GetRemainingSeconds(int dungeonTimesDefId)
    {
        var instance = GetDungeonInstance(dungeonTimesDefId);
        return instance == null ? 0 : (instance.EndTime - Context.CurrentTickDateTime).TotalSeconds;
    }

    public int GetMaxStage(int dungeonTimesDefId) => SessionModel.GetMaxStage(dungeonTimesDefId);

    public GameCurrency GetTicketCurrency(bool isHeroic) => isHeroic ? GameCurrencyId.HeroicDungeonTicket : GameCurrencyId.DungeonTicket;

    /// <summary>
    /// Heroic needs both instances of the active type and then enough normal stages cleared. With
    /// unlock_after 5, a normal maximum of 4 is locked and 5 is open; a value below 1 asks for no
    /// stages.
    /// </summary>
    public bool IsHeroicLocked
    {
        get
        {
            var normalId = GetActiveDefId(false);
            var heroicId = GetActiveDefId(true);
            if (normalId == 0 || heroicId == 0)
            {
                return true;
            }

            var unlockAfter = _dungeonTimesDefModel.GetDefinition(heroicId, false, true)!.unlock_after;
            return unlockAfter >= 1 && GetMaxStage(normalId) < unlockAfter;
        }
    }

    /// <summary>
    /// A dungeon without an instance is Locked throughout. Bonus stages go by their own cleared
    /// list and open once MaxOrder reaches unlock_stage: with unlock_stage 3, a MaxOrder of 2 gives
    /// Locked and 3 gives Current.
    /// </summary>
    public DungeonStageState GetDungeonStageState(IDungeonDefData? defData)
    {
        var instance = defData == null ? null : GetDungeonInstance(defData.DungeonTimesId);
        if (instance == null)
        {
            return DungeonStageState.Locked;
        }

        var stored = instance.DungeonSessionInstance;
        if (defData is DungeonBonusStageDefData bonus)
        {
            return stored.ClearedBonusStages.Contains(bonus.def_id) ? DungeonStageState.Beaten
                : stored.MaxOrder < bonus.unlock_stage ? DungeonStageState.Locked
                : DungeonStageState.Current;
        }

        // With MaxOrder 3, orders 1 to 3 are Beaten, 4 is Current and 5 is Locked. With nothing
        // cleared, order 1 is Current.
        var (m, o) = (stored.MaxOrder, defData!.Order);
        return m == 0 && o == 1 ? DungeonStageState.Current
            : m >= o ? DungeonStageState.Beaten
            : m + 1 < o ? DungeonStageState.Locked
            : DungeonStageState.Current;
    }

    /// <summary>
    /// A repeated win changes nothing, so replaying an early stage does not lower MaxOrder and a
    /// bonus id is stored once. A dungeon without an instance reads as Locked, passes the first
    /// check and ends in the exception.
    /// </summary>
    public void SetVictory(IDungeonDefData defData)
    {
        if (GetDungeonStageState(defData) == DungeonStageState.Beaten)
        {
            return;
        }

        var stored = GetDungeonInstance(defData.DungeonTimesId)?.DungeonSessionInstance
            ?? throw new InvalidOperationException("dungeon " + defData.DungeonTimesId + " has not run");
        if (defData.Bonus)
        {
            stored.ClearedBonusStages.Add(defData.EnemyDefData.def_id);
        }
        else
        {
            stored.MaxOrder = defData.Order;
        }

        SaveData(true);
    }

    /// <summary>
    /// The value is set before the event, so handlers of HeroicChanged already read the new one.
    /// StartDungeon switches heroic off without raising this event.
    /// </summary>
    public void SetHeroic(bool isHeroic)
    {
        ClientData.IsHeroic = isHeroic;
        SaveData(false);
        EventAggregator.Trigger(new HeroicChanged());
    }

    /// <summary>
    /// Replaces the whole squad, so slots missing from the input end up empty. The old heroes are
    /// released before Clear, while the squad can still list them, and a hero who stays is reported
    /// as removed and then as added.
    /// </summary>
    public void ApplySquad(int dungeonDefId, SquadSlotData?[] squadSlotsData)
    {
        var squad = GetSquad(dungeonDefId) ?? AddSquad(dungeonDefId);
        foreach (var hero in squad.GetHeroesList())
        {
            Context.HeroModel.OnHeroRemovedFromSquad(hero.InstId, FightLoop.Dungeon, squad.SquadDefId);
        }

        squad.Clear();
        SessionModel.ClearHeroes(dungeonDefId);
        foreach (var slot in squadSlotsData)
        {
            if (slot == null || slot.HeroInstId == 0)
            {
                continue;
            }

            var hero = Context.HeroModel.GetHeroChecked(slot.HeroInstId);
            squad.Add(hero, slot.SlotDefId);
            SessionModel.AddHero(dungeonDefId, hero.InstId, slot.SlotDefId, Context.PlayerModel.GetPlayerId());
            Context.HeroModel.OnHeroAddedToSquad(hero.InstId, FightLoop.Dungeon, squad.SquadDefId);
        }

        SaveData(false);
    }

    public DungeonInstance? GetDungeonInstance(int id) => _dungeonInstances.Find(i => i.DungeonSessionInstance.DefId == id);

    private int SquadDefId() => Context.DefinitionsModel.PlayerSquadsDefModel.GetDefinition(SquadId, true, false)?.def_id ?? 4;

    private Squad AddSquad(int dungeonDefId)
    {
        var squad = new Squad(Context.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots(SquadId), SquadDefId());
        _dungeonSquads.Add(new DungeonSquad(dungeonDefId, squad));
        return squad;
    }

    /// <summary>
    /// Opens the dungeons once; later calls return early. Both the player level and the highest
    /// stage ever must reach the loop row's values, and a missing row keeps the dungeons locked.
    /// </summary>
    private void RefreshLock()
    {
        if (_isUnlocked || !_isEnabled)
        {
            return;
        }

        var loop = Context.DefinitionsModel.LoopsDefModel.GetDefinition(DungeonLoopDefId, true, false);
        if (loop == null || Context.PlayerModel.GetLevel() < loop.req_player_level || Context.CampaignModel.GetMaxStageIdEver() < loop.req_player_stage)
        {
            return;
        }

        _isUnlocked = true;
        RefreshActiveDungeon();
    }

    /// <summary>
    /// Picks up a run that is still going after a load, an unlock, a start or the end of another
    /// instance. A type already set is left alone, so code that ends a run must clear it first.
    /// </summary>
    private void RefreshActiveDungeon()
    {
        if (!_isUnlocked || _activeDungeonType != DungeonType.None)
        {
            return;
        }

        var running = _dungeonInstances.Find(i => !i.Expired);
        if (running != null)
        {
            _activeDungeonType = running.DungeonTimeDefData.DungeonType;
        }
    }

    /// <summary>
    /// The stored time moves on to the next reset before the grants, so several missed resets still
    /// give one top-up. A time at the minimum date counts as passed and tops up on the first tick.
    /// </summary>
    private void TryReplenishTickets(DateTime now)
    {
        if (now <= ClientData.TicketReplenishTime)
        {
            return;
        }

        ClientData.TicketReplenishTime = TimeUtils.GetNext11GMT(now);
        Replenish(true);
        Replenish(false);
        SaveData(true);
    }

    private void Replenish(bool isHeroic)
    {
        var entrance = isHeroic ? EntranceId.HeroicDungeonEntrance : EntranceId.DungeonEntrance;
        var row = Context.DefinitionsModel.EntranceDefModel.GetEntrance(entrance);
        if (row == null)
        {
            return;
        }

        // Fills up to a target and takes nothing away. With replenish_count 3 and an increase of 1
        // the target is 4: 1 held grants 3, while 6 held gives -2 and leaves the tickets alone.
        long target = Context.VIPModel.TicketStorageIncrease(EntranceId.DungeonEntrance) + row.replenish_count;
        var missing = target - Context.CurrencyModel.GetCurrencyAmount(GetTicketCurrency(isHeroic));
        if (missing < 1)
        {
            return;
        }

        var type = EnumText.Parse<RewardType>(row.item_type, "Entrances " + row.id + " item_type");
        var reward = new Reward(type, Context.RewardsModel.GetRewardDefId(type, row.item_id), missing, 1);
        Context.CommandProcessor.Process(new DungeonAddRewardsTemporaryServerlessInput { DefId = 0, Rewards = [reward], RewardSource = RewardsModel.RewardSource.DungeonRefresh }, false);
    }

    /// <summary>
    /// Expired is set before the refresh so that this instance cannot be chosen again. If the other
    /// mode of the same type is still running, the refresh finds it and the type stays active; with
    /// no unexpired instance left it stays None and the tick may start the next run.
    /// </summary>
    private void ExpireDungeon(DungeonInstance instance)
    {
        instance.Expired = true;
        if (instance.DungeonTimeDefData.DungeonType == _activeDungeonType)
        {
            _activeDungeonType = DungeonType.None;
            RefreshActiveDungeon();
        }

        EventAggregator.Trigger(new ExpiredDungeonEvent { DefId = instance.DungeonTimeDefData.def_id });
    }

    private void StartDungeon(DungeonType dungeonType, DateTime startTime)
    {
        // The last row of the type in sheet order decides the market; with no rows this stays null
        // and no market is touched.
        DungeonTimeDefData? last = null;
        foreach (var row in _dungeonTimesDefModel.GetDefinitions().Where(r => r.DungeonType == dungeonType))
        {
            var instance = GetDungeonInstance(row.def_id) ?? CreateDungeonInstance(row.def_id);
            instance.Expired = false;
            // Counted from the scheduled start, not from now: a run of 7200 seconds scheduled for
            // 11:00 and first noticed at 12:30 ends at 13:00.
            instance.DungeonSessionInstance.EndTime = startTime.AddSeconds(row.duration);
            Context.CommandProcessor.Process(new DungeonResetInput { DungeonDefId = row.def_id }, false);
            last = row;
        }

        ClientData.IsHeroic = false;
        RefreshActiveDungeon();
        StartMarket(last);
        EventAggregator.Trigger(new NewDungeonEvent());
        SaveData(true);
    }

    // The run's market: generated the first time, refreshed for free when its cooldown has passed since the last run.
    private void StartMarket(DungeonTimeDefData? row)
    {
        if (row == null || string.IsNullOrEmpty(row.market_id))
        {
            return;
        }

        var market = Market.Get(Context.DefinitionsModel.MarketsDefModel.GetDefinition(row.market_id, false, true)!.def_id);
        if (Context.MarketsModel.NeedCreate(market))
        {
            Context.CommandProcessor.Process(new CreateMarketInput { MarketDefId = market.Id }, false);
        }
        else if (Context.MarketsModel.SecondsToFreeRefresh(market) <= 0)
        {
            Context.CommandProcessor.Process(new RefreshMarketFreeInput { MarketDefId = market.Id, ByPlayer = false }, false);
        }
    }

    /// <summary>
    /// The same stored object goes into ClientData and into the runtime wrapper, so the end time
    /// StartDungeon sets next is saved too. Until then its end time is the minimum date.
    /// </summary>
    private DungeonInstance CreateDungeonInstance(int id)
    {
        var stored = new DungeonSessionInstance { DefId = id };
        ClientData.DungeonInstances.Add(stored);
        var instance = new DungeonInstance(stored, _dungeonTimesDefModel.GetDefinition(id, false, true)!);
        _dungeonInstances.Add(instance);
        return instance;
    }

    private void OnPlayerLevelUpEvent(PlayerModel.OnPlayerLevelUpEvent e) => RefreshLock();

    private void OnNewMaxStageEvent(CampaignModel.OnNewMaxStageEvent e) => RefreshLock();

    // A late start lands at a level and stage that open the dungeons at once.
    private void OnStartDataApplied(SetStartDataCommand.StartDataAppliedEvent e) => RefreshLock();

    /// <summary>
    /// Each squad is searched, since the same hero may stand in more than one. The runtime slot and
    /// the stored one go together; otherwise the next load would find a slot whose hero is gone and
    /// have to drop it.
    /// </summary>
    private void OnHeroRemovedHandler(HeroModel.OnHeroRemovedEvent e)
    {
        var id = e.HeroData.InstId;
        foreach (var dungeonSquad in _dungeonSquads)
        {
            var position = dungeonSquad.Squad.GetSlotPosition(id);
            if (position == -1)
            {
                continue;
            }

            dungeonSquad.Squad.RemoveFromPosition(position);
            var stored = ClientData.GetDungeonSquadSessionData(dungeonSquad.DungeonTimesDefId);
            var slot = stored?.SquadSlots.Find(s => s.HeroInstId == id);
            if (slot != null)
            {
                stored!.SquadSlots.Remove(slot);
            }

            SaveData(false);
        }
    }

    /// <summary>The runtime squad of one dungeon.</summary>
    public sealed record DungeonSquad(int DungeonTimesDefId, Squad Squad);
}
