namespace QuillMoor.FightCore;

/// <summary>How a list of candidates is narrowed.</summary>
public enum TargetModifier
{
    None = 0,
    One = 1,
    All = 2,
    RandomOne = 3,
    SameElement = 4,
}
