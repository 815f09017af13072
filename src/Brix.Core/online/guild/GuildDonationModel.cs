using QuillMoor.BrixApplication;

namespace QuillMoor.Online.Guild;

/// <summary>The guild's donations list, and the own donation that moves the guild's donations and donation level.</summary>
public sealed class GuildDonationModel : QuillModel<MultiplayerContext>
{
    private readonly GuildDonationsData _data = new();

    public GuildDonationModel(MultiplayerContext context)
        : base(context)
    {
    }

    public void Load(IEnumerable<GuildDonationData>? donations)
    {
        _data.Donations.Clear();
        _data.Donations.AddRange((donations ?? []).Where(d => d != null));
    }

    public List<GuildDonationData> GetDonations() => _data.Donations;

    /// <summary>Adds the player's accepted donation to the guild, then raises the donation level while the donations reach the next row.</summary>
    public void AddDonation(int playerId, int amount)
    {
        var guild = Context.MyGuildModel;
        guild.AddDonation(amount);
        TryDonationLevelUp();
    }

    // The guild's donations are counted within its current donation level.
    private void TryDonationLevelUp()
    {
        var guild = Context.MyGuildModel;
        var rows = Context.GameContext.DefinitionsModel.GuildDonationDefModel;
        var value = guild.GetDonationValue();
        var level = guild.GetDonationLevel();
        while (rows.GetDefinition(level + 1, true, false) is { } next && value >= next.donations)
        {
            value -= next.donations;
            guild.IncreaseDonationLevel(value);
            level++;
        }
    }
}
