/*
 * Adds no data; the type alone marks the squad command's result.
 */
namespace QuillMoor.Game;

public sealed class SetCampaignSquadOutput : CommandOutputData
{
}
