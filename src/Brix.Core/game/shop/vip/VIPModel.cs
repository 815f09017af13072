using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The player's VIP level, kept in the "vip" record beside the energy bar. It rises as soon as the wallet holds
/// the next level's VIP experience (spending it), widens storages and ticket capacities at once and answers the
/// benefit questions of the other features. A player without VIP holds the level-0 row, which has benefits too.
/// </summary>
public sealed class VIPModel : GameModel, IVipBenefits
{
    public static readonly GameCurrency Currency = GameCurrencyId.VIPXP;

    public VIPModel(GameContext context)
        : base(context)
    {
    }

    private VIPSessionData Record => Context.EnergyBarModel.Record;

    private DefinitionsModel Definitions => Context.DefinitionsModel;

    /// <summary>The def_id of the current VIP row.</summary>
    public int DefId
    {
        get => Record.DefId;
        set => Record.DefId = value;
    }

    public int CurrentVipDefId => DefId;

    public VIPDefData CurrentVIPDefData => Definitions.VIP.GetDefinition(DefId)!;

    public int CurrentLevel => CurrentVIPDefData.level;

    public VIPPermaBenefitDefData CurrentPermaBenefitsDefData => Definitions.VIPPermaBenefits.GetDefinition(CurrentVIPDefData.id!, true, false)!;

    /// <summary>The benefit row of level 0; the VIP screens show offline loot time as the gain over it.</summary>
    public VIPPermaBenefitDefData FirstPermaBenefitsDefData =>
        Definitions.VIPPermaBenefits.GetDefinition((VipLevels.GetVIPDefData(Context, 0) ?? throw new KeyNotFoundException("VIP: the sheet has no level-0 row")).id!, true, false)!;

    /// <summary>Storage bonuses start at VIP level 1.</summary>
    public int GetHeroStorageIncreasedCapacity() => CurrentLevel < 1 ? 0 : CurrentPermaBenefitsDefData.herostorage;

    public int GetWeaponsStorageIncreasedCapacity() => CurrentLevel < 1 ? 0 : CurrentPermaBenefitsDefData.weaponstorage;

    /// <summary>
    /// Brings a loaded record to the sheet's numbering: a record of an older build named its level (0: no VIP),
    /// and a stored row of 0 is the base row 1. A row the sheet lacks fails the load.
    /// </summary>
    internal static void MigrateRecord(VIPSessionData record, DefinitionsModel definitions)
    {
        if (record.Numbering == 0)
        {
            if (record.DefId >= 1)
            {
                var level = record.DefId;
                record.DefId = definitions.VIP.GetDefinitions().FirstOrDefault(r => r.level == level)?.def_id
                    ?? throw new InvalidDataException($"vip: the stored VIP level {level} is not in the VIP sheet");
            }

            record.Numbering = VIPSessionData.SheetNumbering;
        }

        if (record.DefId == 0)
        {
            record.DefId = 1;
        }

        var row = definitions.VIP.GetDefinition(record.DefId, true, false)
            ?? throw new InvalidDataException($"vip: the stored VIP row {record.DefId} is not in the VIP sheet");
        if (definitions.VIPPermaBenefits.GetDefinition(row.id!, true, false) is null)
        {
            throw new InvalidDataException($"vip: the VIP row {row.id} has no benefit row");
        }
    }

    public bool HasSkip => CurrentPermaBenefitsDefData.skip;

    /// <summary>The lowest VIP level with the skip; 0 when no level has it.</summary>
    public int SkipUnlockLevel => UnlockRow(VIPPermaBenefitsEnum.Skip)?.level ?? 0;

