namespace QuillMoor.Game;

/// <summary>Stand-in for the hero feature's model under "hero_storage", until that feature lands.</summary>
public sealed class StandInHeroModel : GameModel, IHeroStorage
{
    private readonly SessionModel<Record> _session = new();

    public StandInHeroModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<Record>("hero_storage"), _session);
    }

    /// <summary>Room in storage; not stored (the hero feature derives it from the storage level).</summary>
    public int Capacity { get; set; } = 500;

    public bool IsEnoughStorageCapacity(int count) => _session.GetData().Heroes.Count + count <= Capacity;

    public int AddNewHero(int defId, int level, int stars)
    {
        var instId = Context.InstanceIdModel.GenerateNextId();
        _session.GetData().Heroes.Add(new Hero { InstId = instId, DefId = defId, Level = level, Stars = stars });
        return instId;
    }

    public IReadOnlyList<(int InstId, int DefId)> GetHeroes() =>
        _session.GetData().Heroes.Select(h => (h.InstId, h.DefId)).ToList();

    public IReadOnlyList<Hero> Heroes => _session.GetData().Heroes;

    public void SetHeroesStorageLevel(int level) => _session.GetData().StorageLevel = level;

    public void Reset() => _session.Reset();

    public sealed class Record : IValidatedSessionData
    {
        public List<Hero> Heroes { get; set; } = new();

        public int StorageLevel { get; set; } = 1;

        public void Validate()
        {
            if (Heroes is null || Heroes.Any(h => h is null || h.InstId < 1) || Heroes.Select(h => h.InstId).Distinct().Count() != Heroes.Count)
            {
                throw new InvalidDataException("hero_storage: missing or repeated hero instance ids");
            }
        }
    }

    public sealed class Hero
    {
        public int InstId { get; set; }

        public int DefId { get; set; }

        public int Level { get; set; }

        public int Stars { get; set; }
    }
}
