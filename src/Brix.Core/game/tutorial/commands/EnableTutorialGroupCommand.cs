/*
 * Handles the enable request by casting the input, passing its group name to the tutorial model
 * and returning an empty output.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"tutorial:group_enable": the group joins the enabled set once.</summary>
public sealed class EnableTutorialGroupCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        gameContext.TutorialModel.SetGroupEnabled(((EnableTutorialGroupInput)actionData).GroupName);
        return new EnableTutorialGroupOutput();
    }
}
