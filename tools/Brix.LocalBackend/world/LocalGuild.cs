namespace Brix.LocalBackend.World;

/// <summary>A guild of the local backend: its leader is its first member; what players do to it changes it in place.</summary>
public sealed class LocalGuild
{
    public LocalGuild(int id, string name, int level, int leaderId, IReadOnlyList<int> memberIds)
    {
        Id = id;
        Name = name;
        Level = level;
        LeaderId = leaderId;
        Members = memberIds.ToList();
        foreach (var member in Members)
        {
            Roles[member] = member == leaderId ? 5 : 1;
        }
    }

    public int Id { get; }

    public string Name { get; set; }

    public int Level { get; set; }

    public int LeaderId { get; set; }

    public IReadOnlyList<int> MemberIds => Members;

    public string Description { get; set; } = "";

    public string Language { get; set; } = "";

    /// <summary>A join policy value: 1 anybody joins, 2 anybody applies, 5 invited only.</summary>
    public int JoinPolicy { get; set; } = 1;

    public int RequirementType { get; set; }

    public double RequirementValue { get; set; }

    public int EmblemSymbol { get; set; }

    public int EmblemBorder { get; set; }

    public int EmblemBackground { get; set; }

    public long Xp { get; set; }

    public int DonationLevel { get; set; } = 1;

    public long Donations { get; set; }

    /// <summary>Whether the guild invites every guildless player who has not turned it down.</summary>
    public bool InvitesNewcomers { get; set; }

    /// <summary>Lists a player's application, as the player's own "guild:application_send" does.</summary>
    public void Apply(int playerId)
    {
        if (!Applicants.Contains(playerId))
        {
            Applicants.Add(playerId);
        }
    }

    public bool HasApplicant(int playerId) => Applicants.Contains(playerId);

    /// <summary>Invites a player, as a member's "guild:invitation_send" does; a player who declined is asked again.</summary>
    public void Invite(int playerId)
    {
        Declined.Remove(playerId);
        SeenInvitations.Remove(playerId);
        Invited.Add(playerId);
    }

    /// <summary>The player has looked at the guild's invitation ("guild:invitation_mark_as_seen"): it is no longer new.</summary>
    public void MarkInvitationSeen(int playerId)
    {
        if (HasInvited(playerId))
        {
            SeenInvitations.Add(playerId);
        }
    }

    public bool HasSeenInvitation(int playerId) => SeenInvitations.Contains(playerId);

    /// <summary>Whether the guild has an open invitation for the player (sent, or to every newcomer, and not declined).</summary>
    public bool HasInvited(int playerId) => !Declined.Contains(playerId) && (Invited.Contains(playerId) || InvitesNewcomers);

    internal List<int> Members { get; }

    internal Dictionary<int, int> Roles { get; } = new();

    internal Dictionary<int, int> DonationTotals { get; } = new();

    /// <summary>Counts a member's donations towards the ranking (the guild's own total is the caller's).</summary>
    public void AddDonation(int player, int amount) => DonationTotals[player] = DonationTotals.GetValueOrDefault(player) + amount;

    internal List<int> Applicants { get; } = new();

    internal HashSet<int> Invited { get; } = new();

    internal HashSet<int> Declined { get; } = new();

    internal HashSet<int> SeenInvitations { get; } = new();

    /// <summary>The news, oldest first; At is the server time it happened, null for generated news and news of earlier files.</summary>
    internal List<(string Type, string[] Data, string? At)> News { get; } = new();

    /// <summary>The definition id of the guild dungeon's current boss, from 1.</summary>
    public int DungeonBoss { get; set; } = 1;

    /// <summary>The damage the members have done to the current boss.</summary>
    public long DungeonDamage { get; set; }

    /// <summary>Each member's damage to the current boss; cleared when the boss falls.</summary>
    internal Dictionary<int, long> DungeonDamages { get; } = new();

    /// <summary>The guild as kept between runs.</summary>
    public LocalGuildState Export() => new()
    {
        Id = Id,
        Name = Name,
        Level = Level,
        LeaderId = LeaderId,
        Description = Description,
        Language = Language,
        JoinPolicy = JoinPolicy,
        RequirementType = RequirementType,
        RequirementValue = RequirementValue,
        EmblemSymbol = EmblemSymbol,
        EmblemBorder = EmblemBorder,
        EmblemBackground = EmblemBackground,
        Xp = Xp,
        DonationLevel = DonationLevel,
        Donations = Donations,
        InvitesNewcomers = InvitesNewcomers,
        Members = Members.ToList(),
        Roles = new(Roles),
        DonationTotals = new(DonationTotals),
        Applicants = Applicants.ToList(),
        Invited = Invited.Order().ToList(),
        Declined = Declined.Order().ToList(),
        SeenInvitations = SeenInvitations.Order().ToList(),
        News = News.Select(n => new LocalGuildNews { Type = n.Type, Data = n.Data.ToArray(), CreatedAt = n.At }).ToList(),
        DungeonBoss = DungeonBoss,
        DungeonDamage = DungeonDamage,
        DungeonDamages = new(DungeonDamages),
    };

    /// <summary>A kept guild; throws <see cref="InvalidDataException"/> when its leader is no member, a member repeats or has no role.</summary>
    public static LocalGuild Import(LocalGuildState kept)
    {
        ArgumentNullException.ThrowIfNull(kept);
        if (kept.Id <= 0 || kept.Members.Count == 0 || !kept.Members.Contains(kept.LeaderId) || kept.Members.Distinct().Count() != kept.Members.Count
            || kept.Members.Exists(m => m <= 0 || !kept.Roles.ContainsKey(m)) || kept.DungeonBoss <= 0)
        {
            throw new InvalidDataException("guild " + kept.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": its leader is no member, a member repeats or has no role, or its dungeon boss is bad");
        }

        var guild = new LocalGuild(kept.Id, kept.Name, kept.Level, kept.LeaderId, kept.Members)
        {
            Description = kept.Description,
            Language = kept.Language,
            JoinPolicy = kept.JoinPolicy,
            RequirementType = kept.RequirementType,
            RequirementValue = kept.RequirementValue,
            EmblemSymbol = kept.EmblemSymbol,
            EmblemBorder = kept.EmblemBorder,
            EmblemBackground = kept.EmblemBackground,
            Xp = kept.Xp,
            DonationLevel = kept.DonationLevel,
            Donations = kept.Donations,
            InvitesNewcomers = kept.InvitesNewcomers,
            DungeonBoss = kept.DungeonBoss,
            DungeonDamage = kept.DungeonDamage,
        };
        guild.Roles.Clear();
        Copy(kept.Roles, guild.Roles);
        Copy(kept.DonationTotals, guild.DonationTotals);
        Copy(kept.DungeonDamages, guild.DungeonDamages);
        guild.Applicants.AddRange(kept.Applicants);
        guild.Invited.UnionWith(kept.Invited);
        guild.Declined.UnionWith(kept.Declined);
        guild.SeenInvitations.UnionWith(kept.SeenInvitations ?? []);
        guild.News.AddRange(kept.News.Select(n => (n.Type, n.Data, n.CreatedAt)));
        return guild;
    }

    private static void Copy<T>(Dictionary<int, T> from, Dictionary<int, T> to)
    {
        foreach (var (key, value) in from)
        {
            to[key] = value;
        }
    }
}
