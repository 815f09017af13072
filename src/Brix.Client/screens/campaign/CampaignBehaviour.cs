using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// The campaign loop screen: shows the campaign fight when it opens, greets a returning player once with the
/// offline summary, and opens the stage statistics on request.
/// </summary>
public sealed class CampaignBehaviour : Brix.Engine.Core.Component
{
    /// <summary>Shorter absences open no welcome-back summary.</summary>
    public const int MinWelcomeBackSeconds = 600;

    private CampaignFightBehaviour _fight = null!;
    private WelcomeBackPopupBehaviour _welcomeBack = null!;
    private bool _offlineApplied;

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

    public void OnStageInfoClicked() => _welcomeBack.Open(new WelcomeBackPopupBehaviour.OpenProperties(StageInfo: true));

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
