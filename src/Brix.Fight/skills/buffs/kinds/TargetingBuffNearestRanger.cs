namespace QuillMoor.FightCore;

/// <summary>Makes the holder prefer the nearest ranger.</summary>
public sealed class TargetingBuffNearestRanger : BaseTargetingBuff
{
    public override void OnAdded()
    {
        Focus = Targeting.Ranger;
        base.OnAdded();
    }
}
