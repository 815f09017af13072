namespace QuillMoor.FightCore;

/// <summary>A buff that overrides its unit's targeting while it lies on the unit; its kind sets <see cref="Focus"/>.</summary>
public abstract class BaseTargetingBuff : Buff
{
    public Targeting Focus { get; protected set; }

    public int Priority { get; set; }

    public override void OnAdded()
    {
        base.OnAdded();
        Unit?.AI.Targeting.AddTargeting(this);
    }

    public override void OnRemoved()
    {
        Unit?.AI.Targeting.RemoveTargeting(this);
        base.OnRemoved();
    }
}
