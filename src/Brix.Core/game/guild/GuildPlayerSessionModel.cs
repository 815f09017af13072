namespace QuillMoor.Game;

/// <summary>Owns the "guild_client_player" record; a missing or foreign record gives donation level 0.</summary>
public sealed class GuildPlayerSessionModel : SessionModel<GuildPlayerSessionData>
{
    public override void Load(ISessionData? sessionData) => _sessionData = sessionData as GuildPlayerSessionData ?? new GuildPlayerSessionData();
}
