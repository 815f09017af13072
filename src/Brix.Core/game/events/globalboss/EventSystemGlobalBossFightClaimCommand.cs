using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Grants what the backend's damage earns and adds it to the event's score, once per fight id; the stored damage stays the backend's.</summary>
public sealed class EventSystemGlobalBossFightClaimCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (EventSystemGlobalBossFightClaimCommandInput)actionData;
        var (rewards, _) = BossFightEntrance.Claim(gameContext, input.EventSystemDefId, input.BossFightDefId, input.FightId, input.Damage);
        gameContext.EventAggregator.Trigger(new EventSystemGlobalBossFightClaimCommandEvent { FightId = input.FightId, Rewards = rewards });
        return new EventSystemGlobalBossFightClaimCommandOutput();
    }
}
