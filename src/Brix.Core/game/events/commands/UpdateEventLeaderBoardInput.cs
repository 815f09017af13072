using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"event_system:update_leaderboard": reported only; the client changes nothing.</summary>
public sealed class UpdateEventLeaderBoardInput : ICommandInputData
{
    public int EventSystemDefId { get; set; }

    public int Value { get; set; }

    public string GetCommandName() => "event_system:update_leaderboard";
}
