using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// A hero as fight building needs it: row, level, stars, weapon and derived stats. The heroes feature owns
/// owned heroes, items and advancing; this record is what enemies, test teams and stored squads fight with.
/// </summary>
public sealed class FightHeroData : IHeroDataReadOnly
{
    private readonly HeroDefData _row;
    private readonly List<SkillDefData> _skills = new();
    private readonly List<SkillDefData> _leaderSkills = new();
    private readonly double[] _stats = new double[Stats.Count];

    public FightHeroData(HeroDefData row, int instId, int level, int stars, IWeaponDataReadOnly? weapon, DefinitionsModel definitions)
    {
        _row = row;
        InstId = instId;
        Level = level;
        Stars = stars;
        WeaponData = weapon;
        DefId = row.id ?? string.Empty;
        IsBoss = HeroRows.Tags(row).Contains("Boss");
        AddRows(definitions, row.skills, _skills);
        AddRows(definitions, row.leader_aura, _leaderSkills);
        HeroFightStats.Fill(_stats, row, level, stars, weapon as FightWeaponData, definitions);
    }

    public int InstId { get; }

    public int Level { get; }

    public int Stars { get; }

    public string DefId { get; }

    public IWeaponDataReadOnly? WeaponData { get; private set; }

    public IReadOnlyList<SkillDefData> Skills => _skills;

    public IReadOnlyList<SkillDefData> LeaderSkills => _leaderSkills;

    public string ElementString => _row.element;

    public bool IsBoss { get; }

    /// <summary>Hit points kept in the expedition as a share of the maximum; negative for none.</summary>
    public double ExpeditionRelativeHp { get; set; } = -1;

    public string GetDefaultWeaponId() => _row.weapon_id;

    public string GetProfessionId() => _row.profession;

    public HeroDefData GetDefinition() => _row;

    public int GetLevel() => Level;

    public int GetStars() => Stars;

    public double GetStatValue(StatName stat) => _stats[(int)stat];

    public double GetExpeditionRelativeHp() => ExpeditionRelativeHp;

    private static void AddRows(DefinitionsModel definitions, string ids, List<SkillDefData> into)
    {
        foreach (var id in ParseUtils.GetArrayFromCommaString(ids, false))
        {
            var row = definitions.SkillsDefModel.GetDefinition(id, false, true);
            if (row != null)
            {
                into.Add(row);
            }
        }
    }
}
