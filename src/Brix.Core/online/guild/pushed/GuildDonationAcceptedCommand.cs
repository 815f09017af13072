/*
 * Checks the context and payload type, then hands the whole payload to
 * MyGuildModel.OnDonationAccepted.
 */
namespace QuillMoor.Online.Guild;

/// <summary>"guild:donation_accepted": The backend counted the player's donation.</summary>
public sealed class GuildDonationAcceptedCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        // Missing data and data of another type both end in this exception, before the model is
        // touched.
        var d = data as GuildDonationAcceptedData ?? throw new InvalidCastException("GuildDonationAcceptedCommand.Execute wrong data: " + data);
        context.MyGuildModel.OnDonationAccepted(d);
    }
}
