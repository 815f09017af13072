/*
 * Adds no members; callers can tell a boss start by type.
 */
namespace QuillMoor.Game;

public sealed class CampaignStartBossStageOutput : CommandOutputData
{
}
