using System.Text.Json.Serialization;

namespace QuillMoor.Game;

/// <summary>One guild as the backend describes it; also the element of every guild list it returns.</summary>
public sealed class GuildSessionData
{
    public int Id { get; set; }

    public int DefId { get; set; }

    public string? Name { get; set; }

    public string? Description { get; set; }

    public string? Language { get; set; }

    /// <summary>Experience gathered within the current level.</summary>
    public long Xp { get; set; }

    public int Level { get; set; }

    public int DonationLevel { get; set; }

    public int DungeonBoss { get; set; }

    /// <summary>Donations gathered within the current donation level.</summary>
    public long Donations { get; set; }

    public int MemberCount { get; set; }

    public GuildEmblemData Emblem { get; set; } = new();

    /// <summary>A <see cref="Game.JoinPolicy"/> value.</summary>
    public int JoinPolicy { get; set; }

    /// <summary>A <see cref="JoinRequirement"/> value.</summary>
    public int RequirementType { get; set; }

    public double RequirementValue { get; set; }

    public bool IsInvited { get; set; }

    public bool ApplyWasSent { get; set; }

    [JsonIgnore]
    public bool IsEmpty => Id == 0;
}
