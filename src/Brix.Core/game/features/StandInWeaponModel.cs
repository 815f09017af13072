namespace QuillMoor.Game;

/// <summary>Stand-in for the weapon feature's model under "weapon_storage", until that feature lands.</summary>
public sealed class StandInWeaponModel : GameModel, IWeaponStorage
{
    private readonly SessionModel<Record> _session = new();

    public StandInWeaponModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<Record>("weapon_storage"), _session);
    }

    public int Capacity { get; set; } = 500;

    public IReadOnlyList<Weapon> Weapons => _session.GetData().Weapons;

    public bool IsEnoughStorageCapacity(int count) => _session.GetData().Weapons.Count + count <= Capacity;

    public int AddNewWeapon(int defId, int level)
    {
        var instId = Context.InstanceIdModel.GenerateNextId();
        _session.GetData().Weapons.Add(new Weapon { InstId = instId, DefId = defId, Level = level });
        return instId;
    }

    public void SetWeaponsStorageLevel(int level) => _session.GetData().StorageLevel = level;

    public void Reset() => _session.Reset();

    public sealed class Record : IValidatedSessionData
    {
        public List<Weapon> Weapons { get; set; } = new();

        public int StorageLevel { get; set; } = 1;

        public void Validate()
        {
            if (Weapons is null || Weapons.Any(w => w is null || w.InstId < 1) || Weapons.Select(w => w.InstId).Distinct().Count() != Weapons.Count)
            {
                throw new InvalidDataException("weapon_storage: missing or repeated weapon instance ids");
            }
        }
    }

    public sealed class Weapon
    {
        public int InstId { get; set; }

        public int DefId { get; set; }

        public int Level { get; set; }
    }
}
