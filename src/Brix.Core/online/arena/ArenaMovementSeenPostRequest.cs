namespace QuillMoor.Online;

/// <summary>Reports the division movement the screen has shown.</summary>
public sealed class ArenaMovementSeenPostRequest : PostCommandData
{
    public int ArenaDefId { get; set; }

    public string CreatedAt { get; set; } = "";

    public override string GetCommandName() => "arena:mark_movement_as_seen";
}
