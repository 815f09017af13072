namespace QuillMoor.Game;

/// <summary>One summon machine: its row, its stored record, its free cooldown and its own seeded generator.</summary>
public sealed class GachaModel
{
    private readonly Gacha _gachaId;
    private readonly GachaDefData _definition;
    private readonly GachaSessionData _gachaSessionData;
    private readonly DefinitionsModel _definitionsModel;
    private readonly PriceModel _priceModel;
    private readonly GameContext _gameContext;
    private RandomGeneratorModel? _randomGeneratorModel;
    private double _secondsToFreeGacha;

    public GachaModel(Gacha gachaId, GachaDefData definition, GachaSessionModel sessionModel, DefinitionsModel definitions, PriceModel priceModel, GameContext gameContext)
    {
        _gachaId = gachaId;
        _definition = definition;
        _gachaSessionData = sessionModel.GetGacha(definition.def_id);
        _definitionsModel = definitions;
        _priceModel = priceModel;
        _gameContext = gameContext;
        _secondsToFreeGacha = 0;
    }

    public GachaDefData Definition => _definition;

    public void Start() =>
        _randomGeneratorModel = new RandomGeneratorModel(_gameContext.EventAggregator, _gameContext.SeedModel, SeedType.Gacha, _definition.def_id);

    public double SecondsToFreeGacha()
    {
        if (_gachaSessionData.FreeClaimedAt is not { } claimed)
        {
            return 0;
        }

        var elapsed = Math.Max(0, (_gameContext.CurrentTickDateTime - claimed).TotalSeconds);
        return elapsed >= _definition.free_cooldown ? 0 : _definition.free_cooldown - elapsed;
    }

    /// <summary>One step of the countdown pass: true when a running cooldown has just ended.</summary>
    public bool OnUpdate()
    {
        var previous = _secondsToFreeGacha;
        var current = SecondsToFreeGacha();
        _secondsToFreeGacha = current;
        return previous > 0 && current <= 0;
    }

    public void OnFreeGachaUsed() => _gachaSessionData.FreeClaimedAt = _gameContext.CurrentTickDateTime;

    public Price GetPriceForOneGacha() => CurrencyPrice(_definition.price_id, _definition.price_amount);

    public Price GetPriceForTenGacha() => CurrencyPrice(_definition.ten_price_id, _definition.ten_price_amount);

    /// <summary>
    /// Whether a draw can succeed: some tier has a positive chance and every such tier has a hero of positive
    /// weight. The commands ask before they charge, so a sheet gap never takes the player's currency.
    /// </summary>
    public bool CanDraw()
    {
        var tiers = _definitionsModel.GetGachaChances(Name);
        if (!tiers.Exists(t => t.chance > 0))
        {
            return false;
        }

        return tiers.Where(t => t.chance > 0).All(t => Candidates(t.stars, false).Exists(c => c.Weight > 0));
    }

    /// <summary>A star tier by its chance, then a hero of that tier by its weight, both on this machine's generator.</summary>
    public HeroDefData GetRandomHero()
    {
        var generator = _randomGeneratorModel ?? throw new InvalidOperationException("Gacha model " + Name + " was not started");
        var tiers = _definitionsModel.GetGachaChances(Name);
        var stars = tiers[generator.RandomIndexByWeights(tiers.ConvertAll(t => t.chance))].stars;
        var candidates = Candidates(stars, true);
        if (candidates.Count == 0)
        {
            throw new InvalidOperationException("Gacha model " + Name + ", stars: " + stars + " - ziadny kandidati!");
        }

        return candidates[generator.RandomIndexByWeights(candidates.ConvertAll(c => c.Weight))].Hero;
    }

    private string Name => _gachaId.ToString();

    private List<(HeroDefData Hero, int Weight)> Candidates(int stars, bool warn)
    {
        var candidates = new List<(HeroDefData, int)>();
        foreach (var row in _definitionsModel.GetGachaHeroes(Name))
        {
            var hero = _definitionsModel.HeroDefModel.GetDefinition(row.hero_id, true, false);
            if (hero == null)
            {
                if (warn)
                {
                    Log.Warning("Gacha model " + Name + " : missing hero definition = " + row.hero_id);
                }

                continue;
            }

            if (hero.stars == stars)
            {
                candidates.Add((hero, row.weight));
            }
        }

        return candidates;
    }

    private Price CurrencyPrice(string currencyId, long amount) =>
        new(PriceType.Currencies, _priceModel.GetPriceDefId(PriceType.Currencies, currencyId), amount);
}
