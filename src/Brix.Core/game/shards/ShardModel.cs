/*
 * Keeps two parallel lists of views over the stored shard records, and gives the shard commands
 * their stack changes and summon rolls. LoadSessionData rebuilds the views from the stored
 * records; after that AddAmount changes a record, logs it, updates or creates its view and raises
 * the change event. A summon asks CanSummon first, then GenerateHeroFromShard makes two draws on
 * the generator created in Start, so a draw before Start throws.
 */
using QuillMoor.Common;
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>
/// The player's shard stacks under "shard_storage": the one way stacks change (with event-log entries and
/// change events), their read-only views, and the seeded draws of shard summons.
/// </summary>
public sealed partial class ShardModel : GameModel, IShardModel
{
    private readonly ShardsSessionModel _shardsSessionModel = new();
    /// <summary>
    /// Holds the same views in the same order as PlayerShards; Append and RefreshShards change both
    /// together.
    /// </summary>
    private readonly List<IShardDataReadOnly> _playerShardsReadOnly = new();
    private readonly DefModel<ShardDefData> _shardsDefModel;
    private RandomGeneratorModel? _randomGeneratorModel;

    public ShardModel(GameContext context)
        : base(context)
    {
        _shardsDefModel = context.DefinitionsModel.ShardsDefModel;
        RegisterState(new KeyedEnvelope<ShardsSessionData>("shard_storage"), _shardsSessionModel);
    }

    public List<ShardData> PlayerShards { get; } = new();

    public IReadOnlyList<IShardDataReadOnly> PlayerShardsReadOnly => _playerShardsReadOnly;

    private DefinitionsModel Definitions => Context.DefinitionsModel;

    private RandomGeneratorModel Generator => _randomGeneratorModel ?? throw new InvalidOperationException("ShardModel was not started");

    public override void LoadSessionData() => RefreshShards();

    public override void Start()
    {
        base.Start();
        _randomGeneratorModel = new RandomGeneratorModel(EventAggregator, Context.SeedModel, SeedType.Shard, 0);
    }

    /// <summary>
    /// Replaces the view objects, so a ShardData taken from the lists earlier is no longer the
    /// listed one.
    /// </summary>
    public void RefreshShards()
    {
        PlayerShards.Clear();
        _playerShardsReadOnly.Clear();
        foreach (var record in _shardsSessionModel.GetData().Shards)
        {
            Append(CreateShardData(_shardsDefModel.GetDefinition(record.DefId)!, record));
        }
    }

    public ShardData CreateShardData(ShardDefData row, ShardSessionData? record)
    {
        var view = new ShardData { Definition = row };
        var presentation = Definitions.ShardChancesDefModel.GetDefinition(row.id_shard ?? string.Empty)!;
        // A nonzero target_stars wins: target_stars 5 with stars 3 shows 5, while target_stars 0
        // shows 3.
        view.PresentationStars = presentation.target_stars != 0 ? presentation.target_stars : presentation.stars;
        // Without a record this finds the stored one or adds an empty one to storage, so passing
        // null can change the saved data.
        view.SetSessionData(record ?? _shardsSessionModel.GetShardSessionData(row.def_id, true));
        if (!string.IsNullOrEmpty(row.sprite))
        {
            EventAggregator.Trigger(new OnNewShardEvent { ShardData = view });
        }

        return view;
    }

    /// <summary>The one way a stack changes; callers check the amount held before they remove.</summary>
    public void AddAmount(int defId, long amount)
    {
        // Read before the change, because the next call edits the record in place and the event
        // needs the old amount.
        var before = _shardsSessionModel.GetShardAmount(defId);
        var record = _shardsSessionModel.AddAmount(defId, amount);
        SaveLogEvent(amount > 0
            ? new ShardAddedEventLog { DefId = defId, Amount = amount }
            : new ShardRemovedEventLog { DefId = defId, Amount = -amount });
        // The view is brought up to date before the event, so listeners find the new amount in it.
        var view = UpdateShardData(record);
        EventAggregator.Trigger(new OnShardChangedEvent { ShardData = view, Amount = amount, BeforeAmount = before, Added = amount > 0 });
    }

