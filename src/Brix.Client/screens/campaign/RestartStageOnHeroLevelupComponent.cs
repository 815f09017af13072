using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// Replays the current stage once a campaign hero was improved, when the hero screens close, so the fight on
/// screen uses the new stats. Several changes while the screens are open restart it once.
/// </summary>
public sealed class RestartStageOnHeroLevelupComponent : FightComponentBehaviour
{
    private EventAggregator? _presentationEvents;

    public GameContext Game { get; set; } = null!;

    public bool IsStageRestartRequired { get; private set; }

    /// <summary>The presentation's aggregator, where the loops and popups report closing; none in a bare scene.</summary>
    public void Listen(EventAggregator? presentationEvents) => _presentationEvents = presentationEvents;

    public void OnHeroRecalculated(HeroModel.OnRecalculatedEvent evt)
    {
        if (evt.HeroData != null && Game.HeroLocksModelReadOnly.HasLockByType(evt.HeroData.InstId, HeroLock.Campaign))
        {
            IsStageRestartRequired = true;
        }
    }

    public void OnLoopCloseCompleted(OnLoopCloseCompletedEvent evt)
    {
        if (evt.CoreLoop == CoreLoop.Heroes)
        {
            RestartIfRequired();
        }
    }

    public void OnPopupCloseStarted(OnPopupCloseStartedEvent evt)
    {
        if (evt.PopupId == Popup.HeroMenu || evt.PopupId == Popup.HeroDetail)
        {
            RestartIfRequired();
        }
    }

    protected override void RegisterEvents()
    {
        Game.EventAggregator.Register<HeroModel.OnRecalculatedEvent>(OnHeroRecalculated);
        _presentationEvents?.Register<OnLoopCloseCompletedEvent>(OnLoopCloseCompleted);
        _presentationEvents?.Register<OnPopupCloseStartedEvent>(OnPopupCloseStarted);
    }

    protected override void UnregisterEvents()
    {
        Game.EventAggregator.Unregister<HeroModel.OnRecalculatedEvent>(OnHeroRecalculated);
        _presentationEvents?.Unregister<OnLoopCloseCompletedEvent>(OnLoopCloseCompleted);
        _presentationEvents?.Unregister<OnPopupCloseStartedEvent>(OnPopupCloseStarted);
    }

    private void RestartIfRequired()
    {
        if (IsStageRestartRequired)
        {
            IsStageRestartRequired = false;
            Raise(new CampaignRestartStageRequestedEvent());
        }
    }
}
