using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Asks the scene to finish the stage at once; ignored once the stage is being skipped.</summary>
public sealed class SkipFightComponent : FightComponentBehaviour
{
    /// <summary>Raises the skip request of this scene's loop (the HUD's skip button calls it).</summary>
    public void RequestSkip()
    {
        if (!FightViewDataProvider.IsStageSkipped)
        {
            Raise(new SkipRequestedEvent(FightLoop));
        }
    }

    public sealed record SkipRequestedEvent(FightLoop FightLoop) : IFightLoopEvent;
}
