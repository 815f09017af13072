using System.Text.Json.Serialization;
using Brix.Core.Framework;

namespace QuillMoor.Game;

/// <summary>The stored progress of one dungeon; kept from run to run.</summary>
public sealed class DungeonSessionInstance
{
    public int DefId { get; set; }

    /// <summary>Highest stage order cleared; 0 for none.</summary>
    public int MaxOrder { get; set; }

    /// <summary>Travels only through <see cref="EndTimeSerialized"/>.</summary>
    [JsonIgnore]
    public DateTime EndTime { get; set; }

    public string EndTimeSerialized { get; set; } = string.Empty;

    /// <summary>Enemy-row ids of the cleared bonus stages.</summary>
    public List<int> ClearedBonusStages { get; set; } = new();

    internal void Serialize() => EndTimeSerialized = TimeUtils.FormatDateBackendStyle(EndTime);

    internal void Deserialize() => EndTime = DungeonSessionData.ReadTime(EndTimeSerialized);
}
