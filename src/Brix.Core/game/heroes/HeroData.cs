/*
 * Wraps a hero's definition and an optional stored record. Reads use the record when there is one,
 * else defaults such as level 1 and the row's stars; the setters write into that same record
 * object, so the stored state changes with the hero. Stats, power and level cap are filled by
 * Calculate: they are 0 until it first runs and out of date after a change until it runs again.
 * The weapon is held twice, as an id in the record and as an attached object that EquipWeapon
 * supplies.
 */
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// A hero at run time: its row, its stored record (none for a preview without record) and its weapon, with the
/// derived stats of the current and the next level, its power and armour reduction, and its bracket's level cap.
/// Owned heroes, enemies, other players' heroes and previews are all of this kind.
/// </summary>
public sealed partial class HeroData : IHeroDataReadOnly
{
    public const int EMPTY_HERO_ID = 0;

    private readonly double[] _stats = new double[Stats.Count];
    private readonly double[] _nextStats = new double[Stats.Count];
    private readonly List<SkillDefData> _skills = new();
    private readonly List<SkillDefData> _leaderSkills = new();
    private HeroDefData _definition = null!;
    private HeroSessionData? _session;
    private WeaponData? _weaponData;

    /// <summary>
    /// Attaches no weapon and computes no stats: Weapon is null even when the record names one,
    /// until EquipWeapon is called.
    /// </summary>
    public HeroData(HeroDefData definition, HeroSessionData? session, DefinitionsModel definitions)
    {
        SetDefinition(definition, definitions);
        if (session != null)
        {
            SetSessionData(session);
        }
    }

    public int InstId { get; private set; }

    /// <summary>
    /// -1 means no owner; Calculate then tolerates a stored level of 0 and looks up the level rows
    /// as not owned.
    /// </summary>
    public int PlayerId { get; private set; } = -1;

    public string UniqueId { get; private set; } = string.Empty;

    public string DefId { get; private set; } = string.Empty;

    public HeroSessionData? Session => _session;

    public IWeaponDataReadOnly? WeaponData => _weaponData;

    public WeaponData? Weapon => _weaponData;

    public IReadOnlyList<SkillDefData> Skills => _skills;

    public IReadOnlyList<SkillDefData> LeaderSkills => _leaderSkills;

    public string ElementString => _definition.element;

    public bool IsBoss => HeroRows.Tags(_definition).Contains("Boss");

    /// <summary>
    /// True for a hero without a record, including after UnsetSession, which puts the id back to 0.
    /// </summary>
    public bool IsFake => InstId == 0;

    public bool IsAdvanceNeeded => _session?.IsAdvanceNeeded ?? false;

    /// <summary>
    /// Comes from the hero's advance bracket, or is the current level when Calculate finds no
    /// bracket.
    /// </summary>
    public int MaxLevel { get; private set; }

    public double Power { get; private set; }

    public float ArmorReduction { get; private set; }

    /// <summary>
    /// The total power at the next level, not the gain; 0 when Calculate finds no next level.
    /// </summary>
    public double NextLevelPower { get; private set; }

    /// <summary>
    /// The gain over ArmorReduction, unlike NextLevelPower: 20 now and 23 at the next level gives
    /// 3.
    /// </summary>
    public float NextLevelArmorReduction { get; private set; }

    public float Scale => _definition.scale;

#pragma warning disable IDE1006 // the name as the rows and the backend spell it
    public int def_id => _definition.def_id;
#pragma warning restore IDE1006

    public ProfessionType Profession => EnumText.Parse<ProfessionType>(_definition.profession, "hero " + _definition.id + " profession");

    /// <summary>
    /// An element name that does not parse is logged and becomes None, so the caller can go on.
    /// </summary>
    public ElementType GetElement()
    {
        if (EnumText.TryParse<ElementType>(_definition.element, out var element))
        {
            return element;
        }

        Log.Warning("Unknown element: " + _definition.element);
        return ElementType.None;
    }

    public int GetLevel() => _session?.Level ?? 1;

    public int GetStars() => _session?.Stars ?? _definition.stars;

    /// <summary>
    /// Does nothing without a record, because the stars then come from the row.
    /// </summary>
    public void SetStars(int stars)
    {
        if (_session != null)
        {
            _session.Stars = stars;
        }
    }

    public string GetIcon() => _definition.icon;

    public string GetEnemyIcon() => string.IsNullOrEmpty(_definition.enemy_icon) ? _definition.icon : _definition.enemy_icon;

    /// <summary>
    /// Falls back in two steps: to the enemy icon, and from there to the plain icon.
    /// </summary>
    public string GetElementalEyesIcon() => string.IsNullOrEmpty(_definition.elemental_eyes_icon) ? GetEnemyIcon() : _definition.elemental_eyes_icon;

