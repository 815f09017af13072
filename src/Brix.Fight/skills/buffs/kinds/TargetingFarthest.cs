namespace QuillMoor.FightCore;

/// <summary>Makes the holder prefer the farthest enemy.</summary>
public sealed class TargetingFarthest : BaseTargetingBuff
{
    public override void OnAdded()
    {
        Focus = Targeting.Farthest;
        base.OnAdded();
    }
}
