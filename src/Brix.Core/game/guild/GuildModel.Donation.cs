namespace QuillMoor.Game;

public sealed partial class GuildModel
{
    /// <summary>The first price band, in sheet order, that holds maxStage; a band with max_stage 0 is open upwards.</summary>
    public Price GetDonationPrice(int maxStage)
    {
        foreach (var band in Definitions.GuildDonationPriceDefModel.GetDefinitions())
        {
            if (band.min_stage <= maxStage && (band.max_stage == 0 || band.max_stage >= maxStage))
            {
                var type = EnumText.Parse<PriceType>(band.price_type, "GuildDonationPrices.price_type");
                return Price.GetPrice(type, Context.PriceModel.GetPriceDefId(type, band.price_id), band.price_amount);
            }
        }

        throw new InvalidOperationException("Missing donation price definition");
    }

    /// <summary>Hands the level to the command processor, so a level reported by the backend is applied and reported like any command.</summary>
    public void OnUpdateDonationLevelRequested(int donationLevel) =>
        Context.CommandProcessor.Process(new ClaimDonationLevelInput { DonationLevel = donationLevel }, false);

    /// <summary>Stores the level and sets the guild dungeon ticket capacity; a higher capacity adds the difference, a lower one takes nothing.</summary>
    public void UpdateDonationLevel(int donationLevel)
    {
        var currency = Context.CurrencyModel;
        var old = currency.GetCurrencyData(GameCurrencyId.GuildDungeonTicket).MaxCapacity;
        _guildPlayerSessionModel.GetData().DonationLevel = donationLevel;

        // Without the guild dungeon's entrance there are no tickets to adjust; the level still counts.
        if (Definitions.EntranceDefModel.GetDefinition(EntranceId.GuildDungeon.Id, true, false) is not { } entrance)
        {
            return;
        }

        var capacity = Context.EntrancesModel.GetStorageCapacity(entrance);
        currency.SetCurrencyCapacity(GameCurrencyId.GuildDungeonTicket, capacity);
        if (capacity - old >= 1)
        {
            currency.CurrencyAdd(GameCurrencyId.GuildDungeonTicket, capacity - old);
        }
    }

    public Squad Squad => _squad ??= BuildSquad();

    /// <summary>Stores the chosen squad (the old heroes released, the new ones locked for the guild dungeon).</summary>
    public void ApplySquad(SquadSlotData?[] slots)
    {
        Context.SquadsModel.SetSquadData(DungeonSquadDefId(), slots, FightLoop.GuildDungeon);
        if (_squad == null)
        {
            _squad = BuildSquad();
        }
        else
        {
            Context.SquadsModel.SetHeroesToSquad(_squad, SquadId);
        }
    }

    /// <summary>The boss's fixed rewards: the first two currency columns with an amount of 1 or more.</summary>
    public List<Reward> GetDungeonRewards(GuildDungeonDefData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var rewards = new List<Reward>();
        foreach (var (currency, amount) in new[] { (row.currency_1, row.currency_1_amount), (row.currency_2, row.currency_2_amount) })
        {
            if (amount >= 1 && !string.IsNullOrEmpty(currency))
            {
                rewards.Add(new Reward(RewardType.Currencies, Context.RewardsModel.GetRewardDefId(RewardType.Currencies, currency), amount));
            }
        }

        return rewards;
    }

    private int DungeonSquadDefId() => Definitions.PlayerSquadsDefModel.GetDefinition(SquadId, false, true)!.def_id;

    private Squad BuildSquad()
    {
        var squad = new Squad(Definitions.PlayerSquadSlotsDefModel.GetSquadSlots(SquadId), DungeonSquadDefId());
        Context.SquadsModel.SetHeroesToSquad(squad, SquadId);
        return squad;
    }
}
