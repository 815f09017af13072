using System.Globalization;
using System.Runtime.CompilerServices;

namespace QuillMoor.FightCore;

/// <summary>Energy, death, resurrection and the end-of-fight carry-over of a unit.</summary>
public sealed partial class Unit
{
    /// <summary>Pause after a resurrection, in milliseconds of fight time.</summary>
    public const double ResurrectionPause = 4000;

    /// <summary>Adds energy kept within 0..EnergyMax; a unit that cannot regenerate takes only bonus energy.</summary>
    public void AddEnergy(int energy, bool isBonus)
    {
        if (!Status.CanRegenerateEnergy && !isBonus)
        {
            return;
        }

        var before = _stats.Energy;
        var value = before + energy;
        if (value < 0)
        {
            value = 0;
        }

        var max = _stats.EnergyMax;
        if (value >= max)
        {
            value = max;
        }

        _stats.Energy = value;
        SignalEnergyChanged();
        if (isBonus)
        {
            Fight.Events.UnitReceivedBonusEnergy.Dispatch(this, energy);
        }

        if (Fight.FightLogEnabled)
        {
            LogEnergy(before, value, max, isBonus);
        }
    }

    // Out of line: the text's temporaries would otherwise make every energy change set up a larger frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void LogEnergy(double before, double value, double max, bool isBonus) =>
        Fight.FightLog(string.Format(CultureInfo.InvariantCulture, "ENERGY {0}, energy:{1} >> {2}/{3}, IsBonus:{4}", this, before, value, max, isBonus));

    public void ClearEnergy()
    {
        _stats.Energy = 0;
        SignalEnergyChanged();
    }

    // Performance: every hit and every basic attack change the energy; in a headless fight nobody listens, in the
    // fight or in the views.
    private void SignalEnergyChanged()
    {
        var events = Fight.Events;
        if (FightEventMapping.IsHeard(events.UnitEnergyChanged.Count, Fight.VisualEvents.UnitEnergyChanged.Count))
        {
            events.UnitEnergyChanged.Dispatch(this);
        }
    }

    // Comebacks asked for while the death is being announced; they run once the death is complete.
    private readonly List<TriggerResurrectSkill> _comebacksAfterDeath = new(2);

    /// <summary>True while the unit's death is being announced: its buffs are not dropped yet nor its record marked dead.</summary>
    internal bool IsDying { get; private set; }

    /// <summary>Announces the death, drops dispellable buffs and marks the record dead.</summary>
    public void Die(Skill? skill)
    {
        if (Fight.FightLogEnabled)
        {
            Fight.FightLog("FIGHT Unit.Die " + this + " by " + skill);
        }

        IsDying = true;
        Fight.Events.UnitDied.Dispatch(this, skill!);
        BuffManager.RemoveAllBuffs(onlyDispellable: true);
        Data.IsAlive = false;
        IsDying = false;
        RunComebacksAfterDeath();
    }

    /// <summary>
    /// Has <paramref name="skill"/> bring the unit back as soon as its death is complete: a comeback during the
    /// announcement would be undone by the rest of the death (the dropped buffs, the record marked dead).
    /// </summary>
    internal void ComeBackAfterDeath(TriggerResurrectSkill skill) => _comebacksAfterDeath.Add(skill);

    private void RunComebacksAfterDeath()
    {
        // In the order they were asked for, each taken out before it runs: a comeback that dies again at once
        // runs the rest from that death, and none twice.
        while (_comebacksAfterDeath.Count > 0)
        {
            var skill = _comebacksAfterDeath[0];
            _comebacksAfterDeath.RemoveAt(0);
            skill.ComeBackNow(this);
        }
    }

    /// <summary>Brings the unit back with a share of its maximum hit points; it then rests for 4000 ms.</summary>
    public HealingResult Resurrect(Skill skill, double relativeHp)
    {
        Data.IsAlive = true;
        _allowUpdateDelay += ResurrectionPause;
        if (Fight.FightLogEnabled)
        {
            Fight.FightLog("FIGHT Unit.Resurrect " + this + " by " + skill);
        }

        Fight.Events.UnitResurrected.Dispatch(this, skill);
        var parameters = Fight.Factories.HealingParametersFactory.GetDefault();
        parameters.CanCrit = false;
        parameters.IsResurrect = true;
        parameters.IsHealCoefActive = false;
        parameters.IsReceiveHealCoefActive = false;
        var result = Heal(null, skill, GetTotalStatValue(StatName.MaxHp) * relativeHp, parameters);
        Fight.Events.UnitSpawned.Dispatch(this);
        return result;
    }

    /// <summary>
    /// Writes the carry-over into the record and returns its buffs to their pool; the unit keeps its skills,
    /// counted as returned, for its next set-up. The fight gives the unit back to the unit pool once it has ended
    /// all its units.
    /// </summary>
    public void OnFightEnded()
    {
        var fight = Fight;
        if (fight.FightLogEnabled)
        {
            fight.FightLog("FIGHT Unit.OnFightEnded " + this);
        }

        SkillManager.KeepAllSkills();
        BuffManager.RemoveAllBuffs(onlyDispellable: false);
        AI.Reset();

        var hp = _stats.Hp;
        var regenerated = Math.Min(Data.HpMax, hp + (Data.HpMax * fight.FightData.WaveHpRegen));
        if (Data.IsAlive)
        {
            Data.Hp = regenerated;
            Data.WaveHeal = regenerated - hp;
            Data.Energy = _stats.Energy;
        }

        var wave = fight.FightData.Wave;
        UnitData.SetWaveValue(Data.DamageDealt, wave, _stats.GetValue(StatName.TotalDamageDealt));
        UnitData.SetWaveValue(Data.HealingDealt, wave, _stats.GetValue(StatName.TotalHealingDealt) + _stats.GetValue(StatName.TotalShieldDealt));
        UnitData.SetWaveValue(Data.DamageReceived, wave, _stats.GetValue(StatName.TotalDamageReceived));

        LeaveFight();
    }

    /// <summary>Ends the unit as <see cref="OnFightEnded"/> does without writing anything into its record (a fight that gave up).</summary>
    public void ReleaseToPool()
    {
        SkillManager.KeepAllSkills();
        BuffManager.RemoveAllBuffs(onlyDispellable: false);
        AI.Reset();
        LeaveFight();
    }

    private void LeaveFight()
    {
        _comebacksAfterDeath.Clear();
        IsDying = false;
        ForgetTotals();
        Mover.SetData(0, 0, 0, 0, false);
        IsInFight = false;
    }
}
