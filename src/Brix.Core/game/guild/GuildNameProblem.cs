namespace QuillMoor.Game;

/// <summary>Why a guild name cannot be used; the backend answers InvalidCharacters with 22101 and InvalidLength (and Empty) with 22125.</summary>
public enum GuildNameProblem
{
    None = 0,
    Empty = 1,
    InvalidCharacters = 2,
    InvalidLength = 3,
}
