namespace QuillMoor.FightCore;

/// <summary>A buff that puts a targeting preference on its unit's AI while it lies on the unit; its kinds set <see cref="Focus"/> (a plain row keeps None).</summary>
public class BaseTargetingBuff : CustomBuff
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
