using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class OfferClaimTimedPackCommandInput : ICommandInputData
{
    public int StageTimedPackInstId { get; set; }

    /// <summary>The day row's rewards, filled by the screen that claims.</summary>
    public List<Reward> Rewards { get; set; } = new();

    public string GetCommandName() => "offer:claim_timed_pack";
}
