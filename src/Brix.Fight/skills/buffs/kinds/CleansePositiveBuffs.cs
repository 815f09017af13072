namespace QuillMoor.FightCore;

/// <summary>Removes every dispellable positive buff of the holder as it arrives.</summary>
public sealed class CleansePositiveBuffs : CleanseBuff
{
    protected override bool RemovesPositive => true;

    protected override bool RemovesOne => false;
}
