namespace QuillMoor.FightCore;

/// <summary>The condition a threshold component watches.</summary>
public enum Threshold
{
    HealthUnderPercentage = 0,
    BuffCount = 1,
    MyBuffCount = 2,
    BuffCountAbove = 3,
    StackCountAbove = 4,
}
