using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>Buff hand-off and stat reads shared by every skill kind.</summary>
public abstract partial class Skill
{
    /// <summary>Id of the hidden Dps companion that every taken attack-speed buff gets.</summary>
    public const string SilentDpsBuffId = "SilentDpsBuff";

    // Shared, never written: the companion's entry is the same for every attack-speed buff; its value
    // is set on the buff itself after creation.
    private static readonly BuffSkillData SilentDpsEntry = new()
    {
        Id = SilentDpsBuffId,
        Additive = true,
        ValueIsPercentage = true,
        Value = 1,
        BuffValueStat = StatName.Dps,
        BuffValueSource = BuffValueSource.BuffValue,
        DurationMin = -1,
        DurationMax = -1,
    };

    /// <summary>
    /// Makes a buff from <paramref name="buffSkillData"/> and hands it to the target; true when taken. A shield's
    /// value counts as shield dealt even when the target then refuses it. A refused buff goes back to its pool.
    /// </summary>
    public bool AddNewBuffToUnit(BuffSkillData buffSkillData, Unit targetUnit, BuffApplication application = default)
    {
        if (!targetUnit.Status.Alive)
        {
            return false;
        }

        var fight = Fight!;
        if (fight.FightLogEnabled)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "Skill.AddNewBuffToUnit Skill:{0}, targetUnit: {1}, buffSkillData:{2}", this, targetUnit, buffSkillData));
        }

        var buff = fight.Factories.BuffFactory.CreateBuff(buffSkillData, this, targetUnit, application);
        if (buff.StatName == StatName.Shield)
        {
            OnShieldDealt((int)buff.Value);
        }

        if (!AddBuffToUnit(buff, targetUnit))
        {
            buff.ReturnToPool();
            return false;
        }

        return true;
    }

    /// <summary>
    /// Hands an existing buff to the target: crowd control may be resisted (one draw, a second for fear), then
    /// the target's buff manager decides. Taken: an attack-speed buff gets its silent Dps companion and the
    /// children are added silently. Refused or resisted: the children, then the buff, go back to the pool.
    /// No buff or a dead target: false, and the buff stays with the caller.
    /// </summary>
    public bool AddBuffToUnit(Buff? buff, Unit targetUnit)
    {
        if (buff == null || !targetUnit.Status.Alive)
        {
            return false;
        }

        var fight = Fight!;
        if (fight.FightLogEnabled)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "Skill.AddBuffToUnit Skill:{0}, targetUnit: {1}, buff:{2}", this, targetUnit, buff));
        }

        var resisted = buff.IsCC && (Resists(fight, targetUnit, StatName.CCResist)
            || (buff.Type == BuffType.Fear && Resists(fight, targetUnit, StatName.FearResist)));
        if (resisted || !targetUnit.BuffManager.AddBuff(buff))
        {
            for (var i = buff.ChildBuffs.Count - 1; i >= 0; i--)
            {
                buff.ChildBuffs[i].ReturnToPool();
            }

            buff.ReturnToPool();
            return false;
        }

        if (buff.StatName == StatName.AtkSpeed && buff.Unit != null)
        {
            // The factory fails loudly when the definitions lack the companion's row.
            var companion = fight.Factories.BuffFactory.CreateBuff(SilentDpsEntry, this, targetUnit);
            companion.Value *= buff.Value;
            companion.StatValue = companion.Value;
            companion.IsDispellable = false;
            companion.IsSilentDps = true;
            companion.SetParentBuff(buff);
        }

        for (var i = 0; i < buff.ChildBuffs.Count; i++)
        {
            targetUnit.BuffManager.AddBuffSilent(buff.ChildBuffs[i]);
        }

        return true;
    }

    /// <summary>A total stat chosen by a trigger-driven source; <see cref="StatSource.TriggerSkill"/> reads the triggering skill's own table.</summary>
    public double GetStatValue(StatName statName, StatSource statSource, Unit self, TriggerComponent? triggerComponent) => statSource switch
    {
        StatSource.Self => self.GetTotalStatValue(statName),
        StatSource.Caster => triggerComponent?.LastTriggerSource?.GetTotalStatValue(statName) ?? 0,
        StatSource.Target => triggerComponent?.LastTriggerTarget?.GetTotalStatValue(statName) ?? 0,
        StatSource.TriggerSkill => triggerComponent?.LastTriggerSkill?.Stats.GetValue(statName) ?? 0,
        _ => throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Skill.GetStatValue Unhandled statSource:{0}", statSource)),
    };

    /// <summary>A total stat of the skill's unit or of its target.</summary>
    public double GetSpecialStatValue(StatName statName, SpecialStatSource specialStatSource, Unit self, Unit target) => specialStatSource switch
    {
        SpecialStatSource.Self => self.GetTotalStatValue(statName),
        SpecialStatSource.Target => target.GetTotalStatValue(statName),
        _ => throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Skill.GetStatValue Unhandled statSource:{0}", specialStatSource)),
    };

    private bool Resists(Fight fight, Unit target, StatName resistStat)
    {
        var resist = target.GetTotalStatValue(resistStat);
        var roll = fight.Random.Double(0, 1);
        var resisted = resist > roll;
        if (fight.FightLogEnabled)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "CCResistChance:{0}, RandomResist:{1}, CCResisted:{2}", resist, roll, resisted));
        }

        if (resisted)
        {
            fight.Events.UnitResistedCC.Dispatch(target, this);
        }

        return resisted;
    }
}
