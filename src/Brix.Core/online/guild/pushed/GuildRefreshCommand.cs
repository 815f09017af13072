/*
 * Checks the context and payload type, then calls MyGuildModel.OnRefresh without arguments.
 */
namespace QuillMoor.Online.Guild;

/// <summary>"guild:refresh": The guild has news for the player.</summary>
public sealed class GuildRefreshCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        // The payload has no members; the cast still makes null or foreign data throw.
        var d = data as GuildRefreshData ?? throw new InvalidCastException("GuildRefreshCommand.Execute wrong data: " + data);
        context.MyGuildModel.OnRefresh();
    }
}
