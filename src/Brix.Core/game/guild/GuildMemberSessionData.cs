namespace QuillMoor.Game;

/// <summary>One member of a guild; also the element of member lists and rankings.</summary>
public sealed class GuildMemberSessionData
{
    public PlayerDetailData? Player { get; set; }

    /// <summary>A guild role, 1 (member) to 5 (leader).</summary>
    public int Role { get; set; }

    public long DungeonDamageDone { get; set; }

    /// <summary>The place in the ranking it was sent with, from 1.</summary>
    public int Order { get; set; }

    public GuildDonorSessionData? Donor { get; set; }
}
