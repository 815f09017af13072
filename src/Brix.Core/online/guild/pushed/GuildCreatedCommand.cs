/*
 * Checks the context and payload type, then hands the whole payload to MyGuildModel.OnCreated.
 */
namespace QuillMoor.Online.Guild;

/// <summary>"guild:created": The backend founded the player's guild.</summary>
public sealed class GuildCreatedCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        // The cast gives null for missing data too, so null and a wrong type both throw here.
        var d = data as GuildCreatedData ?? throw new InvalidCastException("GuildCreatedCommand.Execute wrong data: " + data);
        Log.Debug("GuildCreatedCommand");
        context.MyGuildModel.OnCreated(d);
    }
}
