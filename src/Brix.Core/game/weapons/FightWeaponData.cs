using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// A weapon as fight building needs it: its row, its skill rows and the two stats it adds to its hero.
/// The weapons feature owns levels, quality and storage; this record carries only what a fight reads.
/// </summary>
public sealed class FightWeaponData : IWeaponDataReadOnly
{
    private readonly List<SkillDefData> _passives = new();

    public FightWeaponData(WeaponDefData definition, DefinitionsModel definitions, int instId = 0, int level = 1)
    {
        Definition = definition;
        InstId = instId;
        Level = level;
        DefId = definition.id_weapon ?? string.Empty;
        BasicAttack = SkillRow(definitions, definition.basic_attack);
        SpecialSkill = SkillRow(definitions, definition.special_skill);
        foreach (var id in ParseUtils.GetArrayFromCommaString(definition.passive_skills, false))
        {
            var row = SkillRow(definitions, id);
            if (row != null)
            {
                _passives.Add(row);
            }
        }
    }

    public int InstId { get; }

    public int Level { get; }

    public string DefId { get; }

    public WeaponDefData Definition { get; }

    public SkillDefData? BasicAttack { get; }

    public SkillDefData? SpecialSkill { get; }

    public IReadOnlyList<SkillDefData> PassiveSkills => _passives;

    /// <summary>Relative energy carried by the expedition; negative for none.</summary>
    public double ExpeditionRelativeEnergy { get; set; } = -1;

    public double GetExpeditionRelativeEnergy() => ExpeditionRelativeEnergy;

    /// <summary>The weapon's contribution to one stat: (flat, percent) from its two stat columns; 5 percent is 5.</summary>
    public (double Flat, double Percentage) GetStatBonus(StatName stat)
    {
        double flat = 0;
        double percentage = 0;
        Add(Definition.stat_1, Definition.stat_1_value, Definition.stat_1_value_is_percentage);
        Add(Definition.stat_2, Definition.stat_2_value, Definition.stat_2_value_is_percentage);
        return (flat, percentage);

        void Add(string name, double value, bool isPercentage)
        {
            if (!string.IsNullOrEmpty(name) && Stats.TryGetName(name, out var parsed) && parsed == stat)
            {
                if (isPercentage)
                {
                    percentage += value;
                }
                else
                {
                    flat += value;
                }
            }
        }
    }

    private static SkillDefData? SkillRow(DefinitionsModel definitions, string id) =>
        string.IsNullOrEmpty(id) ? null : definitions.SkillsDefModel.GetDefinition(id, false, true);
}
