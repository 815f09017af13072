using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"tutorial:group_disable": the group leaves the enabled set; an absent group changes nothing.</summary>
public sealed class DisableTutorialGroupCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        gameContext.TutorialModel.SetGroupDisabled(((DisableTutorialGroupInput)actionData).GroupName);
        return new DisableTutorialGroupOutput();
    }
}
