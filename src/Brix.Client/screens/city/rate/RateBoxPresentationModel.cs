/*
 * Game events and the city's request meet here through the state in RateBoxModel; this class keeps
 * no state of its own. Each milestone handler checks the constant switch and the current state,
 * then goes through SetRateBoxReady, which submits a RateBoxReadyInput once the waiting time is
 * over. CheckRateBox opens the popup only in the READY state. The handlers listen from Init until
 * Dispose.
 */
using Brix.Client.Screens.Framework;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// Makes the rate prompt due at its milestones (the first-day hero claimed; later, once a postponement has run
/// out, stage 100, a secret tower floor or a new five-star hero) and opens it when the city asks.
/// </summary>
public sealed class RateBoxPresentationModel : QuillModel<PresentationContext>
{
    public const int StageMilestone = 100;

    public RateBoxPresentationModel(PresentationContext context)
        : base(context)
    {
    }

    private GameContext Game => (GameContext)Context.GameContext;

    /// <summary>
    /// Read afresh on each use; a value other than 1 blocks the milestones and CheckRateBox, but
    /// not OnRewarded.
    /// </summary>
    private bool Allowed => Game.DefinitionsModel.ConstantDefModel.Constants.ratebox_enabled == 1;

    public override void Init()
    {
        base.Init();
        var events = Game.EventAggregator;
        events.Register<TimedRewardsModel.TimedRewardClaimedEvent>(OnTimedRewardClaimed, HandlerPriority.Normal);
        events.Register<CampaignModel.OnNewMaxStageEvent>(OnNewMaxStage, HandlerPriority.Normal);
        events.Register<TowerModel.OnTowerFloorWonEvent>(OnTowerFloorWon, HandlerPriority.Normal);
        events.Register<HeroModel.OnHeroesAddedEvent>(OnHeroesAdded, HandlerPriority.Normal);
        events.Register<RateBoxModel.OnRewardedEvent>(OnRewarded, HandlerPriority.Normal);
    }

    public override void Dispose()
    {
        // Mirrors Init one for one; a handler added there needs its counterpart here, or the
        // aggregator could still call a disposed model.
        var events = Game.EventAggregator;
        events.Unregister<TimedRewardsModel.TimedRewardClaimedEvent>(OnTimedRewardClaimed);
        events.Unregister<CampaignModel.OnNewMaxStageEvent>(OnNewMaxStage);
        events.Unregister<TowerModel.OnTowerFloorWonEvent>(OnTowerFloorWon);
        events.Unregister<HeroModel.OnHeroesAddedEvent>(OnHeroesAdded);
        events.Unregister<RateBoxModel.OnRewardedEvent>(OnRewarded);
        base.Dispose();
    }

    /// <summary>Opens the prompt when it is due and nothing else is on screen; tells whether it opened.</summary>
    public bool CheckRateBox()
    {
        var popups = Context.PopupModel;
        // Popups still opening or closing count as well. A refusal changes nothing, so a later
        // call can succeed.
        if (!Allowed || popups.ActivePopups.Count > 0 || popups.OpeningPopups.Count > 0 || popups.ClosingPopups.Count > 0 || Game.RateBoxModel.State != RateBoxModel.READY)
        {
            return false;
        }

        popups.OpenPopup(Popup.RateBox, new RateBoxBehaviour.RateBoxProperties());
        return true;
    }

    private void SetRateBoxReady()
    {
        // No NextShowTime means no wait. With a time of 12:00, a milestone at 11:59 is dropped,
        // not queued, while one at exactly 12:00 goes through.
        if (Game.RateBoxModel.NextShowTime is { } next && Game.CurrentTickDateTime < next)
        {
            return;
        }

        Game.CommandProcessor.Process(new RateBoxReadyInput(), false);
    }

    private void OnTimedRewardClaimed(TimedRewardsModel.TimedRewardClaimedEvent e)
    {
        if (Allowed && e.TimedRewardsData.DefId == TimedRewardsModel.FirstDayDefId && Game.RateBoxModel.State == RateBoxModel.NONE)
        {
            SetRateBoxReady();
        }
    }

    private void OnNewMaxStage(CampaignModel.OnNewMaxStageEvent e)
    {
        // Equality, not a threshold: a highest stage of 99 or 101 does nothing.
        if (Allowed && Game.CampaignModel.GetMaxStageIdEver() == StageMilestone && Game.RateBoxModel.State == RateBoxModel.POSTPONED)
        {
            SetRateBoxReady();
        }
    }

    private void OnTowerFloorWon(TowerModel.OnTowerFloorWonEvent e)
    {
        if (e.SecretFloorBeaten && Allowed && Game.RateBoxModel.State == RateBoxModel.POSTPONED)
        {
            SetRateBoxReady();
        }
    }

    private void OnHeroesAdded(HeroModel.OnHeroesAddedEvent e)
    {
        // One hero with exactly five stars is enough, so new heroes with 3, 5 and 4 stars qualify.
        if (e.ContainsNotSeenHeroes && Allowed && e.NewHeroes.Exists(h => h.GetStars() == 5) && Game.RateBoxModel.State == RateBoxModel.POSTPONED)
        {
            SetRateBoxReady();
        }
    }

    /// <summary>
    /// Opens straight away, without CheckRateBox's tests for state or other popups.
    /// </summary>
    private void OnRewarded(RateBoxModel.OnRewardedEvent e) =>
        Context.PopupModel.OpenPopup(Popup.RateBox, new RateBoxBehaviour.RateBoxProperties { ShowRewardState = true });
}
