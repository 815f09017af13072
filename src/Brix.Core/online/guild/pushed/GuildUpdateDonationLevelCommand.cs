namespace QuillMoor.Online.Guild;

/// <summary>"guild:donation_level_refresh": The guild's donation level changed: the player takes its bonuses through a game command.</summary>
public sealed class GuildUpdateDonationLevelCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        var d = data as GuildUpdateDonationLevelData ?? throw new InvalidCastException("GuildUpdateDonationLevelCommand.Execute wrong data: " + data);
        context.GameContext.GuildModelReadOnly.OnUpdateDonationLevelRequested(d.DonationLevel);
    }
}
