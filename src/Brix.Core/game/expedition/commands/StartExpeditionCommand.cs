using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"expedition:start": refused while a run is under way, once today's run was started, or without a hero.</summary>
public sealed class StartExpeditionCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var expedition = gameContext.ExpeditionModel;
        if (!expedition.CanStart())
        {
            return null;
        }

        expedition.StartRun();
        return new StartExpeditionOutput { Seed = expedition.SessionModel.GetData().Seed };
    }
}
