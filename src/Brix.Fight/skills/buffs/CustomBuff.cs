namespace QuillMoor.FightCore;

/// <summary>Base of buff kinds that act through their own rules; their value never feeds a stat total.</summary>
public class CustomBuff : Buff
{
    protected override bool FeedsStat => false;
}
