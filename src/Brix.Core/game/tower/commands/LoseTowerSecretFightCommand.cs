using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"tower:lose_secret_fight": the ticket stays spent, the boost is used up.</summary>
public sealed class LoseTowerSecretFightCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (LoseTowerSecretFightCommandInput)actionData;
        gameContext.TowerModel.SetBoosted(false);
        return new LoseTowerSecretFightCommandOutput();
    }
}
