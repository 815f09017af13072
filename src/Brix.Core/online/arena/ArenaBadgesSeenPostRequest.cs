namespace QuillMoor.Online;

/// <summary>Reports the badges the screen has shown.</summary>
public sealed class ArenaBadgesSeenPostRequest : PostCommandData
{
    public List<SeenBadge> SeenBadges { get; set; } = new();

    public override string GetCommandName() => "arena:mark_badges_as_seen";
}
