/*
 * Hands the input's rewards to the shared win steps as a regular win; the floor number moves only
 * with the chest claim.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"tower:win_fight".</summary>
public sealed class WinTowerFightCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (WinTowerFightInput)actionData;
        TowerFightSteps.Win(gameContext, input.Rewards, false);
        return new WinTowerFightOutput();
    }
}
