/*
 * Returned once the gems are paid; a refusal gives null.
 */
namespace QuillMoor.Game;

public sealed class GuildRefreshQuestsCommandOutputData : CommandOutputData
{
}
