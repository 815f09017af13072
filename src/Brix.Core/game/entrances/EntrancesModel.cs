/*
 * Keeps one EntranceData per sheet row, joined to its stored record, and refills its tickets.
 * LoadSessionData builds the list, Start hands the capacities to the currency model, and Tick then
 * runs a timed check about once a second and a daily check after each reset time. Both checks send
 * a claim command, whose handler comes back to SpawnCurrency. OnCurrencyChanged starts and stops
 * the timed refill as ticket amounts cross the capacity. The stored start time has two meanings:
 * the refill start for timed entrances, the last reset for daily ones.
 */
using Brix.Core.Framework;
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Ticket currencies as entrances: capacities, timed and daily refills, bought tickets and their price.</summary>
public sealed class EntrancesModel : GameModel, IEntrancesModel
{
    /// <summary>
    /// Rows with this replenish_period are topped up by DailyCheck; the timed checks skip every row
    /// that has a period set.
    /// </summary>
    public const string ReplenishPeriodDailyReset = "DailyReset";

    // The city loop that opens each timed entrance.
    private static readonly Dictionary<string, string> FeatureLoops = new(StringComparer.Ordinal)
    {
        ["tower"] = "Tower",
        ["arena"] = "Arena",
        ["tower_event"] = "Events",
        ["boss_event"] = "Events",
    };

    private readonly List<EntranceData> _entrances = new();
    /// <summary>
    /// Holds the same objects as _entrances, so a change made through either list shows in both.
    /// </summary>
    private readonly List<EntranceData> _dailyResetEntrances = new();
    private readonly EntrancesSessionModel _entrancesSessionModel = new();
    /// <summary>
    /// Seconds left until the next timed pass; it starts at zero, so the first tick after Start
    /// runs one.
    /// </summary>
    private float _timeToSpawn;
    private DateTime _nextDailyReset;

    public EntrancesModel(GameContext context)
        : base(context)
    {
        RegisterState(new EntrancesEnvelope(), _entrancesSessionModel);
    }

    private EntranceDefModel Defs => Context.DefinitionsModel.EntranceDefModel;

    public IReadOnlyList<EntranceData> Entrances => _entrances;

