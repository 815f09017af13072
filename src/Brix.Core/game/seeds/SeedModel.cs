namespace QuillMoor.Game;

/// <summary>The stored seeds of every generator and the Super generator that seeds the others.</summary>
public sealed class SeedModel : GameModel
{
    private readonly SeedSessionModel _seedSessionModel = new();
    private readonly List<RandomGeneratorModel> _generators = new();
    private RandomGeneratorModel? _randomGeneratorModel;

    public SeedModel(GameContext context)
        : base(context)
    {
        RegisterState(new SeedsEnvelope(), _seedSessionModel);
    }

    /// <summary>Creates the Super generator; the context calls it before any model loads or starts.</summary>
    public void OnStart() => _randomGeneratorModel = new RandomGeneratorModel(EventAggregator, this, SeedType.Super, 0);

    /// <summary>The stored seed of that type and id, else a fresh one from the Super generator (maxSeed is unused).</summary>
    public int GetSeed(SeedType type, int maxSeed, int typeId)
    {
        var name = Name(type);
        var record = _seedSessionModel.GetSeeds().Find(s => s.Type == name && s.TypeId == typeId);
        return record?.Seed ?? GetStartSeed();
    }

    public void SetSeed(SeedType type, int typeId, int value)
    {
        var name = Name(type);
        var seeds = _seedSessionModel.GetSeeds();
        var record = seeds.Find(s => s.Type == name && s.TypeId == typeId);
        if (record is null)
        {
            seeds.Add(new SeedSessionData { Type = name, TypeId = typeId, Seed = value });
        }
        else
        {
            record.Seed = value;
        }
    }

    public int GetStartSeed()
    {
        if (_randomGeneratorModel is null)
        {
            throw new InvalidOperationException("SeedModel.OnStart has not run");
        }

        return _randomGeneratorModel.GetRandomInt(0, int.MaxValue);
    }

    public override void OnStateRestored()
    {
        foreach (var generator in _generators)
        {
            generator.Forget();
        }
    }

    internal void Track(RandomGeneratorModel generator) => _generators.Add(generator);

    private static string Name(SeedType type) => type.ToString().ToLowerInvariant();
}
