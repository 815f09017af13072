/*
 * Adds no data to CommandOutputData; only its type sets the result apart.
 */
namespace QuillMoor.Game;

public sealed class CampaignStageLostOutput : CommandOutputData
{
}
