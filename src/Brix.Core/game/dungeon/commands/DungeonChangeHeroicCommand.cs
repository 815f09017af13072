using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"dungeon:change_heroic": stays on the device; the switch travels inside the saved dungeon record.</summary>
public sealed class DungeonChangeHeroicCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (DungeonChangeHeroicCommandInput)actionData;
        gameContext.DungeonModel.SetHeroic(input.IsHeroic);
        return new DungeonChangeHeroicCommandOutput();
    }
}
