namespace Brix.LocalBackend.World;

/// <summary>A guild as kept between runs: everything players changed in it.</summary>
public sealed class LocalGuildState
{
    public int Id { get; set; }

    public string Name { get; set; } = "";

    public int Level { get; set; }

    public int LeaderId { get; set; }

    public string Description { get; set; } = "";

    public string Language { get; set; } = "";

    public int JoinPolicy { get; set; }

    public int RequirementType { get; set; }

    public double RequirementValue { get; set; }

    public int EmblemSymbol { get; set; }

    public int EmblemBorder { get; set; }

    public int EmblemBackground { get; set; }

    public long Xp { get; set; }

    public int DonationLevel { get; set; }

    public long Donations { get; set; }

    public bool InvitesNewcomers { get; set; }

    public List<int> Members { get; set; } = new();

    public Dictionary<int, int> Roles { get; set; } = new();

    public Dictionary<int, int> DonationTotals { get; set; } = new();

    public List<int> Applicants { get; set; } = new();

    public List<int> Invited { get; set; } = new();

    public List<int> Declined { get; set; } = new();

    /// <summary>The invited players who have seen the invitation; a file of an earlier build has none.</summary>
    public List<int> SeenInvitations { get; set; } = new();

    public List<LocalGuildNews> News { get; set; } = new();

    public int DungeonBoss { get; set; }

    public long DungeonDamage { get; set; }

    public Dictionary<int, long> DungeonDamages { get; set; } = new();
}

/// <summary>One line of a guild's news: its kind and the texts it shows.</summary>
public sealed class LocalGuildNews
{
    public string Type { get; set; } = "";

    public string[] Data { get; set; } = [];

    /// <summary>When it happened; a file of an earlier build has none.</summary>
    public string? CreatedAt { get; set; }
}
