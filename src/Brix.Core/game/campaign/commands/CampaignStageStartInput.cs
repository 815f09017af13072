/*
 * Carries no data; the stage to start is the campaign's current one.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class CampaignStageStartInput : ICommandInputData
{
    public string GetCommandName() => "campaign:start_stage";
}
