namespace QuillMoor.FightCore;

/// <summary>Makes the holder prefer the enemy with the fewest hit points.</summary>
public sealed class TargetingBuffLowestHp : BaseTargetingBuff
{
    public override void OnAdded()
    {
        Focus = Targeting.LowestHp;
        base.OnAdded();
    }
}
