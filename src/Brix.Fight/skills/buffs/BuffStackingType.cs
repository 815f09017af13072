namespace QuillMoor.FightCore;

/// <summary>How a new buff meets the stacks of the same id and caster already on its holder.</summary>
public enum BuffStackingType
{
    Override = 0,
    OverrideIfStronger = 1,
    Stack = 2,
    StackWithLimit = 3,
    StackWithLimitThenOverrideWeakest = 4,
    StackWithLimitThenOverrideOldest = 5,
}
