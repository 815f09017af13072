/*
 * Carries one reward's type, id, amount and level as a flat log entry.
 */
using QuillMoor.Common;
namespace QuillMoor.Game;

/// <summary>One reward added to the collected loot.</summary>
public sealed class LootRewardAddedEventLog : IEventLog
{
    public string Type { get; set; } = string.Empty;

    public int TypeId { get; set; }

    public long Amount { get; set; }

    public int Level { get; set; }

    public string EventName => "LootRewardAdded";

    /// <summary>
    /// Levels below 1 are logged as 1, so a reward with level 0 reads as level 1.
    /// </summary>
    public static LootRewardAddedEventLog Of(Reward r) => new() { Type = r.Type, TypeId = r.TypeId, Amount = r.Amount, Level = Math.Max(1, r.Level) };
}
