using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"event_system:claim_leaderboard": an event's final chest; with SendAsMail and no rewards the backend mails it.</summary>
public sealed class ClaimEventLeaderBoardChestInput : ICommandInputData
{
    public List<Reward>? Rewards { get; set; }

    public int EventSystemDefId { get; set; }

    public bool SendAsMail { get; set; }

    public string GetCommandName() => "event_system:claim_leaderboard";
}
