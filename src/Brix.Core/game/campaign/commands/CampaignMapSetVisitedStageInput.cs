/*
 * Carries the map stage that CampaignMapSetVisitedStageCommand stores as visited.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class CampaignMapSetVisitedStageInput : ICommandInputData
{
    public int LastVisitedStage { get; set; }

    public string GetCommandName() => "campaign:update_map";
}
