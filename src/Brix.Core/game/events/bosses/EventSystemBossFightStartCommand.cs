using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Stores the "boss_event" squad and pays the entrance; the backend fights and pushes the damage.</summary>
public sealed class EventSystemBossFightStartCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (EventSystemBossFightStartCommandInput)actionData;
        BossFightEntrance.Fight(gameContext, input.EventSystemDefId, input.BossFightDefId);
        BossFightEntrance.Enter(gameContext, input.EventSystemDefId, input.Squad);
        return new EventSystemBossFightStartCommandOutput();
    }
}