    public override void RegisterEvents() =>
        EventAggregator.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged, HandlerPriority.Normal);

    public override void UnregisterEvents() =>
        EventAggregator.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);

    public int TicketStorageIncrease(Entrance entrance)
    {
        var row = CurrentPermaBenefitsDefData;
        return entrance == EntranceId.ArenaEntrance ? row.arenaticket
            : entrance == EntranceId.TowerEntrance ? row.towerticket
            : entrance == EntranceId.DungeonEntrance || entrance == EntranceId.HeroicDungeonEntrance ? row.dungeonticket
            : 0;
    }

    public int TicketMaxBuyIncrease(Entrance entrance) =>
        entrance == EntranceId.DungeonEntrance || entrance == EntranceId.HeroicDungeonEntrance ? CurrentPermaBenefitsDefData.dungeonticketmaxbuy : 0;

    /// <summary>The benefit's number in a row; 0 for no row. Subscriptions are off on this platform, so their extras are 0.</summary>
    public static int GetBenefitValue(VIPPermaBenefitsEnum vipPermaBenefitsEnum, VIPPermaBenefitDefData? row) => row == null ? 0 : vipPermaBenefitsEnum switch
    {
        VIPPermaBenefitsEnum.XPGain => row.xpgain,
        VIPPermaBenefitsEnum.GoldGain => row.goldgain,
        VIPPermaBenefitsEnum.HSGain => row.hsgain,
        VIPPermaBenefitsEnum.RawPrestigeGain => row.rawprestigegain,
        VIPPermaBenefitsEnum.HeroStorage => row.herostorage,
        VIPPermaBenefitsEnum.WeaponStorage => row.weaponstorage,
        VIPPermaBenefitsEnum.OfflineTime => row.offlinetime,
        VIPPermaBenefitsEnum.OfflineLootTime => row.offlineloottime,
        VIPPermaBenefitsEnum.AdSkips => row.adskips,
        VIPPermaBenefitsEnum.DungeonTicket => row.dungeonticket,
        VIPPermaBenefitsEnum.DungeonTicketMaxBuy => row.dungeonticketmaxbuy,
        VIPPermaBenefitsEnum.TowerTicket => row.towerticket,
        VIPPermaBenefitsEnum.ArenaTicket => row.arenaticket,
        VIPPermaBenefitsEnum.Skip => row.skip ? 1 : 0,
        VIPPermaBenefitsEnum.EnergyBar => row.energybar ? 1 : 0,
        VIPPermaBenefitsEnum.MoreGemsSubscriptionMonthlyFragment or VIPPermaBenefitsEnum.MoreGemsSubscriptionMonthlyGem or VIPPermaBenefitsEnum.MoreGemsSubscriptionWeeklyGem => 0,
        VIPPermaBenefitsEnum.MoreItemsDungeonShop => row.dungeonmarketslots,
        VIPPermaBenefitsEnum.MoreItemsPrestigeShop => row.prestigemarketslots,
        VIPPermaBenefitsEnum.MoreItemsArenaShop => row.arenamarketslots,
        VIPPermaBenefitsEnum.MoreItemsRetirementShop => row.retirementmarketslots,
        VIPPermaBenefitsEnum.MoreGuildQuestsRewards => (int)(row.guildquestcoef * 100),
        _ => throw new ArgumentOutOfRangeException(nameof(vipPermaBenefitsEnum), vipPermaBenefitsEnum, null),
    };

    /// <summary>The VIP row of the lowest level that grants the benefit; fails when none does.</summary>
    public VIPDefData GetBenefitUnlockLevel(VIPPermaBenefitsEnum benefit)
    {
        var rows = Definitions.VIPPermaBenefits.GetDefinitions();
        return UnlockRow(benefit) ?? throw new InvalidOperationException(string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "VipMode.GetBenefitUnlockLevel failed to find unlock level for {0} in {1} VIPPermaBenefit definitions: {2}",
            benefit, rows.Count, string.Concat(rows.Select(r => r.id + ","))));
    }

    private VIPDefData? UnlockRow(VIPPermaBenefitsEnum benefit)
    {
        VIPDefData? best = null;
        foreach (var row in Definitions.VIPPermaBenefits.GetDefinitions())
        {
            if (GetBenefitValue(benefit, row) >= 1 && Definitions.VIP.GetDefinition(row.id!) is { } vip && (best == null || vip.level < best.level))
            {
                best = vip;
            }
        }

        return best;
    }

    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent e)
    {
        if (e.Added && e.CurrencyData.InstId == Currency.Id)
        {
            TryLevelUp();
        }
    }

    // One gain can raise several levels, each spending its own experience; the event comes once.
    private void TryLevelUp()
    {
        var startDefId = DefId;
        var startLevel = CurrentLevel;
        while (VipLevels.GetVIPDefData(Context, CurrentLevel + 1) is { } next && Context.CurrencyModel.GetCurrencyAmount(Currency) >= next.vip_xp)
        {
            var old = CurrentPermaBenefitsDefData;
            Context.CurrencyModel.CurrencyAdd(Currency, -next.vip_xp);
            DefId = next.def_id;
            var now = CurrentPermaBenefitsDefData;
            if (GetBenefitValue(VIPPermaBenefitsEnum.WeaponStorage, old) != GetBenefitValue(VIPPermaBenefitsEnum.WeaponStorage, now))
            {
                EventAggregator.Trigger(new WeaponModel.OnStorageCapacityChangedEvent());
            }

            if (GetBenefitValue(VIPPermaBenefitsEnum.HeroStorage, old) != GetBenefitValue(VIPPermaBenefitsEnum.HeroStorage, now))
            {
                EventAggregator.Trigger(new HeroModel.OnStorageCapacityChangedEvent());
            }

            TryIncreaseTicketCapacity(GameCurrencyId.TowerTicket, now.towerticket - old.towerticket);
            TryIncreaseTicketCapacity(GameCurrencyId.ArenaTicket, now.arenaticket - old.arenaticket);
            TryIncreaseTicketCapacity(GameCurrencyId.DungeonTicket, now.dungeonticket - old.dungeonticket);
            TryIncreaseTicketCapacity(GameCurrencyId.HeroicDungeonTicket, now.dungeonticket - old.dungeonticket);
        }

        if (CurrentLevel > startLevel)
        {
            EventAggregator.Trigger(new OnVIPLevelUpEvent(DefId, startDefId));
        }
    }

    // The new slots arrive filled.
    private void TryIncreaseTicketCapacity(GameCurrency ticket, int difference)
    {
        if (difference < 1 || Context.EntrancesModel.GetEntranceData(ticket) is not { } entrance)
        {
            return;
        }

        Context.CurrencyModel.SetCurrencyCapacity(ticket, Context.EntrancesModel.GetStorageCapacity(entrance.Def));
        Context.CurrencyModel.CurrencyAdd(ticket, difference);
    }

    /// <summary>The VIP level rose, perhaps by several levels at once; both ids are VIP rows (the start row's too).</summary>
    public sealed class OnVIPLevelUpEvent(int currentDefId, int prevDefId) : IEvent
    {
        public int CurrentDefId { get; } = currentDefId;

        public int PrevDefId { get; } = prevDefId;
    }
}
