using QuillMoor.Common;

namespace QuillMoor.Online.Refunds;

/// <summary>
/// "refund:make": claims the refund through the game command "refund:claim" and tells the screens of the
/// refunded action. A reward the game cannot grant is left out with a warning, so one bad record neither
/// blocks the others nor stops the command sender.
/// </summary>
public sealed class RefundMakeCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        var refund = data as RefundMakeData ?? throw new InvalidCastException("RefundMakeCommand.Execute wrong data: " + data);
        var rewards = new List<RefundReward>();
        foreach (var reward in refund.Rewards ?? [])
        {
            if (reward?.ToReward() == null)
            {
                OnlineLog.Warning("refund:make " + refund.RefundId + " leaves out a reward it cannot grant: " + reward);
                continue;
            }

            rewards.Add(reward);
        }

        context.GameContext.CommandProcessor.Process(new RefundClaimInput { RefundId = refund.RefundId, Rewards = rewards }, false);
        context.GameContext.EventAggregator.Trigger(new ActionRefundedEvent(refund.RefundType, refund.Code));
    }

    /// <summary>Raised on the game's bus after a refund was claimed.</summary>
    public sealed class ActionRefundedEvent(string? refundType, int errorCode) : IEvent
    {
        public string? RefundType { get; } = refundType;

        public int ErrorCode { get; } = errorCode;
    }
}