    /// <summary>
    /// A shard that is not held gets a fresh view with no record: its amount is 0 and it joins
    /// neither list nor storage. Id 0 gives a view whose IsEmpty is true.
    /// </summary>
    public ShardData GetShardById(int defId)
    {
        var held = PlayerShards.Find(s => s.def_id == defId);
        if (held != null)
        {
            return held;
        }

        return new ShardData { Definition = defId == 0 ? null : _shardsDefModel.GetDefinition(defId)! };
    }

    public long GetShardAmount(int defId) => GetShardById(defId).GetAmount();

    /// <summary>
    /// Passing its own record keeps this copy out of storage and out of the player's lists.
    /// </summary>
    public ShardData CreateNewShardData(int defId, long amount) =>
        CreateShardData(_shardsDefModel.GetDefinition(defId)!, new ShardSessionData { DefId = defId, Amount = amount });

    public string GetShardTitle(IShardDataReadOnly shard, ILocalization localization) => localization.Translate(shard.Name);

    /// <summary>One outcome row of a shard's summon by weight; none when the shard has no outcome rows.</summary>
    public ShardChanceDefData? GetRandomChanceForShard(string idShard)
    {
        var rows = Definitions.ShardChancesDefModel.GetDefinitions().FindAll(r => string.Equals(r.random_star_hero_shard_id, idShard, StringComparison.Ordinal));
        // Weights 70 and 30 pick the first row on draws 0 to 69 and the second on 70 to 99. Rows
        // whose weights total zero make WeightSum throw before the seed moves.
        return rows.Count == 0 ? null : rows[Generator.RandomIndexByWeights(rows.ConvertAll(r => r.weight))];
    }

    /// <summary>One hero of a shard summon: an outcome by weight, then a hero uniformly among the outcome's matches.</summary>
    public HeroModel.HeroIdWithStars GenerateHeroFromShard(ShardDefData row)
    {
        // The outcome is drawn before the hero; both draws advance the same Shard seed, so
        // swapping them would change the replayed results.
        var outcome = GetRandomChanceForShard(row.id_shard ?? string.Empty)
            ?? throw new InvalidOperationException("Shard " + row.id_shard + " has no summon outcomes");
        var candidates = ShardHeroFilter.Matches(Definitions.HeroDefModel.GetDefinitions(), outcome);
        if (candidates.Count == 0)
        {
            throw new InvalidOperationException("Chyba definicia hrdinu pre shard: " + row.id_shard);
        }

        var hero = candidates[Generator.GetRandomInt(0, candidates.Count)];
        // The stars come from the outcome's target_stars, not from the hero row.
        return new HeroModel.HeroIdWithStars(hero.def_id, outcome.target_stars);
    }

    /// <summary>Whether every outcome of the shard finds a hero: a summon asks before it takes anything.</summary>
    public bool CanSummon(ShardDefData row)
    {
        var outcomes = Definitions.ShardChancesDefModel.GetDefinitions().FindAll(r => string.Equals(r.random_star_hero_shard_id, row.id_shard, StringComparison.Ordinal));
        var heroes = Definitions.HeroDefModel.GetDefinitions();
        // Zero-weight outcomes are ignored because they can never be drawn. The Exists test is
        // needed since All is true for an empty list. Nothing is drawn here, so a refused summon
        // leaves the seed as it was.
        return outcomes.Exists(o => o.weight > 0) && outcomes.Where(o => o.weight > 0).All(o => ShardHeroFilter.Matches(heroes, o).Count > 0);
    }

    public void Reset() => _shardsSessionModel.Reset();

    private ShardData UpdateShardData(ShardSessionData record)
    {
        var view = PlayerShards.Find(s => s.def_id == record.DefId);
        if (view != null)
        {
            // Points the view at the record just changed, which matters if the view held another
            // record object.
            view.SetSessionData(record);
            return view;
        }

        view = CreateShardData(_shardsDefModel.GetDefinition(record.DefId)!, record);
        Append(view);
        return view;
    }

    private void Append(ShardData view)
    {
        PlayerShards.Add(view);
        _playerShardsReadOnly.Add(view);
    }
}
