namespace QuillMoor.Game;

/// <summary>The stored record under "guild_quests": the held quests in order of arrival, a JSON array.</summary>
public sealed class GuildQuestsSessionData : List<GuildQuestSessionData>, ISessionData
{
}
