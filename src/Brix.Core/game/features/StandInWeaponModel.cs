/*
 * Keeps owned weapons and the storage level in one session record. AddNewWeapon creates entries
 * with ids from the context's instance id model, and Record.Validate rejects a record with missing
 * weapons or repeated instance ids.
 */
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

    /// <summary>
    /// Lives outside the record, so it is not stored, and SetWeaponsStorageLevel does not change
    /// it.
    /// </summary>
    public int Capacity { get; set; } = 500;

    public IReadOnlyList<WeaponSessionData> Weapons => _session.GetData().Weapons;

    /// <summary>
    /// With 498 weapons and room for 500, 2 more fit and 3 do not. AddNewWeapon does not ask this
    /// itself, so callers check first.
    /// </summary>
    public bool IsEnoughStorageCapacity(int count) => _session.GetData().Weapons.Count + count <= Capacity;

    public int AddNewWeapon(int defId, int level)
    {
        // Looked up only so that an unknown weapon fails before an id is taken or a record is
        // added.
        _ = Context.DefinitionsModel.WeaponsDefModel.GetDefinition(defId, false, true);
        var instId = Context.InstanceIdModel.GenerateNextId();
        _session.GetData().Weapons.Add(new WeaponSessionData { InstId = instId, DefId = defId, Level = Math.Max(1, level) });
        return instId;
    }

    public void SetWeaponsStorageLevel(int level) => _session.GetData().StorageLevel = level;

    public void Reset() => _session.Reset();

    public sealed class Record : IValidatedSessionData
    {
        public List<WeaponSessionData> Weapons { get; set; } = new();

        public int StorageLevel { get; set; } = 1;

        public void Validate()
        {
            if (Weapons is null || Weapons.Any(w => w is null))
            {
                throw new InvalidDataException("weapon_storage: missing weapon record");
            }

            Weapons.ForEach(w => w.Validate());
            // Fewer distinct ids than weapons means at least two share one.
            if (Weapons.Select(w => w.InstId).Distinct().Count() != Weapons.Count)
            {
                throw new InvalidDataException("weapon_storage: repeated weapon instance ids");
            }
        }
    }
}
