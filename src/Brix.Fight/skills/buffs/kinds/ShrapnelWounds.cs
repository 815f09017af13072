namespace QuillMoor.FightCore;

/// <summary>Once its stack is full, every hit on the holder adds the holder's own Dps × value, answered by the stack's first buff.</summary>
public sealed class ShrapnelWounds : DamageBonusBuff
{
    protected override bool Concerns(Unit target, Skill skill) => target == Unit;

    protected override bool TryGetBonus(Unit target, Skill skill, DamageResult result, out double bonus)
    {
        bonus = Unit!.GetTotalStatValue(StatName.Dps) * Value;
        return BuffManager!.GetStackCount(Id, Caster) == StackLimit && BuffStacks.IsFirst(this, anyCaster: false);
    }
}
