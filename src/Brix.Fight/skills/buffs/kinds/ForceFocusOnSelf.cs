namespace QuillMoor.FightCore;

/// <summary>While it lies on a unit, the opposing team must attack that unit (the most recently forced one).</summary>
public sealed class ForceFocusOnSelf : CustomBuff
{
    public override void OnAdded()
    {
        base.OnAdded();
        Unit!.Fight.ForceFocus.AddTarget(Unit);
    }

    public override void OnRemoved()
    {
        Unit!.Fight.ForceFocus.RemoveTarget(Unit);
        base.OnRemoved();
    }
}
