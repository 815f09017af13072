namespace QuillMoor.Game;

/// <summary>How players join a guild.</summary>
public enum JoinPolicy
{
    Select = 0,
    AnybodyCanJoin = 1,
    AnybodyCanApply = 2,
    JoinWithRequirements = 3,
    ApplyWithRequirements = 4,
    InviteOnly = 5,
}
