namespace QuillMoor.Game;

/// <summary>The player's arena records under "arena_players", one per joined arena.</summary>
public sealed class ArenaPlayersSessionData : ISessionData
{
    public List<ArenaPlayerSessionData> ArenaPlayers { get; set; } = new();
}
