using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// A unit bar's hold on its unit's fight signals, shared by both kinds of bar. Hits and heals of the bound unit mark
/// the hit points, energy marks the energy gauge (only of a unit with a special skill), so any number of them in one
/// frame gives one redraw at the bar's next tick; bonus energy and the buff and fight-end signals go to the bar's own
/// handlers. Bound from the bar's SetUnit to its RemoveUnit.
/// </summary>
public sealed class UnitBarSignals
{
    private readonly Action<Unit, Buff> _onBuffReceived;
    private readonly Action<Unit, Buff> _onBuffLost;
    private readonly Action _onFightEnded;
    private readonly Action<int> _onBonusEnergy;

    // Made once, so binding a unit for every wave allocates no handlers.
    private readonly Action<Unit, Projectile, Skill, DamageResult> _damage;
    private readonly Action<Unit, Projectile, Skill, HealingResult> _heal;
    private readonly Action<Unit> _energy;
    private readonly Action<Unit, int> _bonusEnergy;

    /// <param name="onBonusEnergy">Runs with the amount when the bound unit gets bonus energy.</param>
    public UnitBarSignals(Action<Unit, Buff> onBuffReceived, Action<Unit, Buff> onBuffLost, Action onFightEnded, Action<int> onBonusEnergy)
    {
        _onBuffReceived = onBuffReceived;
        _onBuffLost = onBuffLost;
        _onFightEnded = onFightEnded;
        _onBonusEnergy = onBonusEnergy;
        _damage = OnDamage;
        _heal = OnHeal;
        _energy = OnEnergy;
        _bonusEnergy = OnBonusEnergy;
    }

    /// <summary>The unit whose signals are heard; none before the first bind and after <see cref="Unbind"/>.</summary>
    public Unit? Unit { get; private set; }

    /// <summary>Whether the bound unit has a special skill, so an energy gauge to draw.</summary>
    public bool HasSpecial { get; private set; }

    /// <summary>The hit points must be redrawn at the next tick.</summary>
    public bool IsHpChanged { get; set; }

    /// <summary>The energy must be redrawn at the next tick.</summary>
    public bool IsEnergyChanged { get; set; }

    /// <summary>Starts hearing the unit's signals, after letting go of a unit still bound.</summary>
    public void Bind(Unit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        Unbind();
        Unit = unit;
        HasSpecial = unit.SkillManager.HasSpecialSkill();
        var events = unit.Fight.VisualEvents;
        events.UnitReceivedBuff.Add(_onBuffReceived);
        events.UnitLostBuff.Add(_onBuffLost);
        events.UnitReceivedHeal.Add(_heal);
        events.UnitReceivedDamage.Add(_damage);
        events.UnitEnergyChanged.Add(_energy);
        events.UnitReceivedBonusEnergy.Add(_bonusEnergy);
        events.FightEnded.Add(_onFightEnded);
    }

    /// <summary>Stops hearing the bound unit's signals (if any) and forgets it.</summary>
    public void Unbind()
    {
        if (Unit != null)
        {
            var events = Unit.Fight.VisualEvents;
            events.UnitReceivedBuff.Remove(_onBuffReceived);
            events.UnitLostBuff.Remove(_onBuffLost);
            events.UnitReceivedHeal.Remove(_heal);
            events.UnitReceivedDamage.Remove(_damage);
            events.UnitEnergyChanged.Remove(_energy);
            events.UnitReceivedBonusEnergy.Remove(_bonusEnergy);
            events.FightEnded.Remove(_onFightEnded);
            Unit = null;
        }

        HasSpecial = false;
    }

    private void OnDamage(Unit unit, Projectile projectile, Skill skill, DamageResult result)
    {
        if (unit == Unit)
        {
            IsHpChanged = true;
        }
    }

    private void OnHeal(Unit unit, Projectile projectile, Skill skill, HealingResult result)
    {
        if (unit == Unit)
        {
            IsHpChanged = true;
        }
    }

    private void OnEnergy(Unit unit)
    {
        if (unit == Unit && HasSpecial)
        {
            IsEnergyChanged = true;
        }
    }

    private void OnBonusEnergy(Unit unit, int amount)
    {
        if (unit == Unit)
        {
            _onBonusEnergy(amount);
        }
    }
}
