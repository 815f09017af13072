namespace QuillMoor.Game;

/// <summary>The boss fights of the boss and global-boss events: their rows, the rewards by damage and the fights already paid out.</summary>
public sealed partial class EventsModel
{
    private RandomGeneratorModel? _eventBossRewardsRandomGeneratorModel;

    /// <summary>Stored under "boss_fight" with type id 0; every draw files a seed change in the running command's log.</summary>
    public IRandomGeneratorModel BossRewardsRandom =>
        _eventBossRewardsRandomGeneratorModel ??= new RandomGeneratorModel(EventAggregator, Context.SeedModel, SeedType.Boss_Fight, 0);

    /// <summary>The first "EventBossFights" row of the event, in sheet order; null when it has none.</summary>
    public static EventBossFightDefData? BossFightOf(DefinitionsModel definitions, EventDefData eventRow) =>
        definitions.EventBossFightsDefModel.GetDefinitions().Find(r => string.Equals(r.event_id, eventRow.id, StringComparison.Ordinal));

    /// <summary>
    /// Appends what the damage earns under the boss fight's tiers and counts the tiers reached. A tier is reached when
    /// the damage left after the earlier tiers pays its threshold; the walk ends at the first tier it cannot pay.
    /// </summary>
    public void GenerateBossEventRewards(int eventBossFightDefId, double totalDamageDealt, ref List<Reward> rewards, ref int rewardsCount)
    {
        rewardsCount = 0;
        var definitions = Context.DefinitionsModel;
        var fight = definitions.EventBossFightsDefModel.GetDefinition(eventBossFightDefId, false, true)!;
        var random = BossRewardsRandom;
        var remaining = totalDamageDealt;
        foreach (var tier in definitions.EventBossStatsDefModel.GetDefinitions())
        {
            if (!string.Equals(tier.boss_fight_id, fight.id, StringComparison.Ordinal))
            {
                continue;
            }

            if (remaining < tier.hp_threshold)
            {
                break;
            }

            rewardsCount++;
            if (tier.currency_1_amount >= 1)
            {
                rewards.Add(Reward.CreateReward(Context.RewardsModel, tier.currency_1, nameof(RewardType.Currencies), tier.currency_1_amount));
            }

            if (tier.currency_2_amount >= 1)
            {
                rewards.Add(Reward.CreateReward(Context.RewardsModel, tier.currency_2, nameof(RewardType.Currencies), tier.currency_2_amount));
            }

            remaining -= tier.hp_threshold;
            tier.Dependency ??= Context.RewardsModel;
            var pool = tier.Rewards;
            if (pool.Count == 0 || !random.GetRandomChance(tier.chance_for_rewards))
            {
                continue;
            }

            var chosen = pool[random.RandomIndexByWeights(pool.ConvertAll(e => e.Weight))];
            rewards.AddRange(Context.RewardsModel.GenerateRandomRewards(random, chosen.Reward, null));
        }
    }

    /// <summary>
    /// Records that the backend's fight of a boss event was paid out; false when it already was, or when the event was
    /// never started here. A fight id is paid once, whatever repeats its push.
    /// </summary>
    public bool MarkBossFightClaimed(int eventDefId, int fightId)
    {
        var claimed = GetEventInstance(eventDefId) is EventInstance { SessionInstance: IBossFightClaims claims } ? claims.ClaimedFightIds : null;
        if (claimed == null || claimed.Contains(fightId))
        {
            return false;
        }

        claimed.Add(fightId);

        // Stored with the claim itself: a fight paid just before a crash stays paid.
        SaveData(true);
        return true;
    }
}
