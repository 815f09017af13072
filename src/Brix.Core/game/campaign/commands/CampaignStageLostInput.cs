/*
 * Has no fields, since the model knows the stage lost.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class CampaignStageLostInput : ICommandInputData
{
    public string GetCommandName() => "campaign:lose_stage";
}
