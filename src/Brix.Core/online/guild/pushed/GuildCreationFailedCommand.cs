/*
 * Checks the context and payload type, then passes only the failure code to
 * MyGuildModel.OnCreationFailed.
 */
namespace QuillMoor.Online.Guild;

/// <summary>"guild:creation_failed": The backend refused to found the guild.</summary>
public sealed class GuildCreationFailedCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        // Null data fails the cast like a wrong type does, so the model is never called without a
        // code.
        var d = data as GuildCreationFailedData ?? throw new InvalidCastException("GuildCreationFailedCommand.Execute wrong data: " + data);
        Log.Debug("GuildCreationFailedCommand");
        context.MyGuildModel.OnCreationFailed(d.Code);
    }
}
