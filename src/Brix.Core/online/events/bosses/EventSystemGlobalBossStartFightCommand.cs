/*
 * Checks the pushed payload and passes it whole to the context's EventsMultiplayerModel, without
 * triggering an event itself.
 */
namespace QuillMoor.Online.Events;

/// <summary>"event_system:global_boss_start_fight": the backend fought; the online model tells the open panel.</summary>
public sealed class EventSystemGlobalBossStartFightCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        // Missing data throws here too, so the model never receives null from this command.
        var d = data as EventSystemGlobalBossStartFightCommandData ?? throw new InvalidCastException("EventSystemGlobalBossStartFightCommand.Execute wrong data: " + data);
        context.EventsMultiplayerModel.SetGlobalBossFightResponse(d);
    }
}
