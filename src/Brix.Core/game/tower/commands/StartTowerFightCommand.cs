using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"tower:start_fight": refused without a ticket rather than fought for free.</summary>
public sealed class StartTowerFightCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (StartTowerFightInput)actionData;
        return TowerFightSteps.Start(gameContext, input.Squad) ? new StartTowerFightOutput() : null;
    }
}
