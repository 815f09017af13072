/*
 * Marks a finished map claim by its type, adding no data.
 */
namespace QuillMoor.Game;

public sealed class CampaignMapClaimRewardOutput : CommandOutputData
{
}
