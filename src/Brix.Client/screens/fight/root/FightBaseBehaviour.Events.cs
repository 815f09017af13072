using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

public partial class FightBaseBehaviour
{
    /// <summary>Restart the stage (campaign scenes only have transitions for it).</summary>
    public sealed record StageRestartRequestedEvent(FightLoop FightLoop) : IFightLoopEvent;

    public sealed record ActivateRequestedEvent(FightLoop FightLoop) : IFightLoopEvent;

    public sealed record DeactivateRequestedEvent(FightLoop FightLoop) : IFightLoopEvent;

    /// <summary>The scene became visible (music listens).</summary>
    public sealed record FightViewActivatedEvent(FightLoop FightLoop) : IFightLoopEvent;

    public sealed record FightViewDeactivatedEvent(FightLoop FightLoop) : IFightLoopEvent;
}
