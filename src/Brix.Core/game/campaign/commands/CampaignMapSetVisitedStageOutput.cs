/*
 * Marks a stored map visit by its type, adding no data.
 */
namespace QuillMoor.Game;

public sealed class CampaignMapSetVisitedStageOutput : CommandOutputData
{
}
