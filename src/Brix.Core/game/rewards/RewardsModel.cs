using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Grants rewards into the wallet and the feature storages, and turns generated rewards into concrete ones.</summary>
public sealed partial class RewardsModel : GameModel, IRewardsModel
{
    private readonly RewardDefinitions _definitions;

    public RewardsModel(GameContext context)
        : base(context)
    {
        _definitions = new RewardDefinitions(context.DefinitionsModel);
        _initialized = true;
    }

    /// <summary>Grants one reward; a bad type or amount is refused before anything changes.</summary>
    public void Add(Reward reward, RewardSource source, int multiple)
    {
        var type = CheckGrantable(reward, multiple);
        Grant(reward, type, source, multiple);
    }

    /// <summary>Grants the list in order; every reward is checked first, so a bad one leaves the state untouched.</summary>
    public void Add(IReadOnlyList<Reward> rewards, RewardSource source, int multiple)
    {
        var types = new RewardType[rewards.Count];
        for (var i = 0; i < rewards.Count; i++)
        {
            types[i] = CheckGrantable(rewards[i], multiple);
        }

        for (var i = 0; i < rewards.Count; i++)
        {
            Grant(rewards[i], types[i], source, multiple);
        }
    }

    public int GetRewardDefId(RewardType type, string itemId) => _definitions.DefIdOf(type, itemId);

    public int GetRewardDefId(RewardType type, int itemId) => _definitions.DefIdOf(type, itemId);

    public SpriteSourceData GetRewardIcon(Reward reward) => _definitions.IconOf(reward.RewardType, reward.TypeId);

    public int GenerateRandomLevel(IRandomGeneratorModel generator, int defaultLevel, LevelRange? range)
    {
        if (range is null || range.MaxLevel <= 0)
        {
            return defaultLevel;
        }

        if (range.MaxLevel == range.MinLevel)
        {
            return range.MaxLevel;
        }

        return generator.GetRandomInt(range.MinLevel, range.MaxLevel + 1);
    }

    /// <summary>An enemy row's one-time rewards made concrete, in the row's order, drawing from the generator.</summary>
    public List<Reward> GenerateOneTimeRewards(IRandomGeneratorModel generator, EnemyDefData row)
    {
        row.Dependency ??= this;
        var rewards = new List<Reward>();
        foreach (var entry in row.OneTimeRewards)
        {
            rewards.AddRange(GenerateRandomRewards(generator, entry.Reward, entry.LevelRange));
        }

        return rewards;
    }

    /// <summary>Concrete rewards: random weapons become one drawn weapon per unit, every reward gets its level from the range.</summary>
    public List<Reward> GenerateRandomRewards(IRandomGeneratorModel generator, Reward reward, LevelRange? range)
    {
        var type = reward.RewardType;
        if (type != RewardType.WeaponsRandom)
        {
            return new List<Reward> { new(type, reward.TypeId, reward.Amount, GenerateRandomLevel(generator, reward.Level, range)) };
        }

        var result = new List<Reward>();
        if (reward.Amount <= 0)
        {
            return result;
        }

        // Looked up once and checked before the first draw, so a row without candidates moves no seed.
        var candidates = _definitions.RandomWeaponCandidates(reward.TypeId);
        for (long unit = 0; unit < reward.Amount; unit++)
        {
            var index = generator.GetRandomInt(0, candidates.Count);
            var level = GenerateRandomLevel(generator, reward.Level, range);
            result.Add(new Reward(RewardType.Weapons, candidates[index], 1, level));
        }

        return result;
    }

    private static RewardType CheckGrantable(Reward reward, int multiple)
    {
        var type = reward.RewardType;
        if (type == RewardType.WeaponsRandom)
        {
            throw new InvalidOperationException("WeaponsRandom type cannot be used directly in Add - use GenerateRandomRewards before");
        }

        _ = checked(reward.Amount * multiple);
        return type;
    }

    private void Grant(Reward reward, RewardType type, RewardSource source, int multiple)
    {
        var amount = reward.Amount * multiple;
        switch (type)
        {
            case RewardType.Currencies:
                if (!Context.CurrencyModel.CurrencyAdd(GameCurrency.Get(reward.TypeId), amount))
                {
                    throw new InvalidOperationException($"Currency reward {reward} could not be added");
                }

                break;
            case RewardType.Items:
                Context.ItemModel.AddAmount(reward.TypeId, amount);
                break;
            case RewardType.Shards:
                Context.ShardModel.AddAmount(reward.TypeId, amount);
                break;
            case RewardType.PlayerIcons:
                Context.PlayerIconsModel.AddIcon(reward.TypeId);
                break;
            case RewardType.Heroes:
                GrantUnits(reward, source, multiple, Context.HeroModel.IsEnoughStorageCapacity, () =>
                {
                    var instId = Context.HeroModel.AddNewHero(reward.TypeId, 1, 0).InstId;
                    EventAggregator.Trigger(new HeroRewardAddedEvent { HeroInstId = instId, HeroDefId = reward.TypeId });
                });
                return;
            case RewardType.Weapons:
                GrantUnits(reward, source, multiple, Context.WeaponModel.IsEnoughStorageCapacity, () => Context.WeaponModel.AddNewWeapon(reward.TypeId, 1));
                return;
        }

        EventAggregator.Trigger(new RewardAddedEvent { Reward = reward, RewardSource = source });
    }

    private void GrantUnits(Reward reward, RewardSource source, int multiple, Func<int, bool> hasRoom, Action add)
    {
        for (var pass = 0; pass < multiple; pass++)
        {
            for (long unit = 0; unit < reward.Amount; unit++)
            {
                if (!hasRoom(1))
                {
                    // Storage does not grow while granting: the rest goes to the mail, one badge for all.
                    Context.NotificationModel.AddRewardsSentToMail();
                    return;
                }

                add();
                EventAggregator.Trigger(new RewardAddedEvent { Reward = reward, RewardSource = source });
            }
        }
    }

    /// <summary>Raised once per granted reward (its amount not multiplied), once per hero or weapon that found room.</summary>
    public sealed class RewardAddedEvent : IEvent
    {
        public Reward Reward { get; init; }

        public RewardSource RewardSource { get; init; }
    }

    /// <summary>A hero was created by a reward (its ids until the hero feature's read-only view exists).</summary>
    public sealed class HeroRewardAddedEvent : IEvent
    {
        public int HeroInstId { get; init; }

        public int HeroDefId { get; init; }
    }
}
