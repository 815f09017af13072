namespace QuillMoor.FightCore;

/// <summary>Removes the stacks of one dispellable debuff of the holder, drawn at random, as it arrives.</summary>
public sealed class CleanseOneNegative : CleanseBuff
{
    protected override bool RemovesPositive => false;

    protected override bool RemovesOne => true;
}
