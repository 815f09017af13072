namespace QuillMoor.FightCore;

/// <summary>How a skill's hit may be critical.</summary>
public enum Crit
{
    On = 0,
    Off = 1,
    Always = 2,
}
