using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"gacha:start_timer": the machine's free summon counts as used, without a draw.</summary>
public sealed class StartGachaTimerCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (StartGachaTimerInput)actionData;
        gameContext.GachasModel.OnFreeGachaUsed((Gacha)input.GachaDefId);
        return new CommandOutputData();
    }
}
