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

    /// <summary>
    /// Each pool's chance is its base chance times the settings' constant times the share of the boss's hit points
    /// this fight took, capped at always; a hit pool adds one weighted entry expanded by the rewards model.
    /// </summary>
    public List<Reward> GetDungeonBonusRewards(GuildDungeonDefData row, long damageDone)
    {
        ArgumentNullException.ThrowIfNull(row);
        row.Dependency ??= Context.RewardsModel;
        var constant = (double)Settings.guild_dungeon_bonus_reward_constant;
        var rewards = new List<Reward>();
        Draw(rewards, row.Rewards, BonusChance(constant, row.cummulative_enemy_hp, damageDone, row.chance_for_rewards));
        Draw(rewards, row.Rewards2, BonusChance(constant, row.cummulative_enemy_hp, damageDone, row.chance_for_rewards_2));
        return rewards;
    }

    /// <summary>Every reward either bonus pool can give, one of each, merged by definition and level.</summary>
    public RewardsDictionary GetDungeonAllBonusRewards(GuildDungeonDefData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        row.Dependency ??= Context.RewardsModel;
        var all = new RewardsDictionary();
        foreach (var entry in row.Rewards.Concat(row.Rewards2))
        {
            all.AddReward(new Reward(entry.Reward.RewardType, entry.Reward.TypeId, 1, 1));
        }

        return all;
    }

    /// <summary>Out of 10000: the base chance times the constant over the boss's hit points per damage; no damage, no chance.</summary>
    public static int BonusChance(double constant, double bossHp, long damageDone, int baseChance)
    {
        var share = bossHp / damageDone;
        var rounded = Math.Floor(Math.Round(constant / share * baseChance, 5));
        return double.IsNaN(rounded) || rounded <= 0 ? 0 : (int)Math.Min(10000, rounded);
    }

    private void Draw(List<Reward> into, List<RewardWithWeight> pool, int chance)
    {
        if (pool.Count == 0 || !Random.GetRandomChance(chance))
        {
            return;
        }

        var chosen = pool[Random.RandomIndexByWeights(pool.ConvertAll(w => w.Weight))];
        into.AddRange(Context.RewardsModel.GenerateRandomRewards(Random, chosen.Reward, chosen.LevelRange));
    }

    private int DungeonSquadDefId() => Definitions.PlayerSquadsDefModel.GetDefinition(SquadId, false, true)!.def_id;

    private Squad BuildSquad()
    {
        var squad = new Squad(Definitions.PlayerSquadSlotsDefModel.GetSquadSlots(SquadId), DungeonSquadDefId());
        Context.SquadsModel.SetHeroesToSquad(squad, SquadId);
        return squad;
    }
}
