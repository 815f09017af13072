namespace QuillMoor.FightCore;

/// <summary>Removes the stacks of one dispellable positive buff of the holder, drawn at random, as it arrives.</summary>
public sealed class CleanseOnePositive : CleanseBuff
{
    protected override bool RemovesPositive => true;

    protected override bool RemovesOne => true;
}
