/*
 * Runs the shared win steps with the secret flag, which picks the TowerSecretWin source; the
 * secret floor stays open for its chest claim.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"tower:win_secret_fight".</summary>
public sealed class WinTowerSecretFightCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (WinTowerSecretFightInput)actionData;
        TowerFightSteps.Win(gameContext, input.Rewards, true);
        return new WinTowerSecretFightOutput();
    }
}
