using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"dungeon:fight_defeat": stays on the device; the defeat reaches the backend as its reward grant.</summary>
public sealed class DungeonFightDefeatCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (DungeonFightDefeatInput)actionData;
        return new DungeonFightDefeatOutput();
    }
}
