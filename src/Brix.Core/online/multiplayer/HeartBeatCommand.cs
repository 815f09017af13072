using QuillMoor.Common;
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>Changes nothing: the heartbeat only has to reach the server in the next collection.</summary>
public sealed class HeartBeatCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData) => new CommandOutputData();
}
