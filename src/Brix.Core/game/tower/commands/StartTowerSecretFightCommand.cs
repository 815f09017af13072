using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"tower:start_secret_fight": refused without a ticket rather than fought for free.</summary>
public sealed class StartTowerSecretFightCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (StartTowerSecretFightInput)actionData;
        return TowerFightSteps.Start(gameContext, input.Squad) ? new StartTowerSecretFightOutput() : null;
    }
}
