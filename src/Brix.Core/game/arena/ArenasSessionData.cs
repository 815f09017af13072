using System.Text.Json.Serialization;

namespace QuillMoor.Game;

/// <summary>The stored arena records under "arenas", one per arena, in stored order.</summary>
[JsonConverter(typeof(ArenasSessionDataConverter))]
public sealed class ArenasSessionData : List<ArenaSessionData>, ISessionData
{
}
