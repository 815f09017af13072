using System.Globalization;
using System.Text;

namespace QuillMoor.FightCore;

/// <summary>
/// One fighter for a whole stage: level, base stats, skills, place, and what it carries from wave to
/// wave (hit points, energy, per-wave totals). Outlives the fights; <see cref="Reset"/> starts a new stage.
/// </summary>
public sealed class UnitData
{
    public const double NoHpOverride = -1.0;
    public const double NoEnergyOverride = -1.0;

    public UnitData(int instId)
    {
        InstId = instId;
        SetDefaultValues();
    }

    public int InstId { get; }

    public string? DefId { get; set; }

    /// <summary>Slot in the squad, 1 to 9; slot 2 is the leader.</summary>
    public int SquadPositionIndex { get; set; }

    public int Level { get; set; }

    public double StarCoef { get; set; }

    public int Stars { get; set; }

    public double AdvanceCoef { get; set; }

    public double HpOverride { get; set; } = NoHpOverride;

    public double Hp { get; set; }

    public double HpMax { get; set; }

    public double WaveHeal { get; set; }

    /// <summary>Energy at the start of the next wave; negative means the fight's starting energy.</summary>
    public double Energy { get; set; } = -100;

    public double EnergyOverride { get; set; } = NoEnergyOverride;

    public double Dps { get; set; }

    public double Armor { get; set; }

    public double CritChance { get; set; }

    public double CritCoef { get; set; }

    public string? Element { get; set; }

    public string? Profession { get; set; }

    public double CCResist { get; set; }

    public double HitChance { get; set; }

    public double DodgeChance { get; set; }

    public double MoveSpeed { get; set; }

    public double BasicAttackProjectileSpeed { get; set; }

    public double SpecialAttackProjectileSpeed { get; set; }

    public int EnergyPerBasicAttack { get; set; }

    public long GettingHitEnergyGain { get; set; }

    public List<SkillData> Skills { get; } = new();

    public double Range { get; set; }

    /// <summary>Time between basic attacks in milliseconds.</summary>
    public double AttackSpeed { get; set; }

    public bool IsBoss { get; set; }

    public bool IsAlive { get; set; } = true;

    public double BasicAttackDamageLimit { get; set; }

    public List<double> DamageDealt { get; } = new();

    public List<double> DamageReceived { get; } = new();

    public List<double> HealingDealt { get; } = new();

    public int Team { get; set; }

    public int X { get; set; }

    public int Line { get; set; } = Fight.NO_LINE_SET;

    public bool IsLookingLeft { get; set; }

    /// <summary>The unit object that last fought for this record: its pool gives it back while it is free.</summary>
    internal Unit? KeptUnit { get; set; }

    /// <summary>Fills each per-wave list with four "no value" (−1) entries.</summary>
    public void SetDefaultValues()
    {
        for (var i = 0; i < Fight.WAVE_COUNT_FOR_LISTS_INIT; i++)
        {
            DamageDealt.Add(-1);
            DamageReceived.Add(-1);
            HealingDealt.Add(-1);
        }
    }

    /// <summary>Prepares the record for a new stage: full or overridden hit points and energy, fresh lists, restored skills.</summary>
    public void Reset(ISkillDataRestorer? skillDefParser)
    {
        Hp = HpMax;
        if (HpOverride >= 0)
        {
            Hp = HpOverride;
            HpOverride = NoHpOverride;
        }

        Energy = -100;
        if (EnergyOverride >= 0)
        {
            Energy = EnergyOverride;
            EnergyOverride = NoEnergyOverride;
        }

        DamageDealt.Clear();
        DamageReceived.Clear();
        HealingDealt.Clear();
        SetDefaultValues();
        WaveHeal = 0;
        IsAlive = true;
        for (var i = 0; i < Skills.Count; i++)
        {
            if (Skills[i].IsModified)
            {
                if (skillDefParser == null)
                {
                    throw new InvalidOperationException("UnitData.Reset needs the skill parser to restore the modified skill " + Skills[i].Id);
                }

                Skills[i] = skillDefParser.ReCreateSkillDataFromDefaultVersion(Skills[i].Id!);
            }
        }
    }

    /// <summary>Writes one per-wave total, growing the list for stages of more than four fights.</summary>
    internal static void SetWaveValue(List<double> list, int wave, double value)
    {
        while (list.Count <= wave)
        {
            list.Add(-1);
        }

        list[wave] = value;
    }

    public override string ToString()
    {
        var sb = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        sb.AppendFormat(c, "[UnitData Id:{0}, DefId:{1}, IsAlive:{2}, SquadPositionIndex:{3}, X:{4}, Team:{5}, Line:{6}, IsLookingLeft:{7}, Level:{8}, StarCoef:{9}, ", InstId, DefId, IsAlive, SquadPositionIndex, X, Team, Line, IsLookingLeft, Level, StarCoef);
        sb.AppendFormat(c, "Stars:{0}, AdvanceCoef:{1}, Hp:{2}/{3}, Energy:{4}, Dps:{5}, Armor:{6}, CritChance:{7}, ", Stars, AdvanceCoef, Hp, HpMax, Energy, Dps, Armor, CritChance);
        sb.AppendFormat(c, "CritCoef:{0}, Element:{1}, Profession:{2}, CCResist:{3}, HitChance:{4}, DodgeChance:{5}, ", CritCoef, Element, Profession, CCResist, HitChance, DodgeChance);
        sb.AppendFormat(c, "MoveSpeed:{0}, BasicAttackProjectileSpeed:{1}, SpecialAttackProjectileSpeed:{2}, ", MoveSpeed, BasicAttackProjectileSpeed, SpecialAttackProjectileSpeed);
        sb.AppendFormat(c, "EnergyPerBasicAttack:{0}, GettingHitEnergyGain:{1}, Range:{2}, AttackSpeed:{3}, ", EnergyPerBasicAttack, GettingHitEnergyGain, Range, AttackSpeed);
        sb.AppendFormat(c, "IsBoss:{0}, Skills: ", IsBoss);
        sb.Append(ParseUtils.GetCommaStringFromList(Skills));
        return sb.ToString();
    }
}
