using System.Text.Json.Serialization;

namespace QuillMoor.Game;

/// <summary>The player's arena records under "arena_players", one per joined arena.</summary>
[JsonConverter(typeof(ArenaPlayersSessionDataConverter))]
public sealed class ArenaPlayersSessionData : List<ArenaPlayerSessionData>, ISessionData
{
}
