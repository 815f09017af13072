namespace QuillMoor.FightCore;

/// <summary>Makes the holder prefer the nearest silenced enemy, else the nearest stunned one.</summary>
public sealed class FocusSilencedAndThenStunned : BaseTargetingBuff
{
    public override void OnAdded()
    {
        Focus = Targeting.SilencedThenStunned;
        base.OnAdded();
    }
}
