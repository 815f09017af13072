/*
 * Has no fields, since the price and reward come from the model.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class CampaignStageDoubleResetInput : ICommandInputData
{
    public string GetCommandName() => "campaign:reset_double";
}
