/*
 * Checks the context and payload type, then hands the whole payload to
 * MyGuildModel.OnDonationRejected.
 */
namespace QuillMoor.Online.Guild;

/// <summary>"guild:donation_rejected": The backend refused the player's donation.</summary>
public sealed class GuildDonationRejectedCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        // Null data throws here just as a wrong type does, so the model gets a non-null payload.
        var d = data as GuildDonationRejectedData ?? throw new InvalidCastException("GuildDonationRejectedCommand.Execute wrong data: " + data);
        context.MyGuildModel.OnDonationRejected(d);
    }
}
