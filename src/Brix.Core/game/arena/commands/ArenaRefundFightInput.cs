using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>The server cancelled a requested fight: its ticket comes back.</summary>
public sealed class ArenaRefundFightInput : ICommandInputData
{
    public int FightId { get; set; }

    public string GetCommandName() => "arena:refund_fight";
}
