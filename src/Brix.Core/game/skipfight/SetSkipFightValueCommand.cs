/*
 * Passes the requested switch position to the skip fight model, which saves it only if it changed,
 * and returns an empty output.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class SetSkipFightValueCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (SetSkipFightValueInput)actionData;
        gameContext.SkipFightModel.SetLastState(input.CoreLoop, input.Value);
        return new SetSkipFightValueOutput();
    }
}
