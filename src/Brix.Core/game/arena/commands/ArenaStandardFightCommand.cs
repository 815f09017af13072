using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"arena:do_standard_fight": refused without a ticket rather than fought for free.</summary>
public sealed class ArenaStandardFightCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData) =>
        ArenaFightSteps.Start(gameContext, (IArenaFightInput)actionData) ? new ArenaCommandOutput() : null;
}
