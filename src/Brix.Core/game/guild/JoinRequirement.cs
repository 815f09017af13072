namespace QuillMoor.Game;

/// <summary>The kind of a guild's join requirement.</summary>
public enum JoinRequirement
{
    Select = 0,
    MinimalSquadPower = 1,
    MinimalStage = 2,
}
