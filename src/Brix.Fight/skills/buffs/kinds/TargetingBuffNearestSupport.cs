namespace QuillMoor.FightCore;

/// <summary>Makes the holder prefer the nearest support.</summary>
public sealed class TargetingBuffNearestSupport : BaseTargetingBuff
{
    public override void OnAdded()
    {
        Focus = Targeting.Support;
        base.OnAdded();
    }
}
