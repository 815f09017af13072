namespace QuillMoor.FightCore;

/// <summary>Which buffs a rule counts or a transfer may move.</summary>
public enum BuffStealType
{
    Any = 0,
    OnlyPositive = 1,
    OnlyNegative = 2,
}
