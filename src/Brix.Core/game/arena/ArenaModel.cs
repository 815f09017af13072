using Brix.Core.Framework;
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The arena records under "arenas" as <see cref="ArenaData"/> (the client plays the first), the arena's seeded
/// generator for reward draws, and the arena squads. Changed only by the arena commands and the online arena model.
/// </summary>
public sealed class ArenaModel : GameModel, IArenaModel
{
    public const string Key = "arenas";
    public const string OffenseSquadId = "arena_offense";
    public const string DefenseSquadId = "arena_defense";
    public const string Win = "win";
    public const string Lose = "lose";

    private readonly ArenaSessionModel _arenaSessionModel = new();
    private readonly List<ArenaData> _arenas = new();
    private RandomGeneratorModel? _randomGeneratorModel;

    public ArenaModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<ArenasSessionData>(Key), _arenaSessionModel);
    }

    public IReadOnlyList<ArenaData> Arenas => _arenas;

    public ArenaSessionModel SessionModel => _arenaSessionModel;

    private DefinitionsModel Definitions => Context.DefinitionsModel;

    private RandomGeneratorModel Random => _randomGeneratorModel ??= new RandomGeneratorModel(EventAggregator, Context.SeedModel, SeedType.Arena, 0);

    /// <summary>A stored record naming an arena or season row the sheets lack stops the load.</summary>
    public override void LoadSessionData()
    {
        _arenas.Clear();
        foreach (var record in _arenaSessionModel.GetData())
        {
            _arenas.Add(Build(record));
        }
    }

    public override void Start()
    {
        base.Start();
        _randomGeneratorModel = new RandomGeneratorModel(EventAggregator, Context.SeedModel, SeedType.Arena, 0);
    }

    public override void RegisterEvents() =>
        EventAggregator.Register<HeroModel.OnHeroRemovedEvent>(OnHeroRemoved, HandlerPriority.Normal);

    public override void UnregisterEvents() =>
        EventAggregator.Unregister<HeroModel.OnHeroRemovedEvent>(OnHeroRemoved);

    /// <summary>Adds an arena the server reported that the stored list lacks; the first one is the one played.</summary>
    public ArenaData AddArena(ArenaSessionData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var arena = Build(record);
        _arenaSessionModel.GetData().Add(record);
        _arenas.Add(arena);
        return arena;
    }

    public void ApplySquad(int squadId, SquadSlotData?[] slots) =>
        Context.SquadsModel.SetSquadData(squadId, slots, FightLoop.Arena);

    public int SquadDefId(string squadTextId) => Definitions.PlayerSquadsDefModel.GetDefinition(squadTextId, false, true)!.def_id;

    /// <summary>Daily quests and timed events count the won fights.</summary>
    public void OnArenaFightOver(string outcome)
    {
        if (string.Equals(outcome, Win, StringComparison.Ordinal))
        {
            EventAggregator.Trigger(new OnArenaFightWonEvent());
        }
    }

    /// <summary>The outcome's row of the division; a division and outcome without a row is an error.</summary>
    public List<Reward> GetFightRewards(string outcome, string divisionId, int maxStage)
    {
        var row = Definitions.ArenaFightRewardsDefModel.GetDefinitionByDivision(outcome, divisionId)
            ?? throw new InvalidOperationException("arena: no fight reward row for division " + divisionId + " and outcome " + outcome);
        var rewards = new List<Reward>();
        AddReward(rewards, row.reward_type_1, row.reward_id_1, row.reward_amount_1, row.reward_amount_formula_1, maxStage);
        AddReward(rewards, row.reward_type_2, row.reward_id_2, row.reward_amount_2, row.reward_amount_formula_2, maxStage);
        AddReward(rewards, row.reward_type_3, row.reward_id_3, row.reward_amount_3, row.reward_amount_formula_3, maxStage);
        AddReward(rewards, row.reward_type_4, row.reward_id_4, row.reward_amount_4, row.reward_amount_formula_4, maxStage);
        return rewards;
    }

    /// <summary>The season row's extra slots first, then the division's eight season slots.</summary>
    public List<Reward> GetChestRewards(ArenaSeasonRewardDefData? seasonReward, ArenaDivisionDefData division)
    {
        ArgumentNullException.ThrowIfNull(division);
        var rewards = new List<Reward>();
        if (seasonReward != null)
        {
            foreach (var (type, id, amount) in seasonReward.rewards.Entries())
            {
                AddReward(rewards, type, id, amount, null, 0);
            }
        }

        AddReward(rewards, division.season_reward_type_1, division.season_reward_id_1, division.season_reward_amount_1, null, 0);
        AddReward(rewards, division.season_reward_type_2, division.season_reward_id_2, division.season_reward_amount_2, null, 0);
        AddReward(rewards, division.season_reward_type_3, division.season_reward_id_3, division.season_reward_amount_3, null, 0);
        AddReward(rewards, division.season_reward_type_4, division.season_reward_id_4, division.season_reward_amount_4, null, 0);
        AddReward(rewards, division.season_reward_type_5, division.season_reward_id_5, division.season_reward_amount_5, null, 0);
        AddReward(rewards, division.season_reward_type_6, division.season_reward_id_6, division.season_reward_amount_6, null, 0);
        AddReward(rewards, division.season_reward_type_7, division.season_reward_id_7, division.season_reward_amount_7, null, 0);
        AddReward(rewards, division.season_reward_type_8, division.season_reward_id_8, division.season_reward_amount_8, null, 0);
        return rewards;
    }

    /// <summary>
    /// One reward slot: an amount of 0 or less is an empty slot even with a formula; a formula's result (with
    /// "reward_amount" and "max_stage" put in) is truncated toward zero and used as it is, 0 included.
    /// </summary>
    public void AddReward(List<Reward> rewards, string type, string id, long amount, string? formula, int maxStage)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        if (amount <= 0)
        {
            return;
        }

        if (!string.IsNullOrEmpty(formula))
        {
            var text = formula
                .Replace("reward_amount", amount.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
                .Replace("max_stage", maxStage.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
            amount = (long)MathUtils.EvaluateMath(text);
        }

        var rewardType = EnumText.Parse<RewardType>(type, "arena reward type");
        var reward = new Reward(rewardType, Context.RewardsModelReadOnly.GetRewardDefId(rewardType, id), amount, 1);
        rewards.AddRange(Context.RewardsModel.GenerateRandomRewards(Random, reward, new LevelRange(0, 0)));
    }

    /// <summary>The arena and season rows must exist; the arena keeps the record itself, so roll-overs reach the progress.</summary>
    private ArenaData Build(ArenaSessionData record)
    {
        var arena = new ArenaData();
        arena.SetDefinitions(Definitions.ArenasDefModel.GetDefinition(record.Id, false, true)!, Definitions.ArenaSeasonsDefModel.GetDefinition(record.SeasonDefId, false, true)!);
        arena.SetSessionData(record);
        return arena;
    }

    private void OnHeroRemoved(HeroModel.OnHeroRemovedEvent e)
    {
        var row = Definitions.PlayerSquadsDefModel.GetDefinition(OffenseSquadId, true, false);
        if (row != null && Context.SquadsModel.HasHero(row.def_id, e.HeroData.InstId))
        {
            Context.SquadsModel.RemoveHero(row.def_id, e.HeroData.InstId, FightLoop.Arena);
        }
    }

    /// <summary>An arena fight was won (no payload).</summary>
    public sealed class OnArenaFightWonEvent : IEvent
    {
    }
}
