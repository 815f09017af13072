using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"arena:do_platinum1_fight": refused without a ticket rather than fought for free.</summary>
public sealed class ArenaPlatinum1FightCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData) =>
        ArenaFightSteps.Start(gameContext, (IArenaFightInput)actionData) ? new ArenaCommandOutput() : null;
}
