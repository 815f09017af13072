/*
 * Names the five consecutive result codes 20901 to 20905, one for each reason a player name can be
 * refused.
 */
namespace QuillMoor.Online;

/// <summary>Result codes of the name check.</summary>
public static class ValidateNamePostRequest
{
    public const long PLAYER_NAME_WITH_VULGARISM = 20901;
    public const long PLAYER_NAME_INVALID_LENGTH = 20902;
    public const long PLAYER_NAME_INVALID_CHARACTERS = 20903;
    public const long PLAYER_NAME_RESERVED_CHARACTERS_USED = 20904;
    public const long PLAYER_NAME_MUST_BE_UNIQUE = 20905;
}
