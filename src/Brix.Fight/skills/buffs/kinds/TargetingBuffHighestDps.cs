namespace QuillMoor.FightCore;

/// <summary>Makes the holder prefer the enemy with the highest Dps.</summary>
public sealed class TargetingBuffHighestDps : BaseTargetingBuff
{
    public override void OnAdded()
    {
        Focus = Targeting.HighestDps;
        base.OnAdded();
    }
}
