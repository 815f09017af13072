using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Stores the "boss_event" squad and pays the entrance; damage, attempts and the seed are the backend's.</summary>
public sealed class EventSystemGlobalBossFightCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (EventSystemGlobalBossFightCommandInput)actionData;
        BossFightEntrance.Fight(gameContext, input.EventDefId, input.BossDefId);
        BossFightEntrance.Enter(gameContext, input.EventDefId, input.Squad);
        return new EventSystemGlobalBossFightCommandOutput();
    }
}
