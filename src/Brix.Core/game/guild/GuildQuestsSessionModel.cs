namespace QuillMoor.Game;

/// <summary>Owns the "guild_quests" list; a missing or foreign record gives an empty list.</summary>
public sealed class GuildQuestsSessionModel : SessionModel<GuildQuestsSessionData>
{
    public override void Load(ISessionData? sessionData)
    {
        _sessionData = sessionData as GuildQuestsSessionData ?? new GuildQuestsSessionData();
        _sessionData.RemoveAll(q => q is null);
    }
}
