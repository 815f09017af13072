using System.Text.Json.Serialization;

namespace QuillMoor.Game;

/// <summary>The stored "player_icons" record: the owned icons in unlock order, each once.</summary>
public sealed class PlayerIconsSessionData : ISessionData
{
    [JsonConverter(typeof(PlayerIconListConverter))]
    public List<PlayerIconSessionData> Icons { get; set; } = new();
}
