using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"tower:lose_fight": the ticket stays spent, the boost is used up.</summary>
public sealed class LoseTowerFightCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (LoseTowerFightInput)actionData;
        gameContext.TowerModel.SetBoosted(false);
        return new LoseTowerFightOutput();
    }
}
