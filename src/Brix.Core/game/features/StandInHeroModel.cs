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
        // An unknown hero fails here, so no record the next load would refuse is ever stored.
        _ = Context.DefinitionsModel.HeroDefModel.GetDefinition(defId, false, true);
        var instId = Context.InstanceIdModel.GenerateNextId();
        _session.GetData().Heroes.Add(new HeroSessionData { InstId = instId, DefId = defId, Level = Math.Max(1, level), Stars = Math.Max(0, stars) });
        return instId;
    }

    public IReadOnlyList<(int InstId, int DefId)> GetHeroes() =>
        _session.GetData().Heroes.Select(h => (h.InstId, h.DefId)).ToList();

    public IReadOnlyList<HeroSessionData> Heroes => _session.GetData().Heroes;

    public void SetHeroesStorageLevel(int level) => _session.GetData().StorageLevel = level;

    public void Reset() => _session.Reset();

    public sealed class Record : IValidatedSessionData
    {
        public List<HeroSessionData> Heroes { get; set; } = new();

        public int StorageLevel { get; set; } = 1;

        public void Validate()
        {
            if (Heroes is null || Heroes.Any(h => h is null))
            {
                throw new InvalidDataException("hero_storage: missing hero record");
            }

            Heroes.ForEach(h => h.Validate());
            if (Heroes.Select(h => h.InstId).Distinct().Count() != Heroes.Count)
            {
                throw new InvalidDataException("hero_storage: repeated hero instance ids");
            }
        }
    }
}
