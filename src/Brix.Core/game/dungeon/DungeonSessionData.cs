using System.Text.Json.Serialization;
using Brix.Core.Framework;

namespace QuillMoor.Game;

/// <summary>
/// The dungeon progress, kept by the client under "dungeon": instances per dungeon, a squad per dungeon, the next
/// ticket top-up and the heroic switch. Version 0 had one shared squad; version 1 a squad per dungeon row.
/// </summary>
public sealed class DungeonSessionData : IValidatedSessionData, ISessionDataWithDateTime
{
    public const int CurrentVersion = 1;
    public const string Key = "dungeon";

    /// <summary>The shared squad of version 0, read only by the migration.</summary>
    public List<SquadSlotData> SquadSlots { get; set; } = new();

    public List<DungeonSquadSessionData> DungeonSquads { get; set; } = new();

    public List<DungeonSessionInstance> DungeonInstances { get; set; } = new();

    [JsonIgnore]
    public DateTime TicketReplenishTime { get; set; }

    public string TicketReplenishTimeSerialized { get; set; } = string.Empty;

    public int DataVersion { get; set; }

    public bool IsHeroic { get; set; }

    public DungeonSquadSessionData? GetDungeonSquadSessionData(int dungeonTimesDefId) =>
        DungeonSquads.Find(s => s.DungeonTimesDefId == dungeonTimesDefId);

    public void SerializeDateTimeToString()
    {
        TicketReplenishTimeSerialized = TimeUtils.FormatDateBackendStyle(TicketReplenishTime);
        DungeonInstances.ForEach(i => i.Serialize());
    }

    public void DeserializeDateTimeFromString()
    {
        TicketReplenishTime = ReadTime(TicketReplenishTimeSerialized);
        DungeonInstances.ForEach(i => i.Deserialize());
    }

    public void Validate()
    {
        SquadSlots ??= new();
        DungeonSquads ??= new();
        DungeonInstances ??= new();
        if (DataVersion is < 0 or > CurrentVersion)
        {
            throw new InvalidDataException("dungeon: unknown data version " + DataVersion);
        }

        foreach (var squad in DungeonSquads)
        {
            squad.SquadSlots ??= new();
            squad.SquadSlots.RemoveAll(s => s == null);
        }

        SquadSlots.RemoveAll(s => s == null);
        foreach (var instance in DungeonInstances)
        {
            instance.ClearedBonusStages ??= new();
            if (instance.MaxOrder < 0)
            {
                throw new InvalidDataException("dungeon: negative stage order");
            }
        }
    }

    /// <summary>From version 0: a squad per dungeon row (normal ones copy the shared squad) and heroic instances beside running normal ones.</summary>
    public void MigrateData(DungeonTimesDefModel dungeonTimesDefModel)
    {
        if (DataVersion >= CurrentVersion)
        {
            return;
        }

        DataVersion = CurrentVersion;
        foreach (var row in dungeonTimesDefModel.GetDefinitions())
        {
            var squad = new DungeonSquadSessionData { DungeonTimesDefId = row.def_id };
            if (!row.is_heroic)
            {
                squad.SquadSlots.AddRange(SquadSlots.Select(s => new SquadSlotData { SlotDefId = s.SlotDefId, HeroInstId = s.HeroInstId, HeroPlayerId = s.HeroPlayerId }));
            }

            DungeonSquads.Add(squad);
            if (!row.is_heroic)
            {
                continue;
            }

            var normal = DungeonInstances.Find(i =>
            {
                var schedule = dungeonTimesDefModel.GetDefinition(i.DefId, false, true)!;
                return !schedule.is_heroic && schedule.DungeonType == row.DungeonType;
            });
            if (normal != null)
            {
                DungeonInstances.Add(new DungeonSessionInstance { DefId = row.def_id, EndTime = normal.EndTime, EndTimeSerialized = normal.EndTimeSerialized });
            }
        }
    }

    /// <summary>A stored time; text that does not parse is the minimum date, so it counts as passed.</summary>
    internal static DateTime ReadTime(string text) => TimeUtils.GetDateTimeFromString(text, TimeZoneInfo.Utc);
}
