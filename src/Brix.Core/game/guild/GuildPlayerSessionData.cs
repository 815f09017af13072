namespace QuillMoor.Game;

/// <summary>The stored record under "guild_client_player": the donation level whose bonuses the player took.</summary>
public sealed class GuildPlayerSessionData : ISessionData
{
    public int DonationLevel { get; set; }
}
