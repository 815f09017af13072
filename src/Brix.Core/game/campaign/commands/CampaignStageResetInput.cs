/*
 * Carries no data; the command name alone asks for the reset.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class CampaignStageResetInput : ICommandInputData
{
    public string GetCommandName() => "campaign:reset";
}
