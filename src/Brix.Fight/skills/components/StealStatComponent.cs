namespace QuillMoor.FightCore;

/// <summary>Moves an amount of a stat between units with two buffs ("StatSteal" on the victim, "StatGain" on the thief).</summary>
public sealed class StealStatComponent
{
    public const string StealBuffId = "StatSteal";
    public const string GainBuffId = "StatGain";

    private readonly BuffSkillData _entry = new()
    {
        BuffValueSource = BuffValueSource.BuffValue,
        Additive = true,
        ValueIsPercentage = false,
        IsRefilled = true,
    };

    private Skill _skill = null!;

    public void Init(Skill skill) => _skill = skill;

    /// <summary>Takes up to <paramref name="value"/> of the target's total stat for <paramref name="duration"/> ms; the amount taken (0 when refused).</summary>
    public double Steal(Unit targetUnit, double value, StatName statName, int duration)
    {
        var amount = Math.Min(targetUnit.GetTotalStatValue(statName), value);
        if (amount <= 0)
        {
            return 0;
        }

        return _skill.AddNewBuffToUnit(Entry(StealBuffId, -amount, statName, duration), targetUnit) ? amount : 0;
    }

    /// <summary>Gives <paramref name="value"/> of the stat for <paramref name="duration"/> ms when it is positive.</summary>
    public void Gain(Unit targetUnit, double value, StatName statName, int duration)
    {
        if (value > 0)
        {
            _skill.AddNewBuffToUnit(Entry(GainBuffId, value, statName, duration), targetUnit);
        }
    }

    // Filled anew for every steal; each buff made from it keeps a copy of its own (see BuffSkillData.IsRefilled).
    private BuffSkillData Entry(string id, double value, StatName statName, int duration)
    {
        var entry = _entry;
        entry.Id = id;
        entry.DurationMin = duration;
        entry.DurationMax = duration;
        entry.Value = value;
        entry.BuffValueStat = statName;
        return entry;
    }
}
