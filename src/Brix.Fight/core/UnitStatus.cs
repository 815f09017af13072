namespace QuillMoor.FightCore;

/// <summary>Flags of a unit derived from its buffs, refreshed whenever its buffs change.</summary>
public sealed class UnitStatus
{
    private readonly Unit _unit;
    private Unit? _mindControlledBy;

    public UnitStatus(Unit unit)
    {
        _unit = unit;
        unit.BuffManager.SignalBuffsChanged.Add(Refresh);
        unit.KeepStatusFlags(this);
    }

    public bool IsBoss { get; set; }

    /// <summary>The controlling enemy while mind-controlled, else null.</summary>
    public Unit? MindControlledBy
    {
        get => _mindControlledBy;
        set
        {
            _mindControlledBy = value;
            _unit.KeepMindControlled(value != null);
        }
    }

    /// <summary>Distance beyond the controller at which control ends.</summary>
    public double MindControlledDistance { get; set; }

    public bool CanMove { get; private set; } = true;

    public bool CanUseSpecialSkills { get; private set; } = true;

    public bool CanUseBasicAttack { get; private set; } = true;

    public bool CanUsePassiveSkills { get; private set; } = true;

    public bool CanRegenerateEnergy { get; private set; } = true;

    public bool CanDodge { get; private set; } = true;

    public bool IsFrozen { get; private set; }

    public bool IsSilenced { get; private set; }

    public bool IsRooted { get; private set; }

    public bool IsFeared { get; private set; }

    public bool IsStunned { get; private set; }

    public bool IsTaunted { get; private set; }

    public bool IsPushed { get; private set; }

    public bool IsPulled { get; private set; }

    public bool IsPoisoned { get; private set; }

    public bool IsBurning { get; private set; }

    public bool IsShielded { get; private set; }

    public bool IsUntargetable { get; private set; }

    /// <summary>True while the current hit points are above 0.</summary>
    public bool Alive => _unit.CurrentHp > 0;

    /// <summary>True when the announced incoming damage will take the unit to 0 (kill prediction).</summary>
    public bool IsMarkedAsKilled => _unit.IsMarkedAsKilled;

    public void Init() => Refresh();

    /// <summary>Clears the mind-control state a previous fight may have left.</summary>
    internal void Reset()
    {
        MindControlledBy = null;
        MindControlledDistance = 0;
    }

    /// <summary>Whether a buff with that id or carrying that tag is on the unit.</summary>
    public bool HasTag(string tag) => _unit.BuffManager.HasBuffWithIdOrTag(tag);

    /// <summary>Re-derives every flag from the unit's buffs.</summary>
    public void Refresh()
    {
        var b = _unit.BuffManager.GetStatusBuffs();
        IsFrozen = b.Has(BuffType.Freeze);
        IsSilenced = b.Has(BuffType.Silence);
        IsFeared = b.Has(BuffType.Fear);
        IsStunned = b.Has(BuffType.Stun);
        IsTaunted = b.Has(BuffType.Taunt);
        IsRooted = b.Has(BuffType.Root);
        IsPushed = b.Has(BuffType.Push);
        IsPulled = b.Has(BuffType.Pull);
        IsPoisoned = b.Poisoned;
        IsBurning = b.Burning;
        IsShielded = b.Shielded;
        var untargetable = b.Untargetable;
        if (untargetable != IsUntargetable)
        {
            IsUntargetable = untargetable;
            _unit.Fight?.InvalidateTargetables();
        }

        CanMove = !IsStunned && !IsFrozen && !IsRooted;
        CanUseSpecialSkills = !IsStunned && !IsFrozen && !IsFeared && !IsSilenced;
        CanUseBasicAttack = !IsStunned && !IsFrozen && !IsFeared;
        CanUsePassiveSkills = !IsSilenced;
        CanRegenerateEnergy = !IsFrozen;
        CanDodge = !IsStunned && !IsFrozen && !IsRooted;
        _unit.KeepStatusFlags(this);
    }
}
