/*
 * Computes area damage as a sum in which each stat has its own source and coefficient. SetData
 * parses three comma lists into arrays matched by position. For each unit the area reports,
 * TriggerAreaSkill calls SetParameters, then DamageFor, and applies the returned amount.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>On its trigger, damages every unit of an area by a sum of stats × coefficients.</summary>
public class TriggerAoEDamageBasedOnStatSkill : TriggerAreaSkill
{
    private TriggerAoEDamageBasedOnStatSkillData _data = null!;
    private StatName[] _statForDamage = Array.Empty<StatName>();
    private StatSource[] _statSource = Array.Empty<StatSource>();
    private float[] _valueCoef = Array.Empty<float>();

    public override void SetData(SkillData data)
    {
        _data = data as TriggerAoEDamageBasedOnStatSkillData ?? throw new ArgumentException("AoEDamageBasedOnStatSkill.SetData wrong data: " + data);
        base.SetData(data);
        _statForDamage = _data.Column(nameof(_data.StatForValue), _data.StatForValue, static t => ParseUtils.GetEnumArrayFromCommaString<StatName>(t, false));
        _statSource = _data.Column(nameof(_data.StatSource), _data.StatSource, static t => ParseUtils.GetEnumArrayFromCommaString<StatSource>(t, false));
        _valueCoef = _data.Column(nameof(_data.ValueCoef), _data.ValueCoef, ParseUtils.GetFloatArrayFromCommaString);
        // The damage loop runs over StatSource and indexes the other two arrays, so a shorter one
        // would be read past its end; extra entries in them are ignored.
        if (_statForDamage.Length < _statSource.Length || _valueCoef.Length < _statSource.Length)
        {
            throw new FormatException("Skills row " + data.Id + ": StatForValue and ValueCoef need an entry for each StatSource");
        }
    }

    /// <summary>
    /// Counts the use on the unit at the area's centre, where the base would take the trigger
    /// target.
    /// </summary>
    protected override Unit? UseTarget(Unit? centre, Unit? target) => centre;

    protected override void SetParameters(DamageParameters parameters)
    {
        // Off gives neither flag and Always gives both; any other value leaves a crit possible but
        // not forced. The base has already ruled out misses and dodges on the same object.
        parameters.CanCrit = _data.CritValue != Crit.Off;
        parameters.ForceCrit = _data.CritValue == Crit.Always;
    }

    protected override double DamageFor(Unit unit)
    {
        var owner = Unit!;
        var fight = owner.Fight;
        var log = fight.FightLogEnabled;
        if (log)
        {
            fight.FightLog("TriggerAoEDamageBasedOnStat.DamageUnit Damage calculation started");
        }

        // Stats of 100 and 40 with coefficients 0.5 and 1.5 give 50 + 60 = 110.
        double damage = 0;
        for (var i = 0; i < _statSource.Length; i++)
        {
            var value = GetStatValue(_statForDamage[i], _statSource[i], owner, TriggerComponent);
            var part = value * _valueCoef[i];
            damage += part;
            // Logged after the addition, so FinalDamage is the running sum up to this term; the
            // text is built only when the log is on.
            if (log)
            {
                fight.FightLog(string.Format(CultureInfo.InvariantCulture, "Using Stat:{0} From: {1}, StatValue:{2}, Damage:{3}, FinalDamage:{4}", _statForDamage[i], _statSource[i], value, part, damage));
            }
        }

        return damage;
    }
}
