using System.Text.Json.Serialization;

namespace QuillMoor.Game;

/// <summary>One guild quest the player holds.</summary>
public sealed class GuildQuestSessionData
{
    /// <summary>The backend's instance id, the key of every quest command.</summary>
    public int Id { get; set; }

    public int PlayerId { get; set; }

    /// <summary>The "GuildQuests" row.</summary>
    public int DefId { get; set; }

    public double RewardCoef { get; set; }

    /// <summary>Protected from refresh and reset.</summary>
    public bool Locked { get; set; }

    public bool Seen { get; set; }

    public List<int>? HeroIds { get; set; }

    /// <summary>None until started; a speed-up moves it back so the quest ends at once.</summary>
    public DateTime? StartedAt { get; set; }

    /// <summary>Set by the quests list for sorting; never stored.</summary>
    [JsonIgnore]
    public int Rarity { get; set; }
}