    public override void RegisterEvents() =>
        EventAggregator.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged, HandlerPriority.Normal);

    public override void UnregisterEvents() =>
        EventAggregator.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);

    /// <summary>
    /// Must run before Start and Tick, which work on the lists filled here.
    /// </summary>
    public override void LoadSessionData()
    {
        // Cleared first, so that loading again does not list an entrance twice.
        _entrances.Clear();
        _dailyResetEntrances.Clear();
        foreach (var def in Defs.GetDefinitions())
        {
            var ticket = Context.DefinitionsModel.CurrencyDefModel.GetDefinition(def.item_id, false, true)!.def_id;
            // Passing true creates a missing record, so a row that is new to this player starts
            // with no refill time and a buy count of 0. EntranceData writes straight into that
            // stored record.
            var data = new EntranceData(def, _entrancesSessionModel.GetEntranceSessionData(def.def_id, true)!, GameCurrency.Get(ticket));
            _entrances.Add(data);
            if (def.replenish_period == ReplenishPeriodDailyReset)
            {
                _dailyResetEntrances.Add(data);
            }
        }
    }

    public override void Start()
    {
        base.Start();
        foreach (var entrance in _entrances)
        {
            Context.CurrencyModel.SetCurrencyCapacity(entrance.Ticket, GetStorageCapacity(entrance.Def));
            // An arena entrance that is not refilling counts as full here; later changes are
            // reported by OnCurrencyChanged.
            if (entrance.Def.def_id == EntranceId.ArenaEntrance.Id && !entrance.IsSpawning)
            {
                Context.NotificationModel.SetArenaTicketsFull(true);
            }
        }

        // The lowest possible date makes the first tick run the daily check, which catches a reset
        // that passed while the game was not running.
        _nextDailyReset = DateTime.MinValue;
    }

    public override void Tick()
    {
        if (!_started)
        {
            return;
        }

        _timeToSpawn -= Context.FrameClock.DeltaTime;
        if (_timeToSpawn <= 0)
        {
            // Set to 1 rather than increased by 1, so a long frame causes one pass and not
            // several. No tickets are lost, because SpawnCheck counts from the stored start time.
            _timeToSpawn = 1;
            // Loops over a copy, so a change to the list while a command runs cannot break the
            // loop.
            foreach (var entrance in _entrances.ToArray())
            {
                if (!entrance.IsSpawning)
                {
                    // May set a start time in the past, which is why IsSpawning is read again
                    // below: the tickets can then be granted in this same pass.
                    StartUnusedRefill(entrance);
                }

                if (entrance.IsSpawning)
                {
                    SpawnCheck(entrance);
                }
            }
        }

        var now = Context.CurrentTickDateTime;
        if (now > _nextDailyReset)
        {
            // Must be moved forward before the loop, because DailyCheck derives the last reset
            // from it by going back one day.
            _nextDailyReset = TimeUtils.GetNext11GMT(now);
            if (_nextDailyReset < now)
            {
                _nextDailyReset = _nextDailyReset.AddDays(1);
            }

            foreach (var entrance in _dailyResetEntrances.ToArray())
            {
                DailyCheck(entrance);
            }
        }
    }

    /// <summary>
    /// For the guild dungeon the guild's ticket number, when there is one, replaces max_count. The
    /// VIP increase is added in either case, and an overflow throws.
    /// </summary>
    public int GetStorageCapacity(EntranceDefData def)
    {
        var entrance = Entrance.Get(def.def_id);
        var baseCount = def.max_count;
        if (entrance == EntranceId.GuildDungeon && Context.GuildModel.DungeonTickets is int guildTickets)
        {
            baseCount = guildTickets;
        }

        return checked(baseCount + Context.VIPModel.TicketStorageIncrease(entrance));
    }

    /// <summary>
    /// The amount a daily top-up fills to. The guild dungeon follows the same guild number and VIP
    /// increase as its capacity, so with a guild number the two are equal.
    /// </summary>
    public int GetReplenishCount(EntranceDefData def)
    {
        var entrance = Entrance.Get(def.def_id);
        var baseCount = def.replenish_count;
        if (entrance == EntranceId.GuildDungeon && Context.GuildModel.DungeonTickets is int guildTickets)
        {
            baseCount = guildTickets;
        }

        return checked(baseCount + Context.VIPModel.TicketStorageIncrease(entrance));
    }

    /// <summary>
    /// A row value below 1 is returned as it is, without the VIP increase; 0 stays 0 instead of
    /// turning into a small limit.
    /// </summary>
    public int GetMaxBuyCount(EntranceDefData def) =>
        def.max_buy_count < 1 ? def.max_buy_count : checked(def.max_buy_count + Context.VIPModel.TicketMaxBuyIncrease(Entrance.Get(def.def_id)));

    /// <summary>
    /// Each ticket already bought raises the price by the increment. With a base of 10, an
    /// increment of 5 and 2 bought, three more cost 20 + 25 + 30 = 75 gems.
    /// </summary>
    public Price GetTicketPrice(int entranceDefId, long amount)
    {
        var entrance = Find(entranceDefId) ?? throw new KeyNotFoundException("Unknown entrance " + entranceDefId);
        var total = TicketPrice.Total(entrance.Def.ticket_gem_price, entrance.Def.ticket_gem_increment, entrance.BuyCount, amount);
        return Price.GetGemPrice(total);
    }

    public void AddBoughtCount(int entranceDefId, long amount)
    {
        var entrance = Require(entranceDefId);
        entrance.BuyCount = checked(entrance.BuyCount + amount);
    }

    public long GetBoughtCount(int entranceDefId) => Require(entranceDefId).BuyCount;

    public void ResetBoughtCount(int entranceDefId) => Require(entranceDefId).BuyCount = 0;

    /// <summary>Adds tickets; a still-refilling entrance keeps the part of a ticket already elapsed.</summary>
    public void SpawnCurrency(int entranceDefId, long amount)
    {
        var entrance = Require(entranceDefId);
        if (!Context.CurrencyModel.CurrencyAdd(entrance.Ticket, amount))
        {
            throw new InvalidOperationException($"Tickets of entrance {entranceDefId} could not be added");
        }

        // Read after the add, since reaching the capacity can clear the start time. Otherwise the
        // start moves on by the time paid out: with 600 seconds a ticket and 1500 elapsed, 2
        // tickets move it by 1200 and leave 300 towards the next.
        if (entrance.IsSpawning)
        {
            entrance.SpawningStartedAt = entrance.SpawningStartedAt!.Value.AddSeconds(checked(amount * entrance.Def.replenish_time));
        }
    }

    public IEntranceDataReadOnly? GetEntranceData(GameCurrency currency) => _entrances.Find(e => e.Ticket == currency);

    public IEntranceDataReadOnly? GetEntranceData(Entrance entrance) => Find(entrance.Id);

    public IEntranceDataReadOnly? GetEntranceDataReadOnly(int entranceDefId) => Find(entranceDefId);

    public int GetRemainingTimeToSpawn(Entrance entrance) =>
        Find(entrance.Id) is { } data ? GetRemainingTimeToSpawn(data) : 0;

    /// <summary>
    /// Seconds until the next ticket, or 0 when nothing is refilling or the ticket is already due.
    /// Elapsed time is cut to whole seconds, so 599.9 of 600 seconds still leaves 1.
    /// </summary>
    public int GetRemainingTimeToSpawn(IEntranceDataReadOnly entranceData)
    {
        if (entranceData.SpawningStartedAt is not DateTime started)
        {
            return 0;
        }

        var elapsed = (long)(Context.CurrentTickDateTime - started).TotalSeconds;
        var remaining = entranceData.Def.replenish_time - elapsed;
        return remaining < 1 ? 0 : (int)remaining;
    }

    /// <summary>
    /// Takes the row's text id, unlike the lookups by def_id. Holding more than the capacity also
    /// counts as full.
    /// </summary>
    public bool IsEntranceFull(string entranceId)
    {
        var def = Defs.GetDefinition(entranceId, false, true)!;
        var entrance = Require(def.def_id);
        return Context.CurrencyModel.GetCurrencyAmount(entrance.Ticket) >= GetStorageCapacity(def);
    }

    private EntranceData? Find(int entranceDefId) => _entrances.Find(e => e.Def.def_id == entranceDefId);

    private EntranceData Require(int entranceDefId) =>
        Find(entranceDefId) ?? throw new KeyNotFoundException("Unknown entrance " + entranceDefId);

    /// <summary>
    /// Switches the timed refill when the ticket amount crosses the capacity. Spending from 5 of 5
    /// to 4 starts the clock now, and spending again leaves that start alone, so progress towards
    /// the next ticket is kept.
    /// </summary>
    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent evt)
    {
        var entrance = _entrances.Find(e => e.Ticket.Id == evt.CurrencyData.InstId && !evt.CurrencyData.IsEmpty);
        // Entrances with a replenish_time of 0 are left out, so their start time, which can hold
        // the last daily reset, is not overwritten here.
        if (entrance is null || entrance.Def.replenish_time == 0)
        {
            return;
        }

        var isArena = entrance.Def.def_id == EntranceId.ArenaEntrance.Id;
        var amount = Context.CurrencyModel.GetCurrencyAmount(entrance.Ticket);
        var capacity = GetStorageCapacity(entrance.Def);
        if (entrance.IsSpawning && amount >= capacity)
        {
            entrance.SpawningStartedAt = null;
            if (isArena)
            {
                Context.NotificationModel.SetArenaTicketsFull(true);
            }
        }
        else if (!entrance.IsSpawning && amount < capacity)
        {
            entrance.SpawningStartedAt = Context.CurrentTickDateTime;
            if (isArena)
            {
                Context.NotificationModel.SetArenaTicketsFull(false);
            }
        }

        // Sent for every ticket change of a timed entrance, even when the refill neither started
        // nor stopped.
        EventAggregator.Trigger(new OnEntranceTicketChanged { EntranceDefData = entrance.Def });
    }

    private void SpawnCheck(EntranceData entrance)
    {
        if (!string.IsNullOrEmpty(entrance.Def.replenish_period) || entrance.Def.replenish_time <= 0)
        {
            return;
        }

        var seconds = (Context.CurrentTickDateTime - entrance.SpawningStartedAt!.Value).TotalSeconds;
        // Only whole tickets count, and a start time in the future gives 0 instead of a negative
        // number. For example, 1500 seconds at 600 a ticket give 2.
        var n = (seconds > 0 ? (long)seconds : 0) / entrance.Def.replenish_time;
        var held = Context.CurrencyModel.GetCurrencyAmount(entrance.Ticket);
        var capacity = GetStorageCapacity(entrance.Def);
        if (held + n > capacity)
        {
            // Limits the grant to the free space: 4 held of 5 with 2 due gives 1. Above the
            // capacity this turns negative, and the check below then sends nothing.
            n = capacity - held;
        }

        if (n >= 1)
        {
            Context.CommandProcessor.Process(new SpawnCurrencyCommandInputData { EntranceDefId = entrance.Def.def_id, Amount = n }, false);
        }
    }

    /// <summary>
    /// A timed entrance of an open feature that stands still below its capacity was never spent from (the feature
    /// just opened for the player): it counts as refilling for as long as filling it takes, so the spawn check fills
    /// it through a command instead of leaving the player without tickets for good.
    /// </summary>
    private void StartUnusedRefill(EntranceData entrance)
    {
        if (!string.IsNullOrEmpty(entrance.Def.replenish_period) || entrance.Def.replenish_time <= 0 || !IsFeatureOpen(entrance.Def))
        {
            return;
        }

        var missing = GetStorageCapacity(entrance.Def) - Context.CurrencyModel.GetCurrencyAmount(entrance.Ticket);
        if (missing > 0)
        {
            // Backdates the start by the full fill time. With 3 tickets missing at 600 seconds
            // each it lies 1800 seconds back, so SpawnCheck finds exactly 3 due.
            entrance.SpawningStartedAt = Context.CurrentTickDateTime.AddSeconds(-(double)checked(missing * entrance.Def.replenish_time));
        }
    }

    /// <summary>
    /// Compares the player's level and highest campaign stage with the loop's requirements. An id
    /// without a loop, a missing loop row or a negative requirement counts as closed, so no refill
    /// is started for it.
    /// </summary>
    private bool IsFeatureOpen(EntranceDefData def)
    {
        if (def.id is null || !FeatureLoops.TryGetValue(def.id, out var loopId))
        {
            return false;
        }

        var loop = Context.DefinitionsModel.LoopsDefModel.GetDefinition(loopId, true, false);
        return loop is { req_player_level: >= 0, req_player_stage: >= 0 }
            && Context.PlayerModel.GetLevel() >= loop.req_player_level
            && Context.CampaignModel.GetMaxStageIdEver() >= loop.req_player_stage;
    }

    private void DailyCheck(EntranceData entrance)
    {
        var lastReset = _nextDailyReset.AddDays(-1);
        // A mark at or after the last reset means this period was already handled, for instance
        // before a restart on the same day.
        if (entrance.SpawningStartedAt is DateTime refilled && refilled >= lastReset)
        {
            return;
        }

        // The dungeon refills its own tickets.
        if (entrance.Ticket == GameCurrencyId.DungeonTicket || entrance.Ticket == GameCurrencyId.HeroicDungeonTicket)
        {
            return;
        }

        // The mark is the reset time itself, not the current time, so a late login does not shift
        // the next period.
        entrance.SpawningStartedAt = lastReset;
        // Fills up to the count instead of adding it: a count of 5 with 2 held gives 3. The
        // command is sent even for 0 or less, because it also resets the bought count.
        var topUp = GetReplenishCount(entrance.Def) - Context.CurrencyModel.GetCurrencyAmount(entrance.Ticket);
        Context.CommandProcessor.Process(new SpawnCurrencyCommandInputData { EntranceDefId = entrance.Def.def_id, Amount = topUp }, false);
    }

    /// <summary>The ticket count of a timed-refill entrance changed.</summary>
    public sealed class OnEntranceTicketChanged : IEvent
    {
        public EntranceDefData EntranceDefData { get; init; } = null!;
    }
}
