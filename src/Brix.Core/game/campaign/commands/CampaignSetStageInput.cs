/*
 * Carries the stage number that CampaignSetStageCommand passes to SetStage.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class CampaignSetStageInput : ICommandInputData
{
    public int Stage { get; set; }

    public string GetCommandName() => "tutorial:set_stage";
}
