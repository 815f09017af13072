namespace QuillMoor.Online;

/// <summary>Joins the arena for the first time.</summary>
public sealed class ArenaJoinCommand : PostCommandData
{
    public int ArenaDefId { get; set; }

    public override string GetCommandName() => "arena:join";
}
