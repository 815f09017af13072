using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Changes nothing on the client; the backend receives the input with the reported commands.</summary>
public sealed class UpdateEventLeaderBoardCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData) => new CommandOutputData();
}
