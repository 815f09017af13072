namespace QuillMoor.Online;

/// <summary>"arena:cancel_fight": the ticket comes back and the waiting screen is told.</summary>
public sealed class ArenaCancelFightCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        OnlineLog.Debug(nameof(ArenaCancelFightCommand));
        var cancel = data as ArenaCancelFightData ?? throw new InvalidCastException("ArenaCancelFightCommand.Execute wrong data: " + data);
        context.ArenaModel.OnCancelFight(cancel.FightId);
    }
}
