namespace QuillMoor.Online;

/// <summary>Joins again after the server dropped the player for inactivity.</summary>
public sealed class ArenaRejoinCommand : PostCommandData
{
    public int ArenaDefId { get; set; }

    public override string GetCommandName() => "arena:rejoin";
}