    public string GetName() => _definition.name;

    public string GetAnimation() => _definition.animation;

    public int GetTier() => _definition.tier;

    public string GetDefaultWeaponId() => _definition.weapon_id;

    public ProfessionType GetWeaponType() => Profession;

    public string GetProfessionId() => _definition.profession;

    public HeroDefData GetDefinition() => _definition;

    public double GetExpeditionRelativeHp() => _session?.ExpeditionRelativeHp ?? -1;

    /// <summary>
    /// The id in the record, which can be set while Weapon is still null.
    /// </summary>
    public int GetWeaponId() => _session?.Equipment.WeaponId ?? 0;

    public int GetEquippedItemId(ItemType type) => _session?.Equipment.GetItemIdByType(type) ?? 0;

    /// <summary>
    /// Builds a new list on each call, in the order Armor, Gloves, Boots, and leaves out places
    /// with id 0.
    /// </summary>
    public List<EquippedItem> GetEquippedItems()
    {
        var items = new List<EquippedItem>();
        foreach (var type in new[] { ItemType.Armor, ItemType.Gloves, ItemType.Boots })
        {
            var id = GetEquippedItemId(type);
            if (id > 0)
            {
                items.Add(new EquippedItem(type, id));
            }
        }

        return items;
    }

    public ItemType GetEquippedItemType(int itemDefId) =>
        itemDefId == 0 ? ItemType.None : GetEquippedItems().Find(i => i.DefId == itemDefId)?.ItemType ?? ItemType.None;

    public double GetStatValue(StatName stat) => _stats[(int)stat];

    /// <summary>
    /// Calculate fills only Dps, Armor and Hp, as totals for the next level; other stats give 0.
    /// </summary>
    public double GetNextLevelStatValue(StatName stat) => _nextStats[(int)stat];

    public string GetProfessionName() => GetProfessionName(_definition.profession);

    /// <summary>
    /// The returned name can differ from the row's: "Mage" gives "Cannoneer". The match is
    /// case-sensitive, and an unlisted text gives "None".
    /// </summary>
    public static string GetProfessionName(string profession) => profession switch
    {
        "Mage" => "Cannoneer",
        "Support" => "Support",
        "Ranger" => "Hunter",
        "Warrior" => "Fighter",
        _ => "None",
    };

    /// <summary>
    /// Keeps the record by reference, so later star and equipment changes land in it. UniqueId
    /// joins owner and instance: player 7 with hero 42 gives "7_42".
    /// </summary>
    public void SetSessionData(HeroSessionData session)
    {
        _session = session;
        InstId = session.InstId;
        PlayerId = session.PlayerId;
        UniqueId = PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + InstId.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The attached weapon and the computed stats stay as they were, while level and stars fall
    /// back to 1 and the row's value.
    /// </summary>
    public void UnsetSession()
    {
        _session = null;
        InstId = 0;
        PlayerId = -1;
        UniqueId = string.Empty;
    }

    public void EquipItem(int itemDefId, ItemType type) => _session?.Equipment.EquipItem(itemDefId, type);

    /// <summary>
    /// With save false only the object is attached and the record keeps its id; with save true a
    /// null weapon writes id 0.
    /// </summary>
    public void EquipWeapon(WeaponData? weapon, bool save)
    {
        _weaponData = weapon;
        if (save && _session != null)
        {
            _session.Equipment.EquipWeapon(weapon?.InstId ?? 0);
        }
    }

    public void UnEquipWeapon()
    {
        _weaponData = null;
        _session?.Equipment.UnEquipWeapon();
    }

    /// <summary>
    /// Checks weapon_id before any field changes, because Calculate asks for the default weapon by
    /// that id when none is worn.
    /// </summary>
    private void SetDefinition(HeroDefData definition, DefinitionsModel definitions)
    {
        if (string.IsNullOrEmpty(definition.weapon_id) || definition.weapon_id == "#N/A")
        {
            throw new InvalidDataException("HeroDefData.Parse Null or empty weapon_id for hero: " + definition.id);
        }

        _definition = definition;
        DefId = definition.id ?? string.Empty;
        // The lists are reused, so without clearing, a second definition's skills would be added
        // to the first one's.
        _skills.Clear();
        _leaderSkills.Clear();
        AddRows(definitions, definition.skills, _skills);
        AddRows(definitions, definition.leader_aura, _leaderSkills);
    }

    private static void AddRows(DefinitionsModel definitions, string ids, List<SkillDefData> into)
    {
        foreach (var id in ParseUtils.GetArrayFromCommaString(ids, false))
        {
            into.Add(definitions.SkillsDefModel.GetDefinition(id, false, true)!);
        }
    }

    /// <summary>An item a hero wears: its type and definition id.</summary>
    public sealed record EquippedItem(ItemType ItemType, int DefId);
}
