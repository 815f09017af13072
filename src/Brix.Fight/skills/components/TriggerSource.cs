namespace QuillMoor.FightCore;

/// <summary>Who must cause a trigger's event, relative to the component's unit.</summary>
public enum TriggerSource
{
    None = 0,
    Self = 1,
    Target = 2,
    Friend = 3,
    FriendOnly = 4,
    Enemy = 5,
    Any = 6,
}
