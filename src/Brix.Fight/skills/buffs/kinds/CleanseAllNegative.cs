namespace QuillMoor.FightCore;

/// <summary>Removes every dispellable debuff of the holder as it arrives.</summary>
public sealed class CleanseAllNegative : CleanseBuff
{
    protected override bool RemovesPositive => false;

    protected override bool RemovesOne => false;
}
