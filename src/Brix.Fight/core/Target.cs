namespace QuillMoor.FightCore;

/// <summary>Which side a choice of target looks at.</summary>
public enum Target
{
    None = 0,
    All = 1,
    Target = 2,
    Self = 3,
    Friend = 4,
    OnlyFriend = 5,
    Enemy = 6,
}
