using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace QuillMoor.Online.Realtime;

/// <summary>Base of every stored chat message; push keys sort in creation order, so key order is message order.</summary>
public class FirebaseChatMessageData
{
    [JsonIgnore]
    public string Key { get; set; } = "";

    [JsonIgnore]
    public string RoomId { get; set; } = "";

    /// <summary>The server timestamp: the placeholder when sent, ms since the Unix epoch when read.</summary>
#pragma warning disable IDE1006 // the stored member name, shared with every other client of the database
    public JsonNode? t { get; set; }
#pragma warning restore IDE1006

    [JsonIgnore]
    public long TimestampLong => t is JsonValue value && value.TryGetValue<long>(out var ms) ? ms : 0;

    public int CompareKey(FirebaseChatMessageData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return CompareKeys(Key, other.Key);
    }

    public static int CompareKeys(string? key1, string? key2) => string.CompareOrdinal(key1, key2);
}
