namespace QuillMoor.FightCore;

/// <summary>What a damage and a heal outcome share: who, with what, and the critical roll.</summary>
public abstract class HitResult
{
    public Unit? Caster { get; set; }

    public Unit? Target { get; set; }

    public List<Unit> AllTargets { get; } = new();

    public Projectile? Projectile { get; set; }

    public Skill? Skill { get; set; }

    public bool IsFromBuff { get; set; }

    public bool IsTargetAlreadyDead { get; set; }

    public bool IsCritical { get; set; }

    public double CriticalMult { get; set; }

    protected void ClearShared()
    {
        AllTargets.Clear();
        Caster = null;
        Target = null;
        Projectile = null;
        Skill = null;
        IsFromBuff = IsTargetAlreadyDead = IsCritical = false;
        CriticalMult = 0;
    }

    /// <summary>The newest caster, target and buff flag win; every target is kept; critical only if all were.</summary>
    protected void MergeShared(HitResult other)
    {
        Caster = other.Caster;
        Target = other.Target;
        if (other.Target != null)
        {
            AllTargets.Add(other.Target);
        }

        IsFromBuff = other.IsFromBuff;
        CriticalMult = other.CriticalMult;
        IsCritical = IsCritical && other.IsCritical;
        IsTargetAlreadyDead = IsTargetAlreadyDead || other.IsTargetAlreadyDead;
    }
}
