namespace QuillMoor.Game;

/// <summary>A member's donations: all of them and this week's.</summary>
public sealed class GuildDonorSessionData
{
    public int Total { get; set; }

    public int WeeklyTotal { get; set; }
}
