using Brix.Client.Screens.City;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// The campaign loop screen: shows the campaign fight when it opens, greets a returning player once with the
/// offline summary, and opens the stage statistics on request. In the game the campaign opens when the city steps
/// aside to it (its location or the time machine's) and closes when the city comes back; until then its fight runs
/// unseen, unheard and with the city's music.
/// </summary>
public sealed class CampaignBehaviour : Brix.Engine.Core.Component
{
    /// <summary>Shorter absences open no welcome-back summary.</summary>
    public const int MinWelcomeBackSeconds = 600;

    private CampaignFightBehaviour _fight = null!;
    private WelcomeBackPopupBehaviour _welcomeBack = null!;
    private bool _offlineApplied;
    private EventAggregator? _presentation;

    public bool WasWelcomeBackPopupTry { get; private set; }

    public WelcomeBackPopupBehaviour WelcomeBackPopup => _welcomeBack;

    public void Set(CampaignFightBehaviour fight, WelcomeBackPopupBehaviour welcomeBack, CampaignOfflineProgressInput? offline)
    {
        _fight = fight;
        _welcomeBack = welcomeBack;
        _offlineApplied = offline != null;
    }

    /// <summary>The loop opens: the fight shows, and the first opening may greet the player.</summary>
    public void OnActivateStarted()
    {
        _fight.ActivateView();
        TryWelcomeBackPopup();
    }

    /// <summary>The loop has closed: the fight view goes off, the campaign keeps fighting.</summary>
    public void OnDeactivateCompleted() => _fight.DeactivateView(false);

    /// <summary>The fight shows while the city has stepped aside to the campaign; the welcome-back greeting does not wait for it.</summary>
    public void FollowCity(EventAggregator presentation)
    {
        _presentation = presentation;
        presentation.Register<CityBehaviour.OnLocationOpenedEvent>(OnLocationOpened, HandlerPriority.Normal);
        presentation.Register<CityBehaviour.OnLocationClosedEvent>(OnLocationClosed, HandlerPriority.Normal);
        TryWelcomeBackPopup();
    }

    public void OnStageInfoClicked() => _welcomeBack.Open(new WelcomeBackPopupBehaviour.OpenProperties(StageInfo: true));

    protected override void OnDestroyed()
    {
        _presentation?.Unregister<CityBehaviour.OnLocationOpenedEvent>(OnLocationOpened);
        _presentation?.Unregister<CityBehaviour.OnLocationClosedEvent>(OnLocationClosed);
        _presentation = null;
    }

    private static bool ShowsCampaign(CoreLoop loop) => loop is CoreLoop.Campaign or CoreLoop.ResetCampaign;

    private void OnLocationOpened(CityBehaviour.OnLocationOpenedEvent e)
    {
        if (ShowsCampaign(e.Loop))
        {
            OnActivateStarted();
        }
    }

    private void OnLocationClosed(CityBehaviour.OnLocationClosedEvent e)
    {
        if (ShowsCampaign(e.Loop))
        {
            OnDeactivateCompleted();
        }
    }

    private void TryWelcomeBackPopup()
    {
        if (WasWelcomeBackPopupTry)
        {
            return;
        }

        WasWelcomeBackPopupTry = true;

        // The stored duration is that of the last run applied; only a run applied by this start greets.
        if (_offlineApplied && _fight.Campaign.CampaignStatsSessionData.OfflineDuration >= MinWelcomeBackSeconds)
        {
            _welcomeBack.Open(new WelcomeBackPopupBehaviour.OpenProperties());
        }
    }
}
