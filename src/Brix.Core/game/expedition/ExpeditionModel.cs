using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The expedition: one run a day across a generated map, from the start fight to the boss. Hit points carry
/// over from node to node (stored on the heroes), inns and shrines restore them, a lost fight ends the run.
/// Changes only inside the expedition commands.
/// </summary>
public sealed partial class ExpeditionModel : GameModel, IExpeditionModel
{
    public const string Id = "Expedition";

    /// <summary>The daily reset, in server time.</summary>
    public const int ResetHour = 11;

    private readonly ExpeditionSessionModel _session = new();
    private readonly ExpeditionMapGenerator _generator = new();
    private RandomGeneratorModel? _random;
    private DateTime _lastUpdate = DateTime.MinValue;
    private DateTime _nextResetAt;

    public ExpeditionModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<ExpeditionSessionData>(Id), _session);
    }

    public ExpeditionSessionModel SessionModel => _session;

    /// <summary>What the last fight or offer of this session granted, for the screen that shows it.</summary>
    public IReadOnlyList<Reward> LastRewards { get; private set; } = Array.Empty<Reward>();

    public bool HasRun => Data.CurrentNodeId != -1;

    public bool IsOver => Data.IsOver;

    public bool IsWon => Data.IsWon;

    public bool IsCurrentResolved => Data.IsCurrentResolved;

    public int Tier => Data.Tier;

    /// <summary>Runs started so far, over every day; an anomaly or blessing row asks for at least its min_runs.</summary>
    public int RunsStarted => Data.RunsStarted;

    public IReadOnlyList<ExpeditionNodeDataSlim> Nodes => Data.Nodes;

    public IReadOnlyList<int> Visited => Data.Visited;

    public ExpeditionNodeDataSlim? CurrentNode => Data.CurrentNodeId == -1 ? null : Data.Nodes.Find(n => n.Id == Data.CurrentNodeId);

    /// <summary>The next daily reset as last looked at by the clock (at most a second old).</summary>
    public DateTime NextResetAt => _nextResetAt;

    private ExpeditionSessionData Data => _session.GetData();

    private DefinitionsModel Definitions => Context.DefinitionsModel;

    private RandomGeneratorModel Random => _random ??= new RandomGeneratorModel(EventAggregator, Context.SeedModel, SeedType.Expedition, 0);

    public override void Start()
    {
        base.Start();
        _random = new RandomGeneratorModel(EventAggregator, Context.SeedModel, SeedType.Expedition, 0);
        _nextResetAt = GetNextResetTime();
    }

    public override void Tick()
    {
        if (!_started)
        {
            return;
        }

        // Looked at about once a second.
        var now = Context.CurrentTickDateTime;
        if ((now - _lastUpdate).TotalSeconds <= 1)
        {
            return;
        }

        if (now > _nextResetAt)
        {
            _nextResetAt = GetNextResetTime();
        }

        _lastUpdate = now;
    }

    /// <summary>Today at 11:00:00 server time, or tomorrow once that has passed.</summary>
    public DateTime GetNextResetTime() => NextResetAfter(Context.CurrentTickDateTime);

    public static DateTime NextResetAfter(DateTime now)
    {
        var today = now.Date.AddHours(ResetHour);
        return now.Hour > ResetHour - 1 ? today.AddDays(1) : today;
    }

    /// <summary>No run under way, today's run not used yet, and at least one hero in the campaign squad (a new run heals them all).</summary>
    public bool CanStart() =>
        (!HasRun || Data.IsOver) && Data.StartedForReset != GetNextResetTime() && TierRow(1) != null
        && Context.CampaignModel.Squad.SquadSlots.Any(s => s.HeroData != null);

    public IReadOnlyList<ExpeditionNodeDataSlim> GetReachableNodes()
    {
        if (CurrentNode is not { } current || !Data.IsCurrentResolved || Data.IsOver)
        {
            return Array.Empty<ExpeditionNodeDataSlim>();
        }

        return Data.Nodes.Where(n => n.X == current.X + 1 && n.Type != ExpeditionNodeType.Empty && current.Connections.Contains(n.Y)).ToList();
    }

    public ExpeditionStageDefData? GetStageRow(ExpeditionNodeType type)
    {
        var kind = type switch
        {
            ExpeditionNodeType.Enemy => "Enemy",
            ExpeditionNodeType.EliteEnemy => "EliteEnemy",
            ExpeditionNodeType.Boss => "Boss",
            _ => null,
        };
        return kind == null ? null : Definitions.ExpeditionStagesDefModel.GetDefinitions().FirstOrDefault(r => r.tier == Data.Tier && r.kind == kind);
    }

    public double GetHeroHp(IHeroDataReadOnly hero)
    {
        var hp = hero.GetExpeditionRelativeHp();
        return hp < 0 ? 1 : hp;
    }

    /// <summary>The campaign squad's heroes still standing in this run.</summary>
    public List<HeroData> LivingSquad() =>
        Context.CampaignModel.Squad.SquadSlots.Select(s => s.HeroData).OfType<HeroData>().Where(h => GetHeroHp(h) > 0).ToList();

    public static bool IsFight(ExpeditionNodeType type) => type is ExpeditionNodeType.Enemy or ExpeditionNodeType.EliteEnemy or ExpeditionNodeType.Boss;

    /// <summary>The highest tier whose campaign stage the player has reached.</summary>
    public int TierForPlayer()
    {
        var reached = Context.CampaignModel.GetMaxStageIdEver();
        var tiers = Definitions.ExpeditionStagesDefModel.GetDefinitions().Where(r => r.kind == "Enemy" && r.min_stage <= reached).Select(r => r.tier).ToList();
        return tiers.Count == 0 ? 1 : tiers.Max();
    }

    internal ExpeditionStageDefData? TierRow(int tier) =>
        Definitions.ExpeditionStagesDefModel.GetDefinitions().FirstOrDefault(r => r.tier == tier && r.kind == "Enemy");

    /// <summary>Draws the run's seed from the expedition's stored generator, lays out its map and stands on the start fight.</summary>
    internal void StartRun()
    {
        var seed = Random.GetRandomInt(int.MinValue, int.MaxValue);
        var nodes = _generator.Generate(ExpeditionMapSettings.Standard(seed)).ConvertAll(n => n.Clone());
        var start = nodes.Find(n => n.X == 0 && n.Y == 1) ?? throw new InvalidOperationException("expedition: the map has no start node");
        foreach (var hero in Context.HeroModel.PlayerHeroes)
        {
            SetHeroHp(hero, -1);
        }

        var data = Data;
        data.Seed = seed;
        data.Tier = TierForPlayer();
        data.Nodes = nodes;
        data.CurrentNodeId = start.Id;
        data.IsCurrentResolved = false;
        data.Visited = new List<int> { start.Id };
        data.IsOver = false;
        data.IsWon = false;
        data.StartedForReset = GetNextResetTime();
        data.RunsStarted++;
        EventAggregator.Trigger(new ExpeditionChangedEvent());
    }

    internal void MoveTo(ExpeditionNodeDataSlim node)
    {
        Data.CurrentNodeId = node.Id;
        Data.IsCurrentResolved = false;
        Data.Visited.Add(node.Id);
        EventAggregator.Trigger(new ExpeditionChangedEvent());
    }

    internal void Resolve()
    {
        Data.IsCurrentResolved = true;
        if (CurrentNode?.Type == ExpeditionNodeType.Boss)
        {
            Data.IsOver = true;
            Data.IsWon = true;
        }

        EventAggregator.Trigger(new ExpeditionChangedEvent());
    }

    internal void EndLost()
    {
        Data.IsOver = true;
        Data.IsWon = false;
        EventAggregator.Trigger(new ExpeditionChangedEvent());
    }

    /// <summary>Below 0 or from 1 on is full health (stored as -1); 0 is fallen.</summary>
    internal static void SetHeroHp(HeroData hero, double hp)
    {
        if (hero.Session is { } session)
        {
            session.ExpeditionRelativeHp = hp < 0 || hp >= 1 ? -1 : hp;
        }
    }

    internal void SetLastRewards(List<Reward> rewards) => LastRewards = rewards;

    public sealed class ExpeditionChangedEvent : IEvent
    {
    }
}
