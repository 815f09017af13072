/*
 * Returned once the rewards are added and the quest is claimed.
 */
namespace QuillMoor.Game;

public sealed class GuildQuestClaimCommandOutputData : CommandOutputData
{
}
