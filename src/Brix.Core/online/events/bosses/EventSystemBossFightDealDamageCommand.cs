/*
 * Turns the pushed payload into an event on the multiplayer aggregator, where
 * EventSystemPresentationModel picks it up and sends the claim.
 */
namespace QuillMoor.Online.Events;

/// <summary>"event_system:boss_fight_deal_damage": hands the backend's fight to whoever claims it; changes no model.</summary>
public sealed class EventSystemBossFightDealDamageCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        // Null data fails the cast as well, so it throws like a wrong type.
        var d = data as EventSystemBossFightDealDamageCommandData ?? throw new InvalidCastException("EventSystemBossFightDealDamageCommand.Execute wrong data: " + data);
        // The payload's Log is not carried over.
        context.EventAggregator.Trigger(new EventSystemBossFightDealDamageCommandEvent { FightId = d.FightId, BossFightDefId = d.BossFightDefId, Seed = d.Seed, Damage = d.Damage });
    }
}
