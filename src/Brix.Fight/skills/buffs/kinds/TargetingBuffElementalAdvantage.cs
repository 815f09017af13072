namespace QuillMoor.FightCore;

/// <summary>Makes the holder prefer the nearest enemy of an element its own element beats.</summary>
public sealed class TargetingBuffElementalAdvantage : BaseTargetingBuff
{
    public override void OnAdded()
    {
        Focus = Targeting.ElementalAdvantage;
        base.OnAdded();
    }
}
