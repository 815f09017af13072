/*
 * Passes a pushed fight to ArenaModel.OnStartFight, which pairs it with the oldest awaited request
 * and raises StartFightEvent.
 */
namespace QuillMoor.Online;

/// <summary>"arena:start_fight": hands the server's fight to the online arena model.</summary>
public sealed class ArenaStartFightCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        OnlineLog.Debug(nameof(ArenaStartFightCommand));
        // Null or another payload type throws before an awaited request is consumed.
        var fight = data as ArenaStartFightData ?? throw new InvalidCastException("ArenaStartFightCommand.Execute wrong data: " + data);
        context.ArenaModel.OnStartFight(fight);
    }
}
