using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Refunds;

namespace QuillMoor.Online;

/// <summary>The game commands that the online services issue, registered by the online side itself.</summary>
public static class OnlineCommands
{
    public static void Register(CommandProcessor<GameContext> processor)
    {
        ArgumentNullException.ThrowIfNull(processor);
        processor.AddCommand<HeartBeatCommandInputData, HeartBeatCommand>();
        processor.AddCommand<RefundClaimInput, RefundClaimCommand>();
    }
}
