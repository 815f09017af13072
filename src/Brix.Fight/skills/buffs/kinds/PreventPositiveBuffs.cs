namespace QuillMoor.FightCore;

/// <summary>Refuses every positive buff offered to the holder.</summary>
public sealed class PreventPositiveBuffs : BuffRefusalBuff
{
    protected override string RefusalName => nameof(PreventPositiveBuffs);

    protected override bool Refuses(Buff offered) => offered.IsPositive;
}
