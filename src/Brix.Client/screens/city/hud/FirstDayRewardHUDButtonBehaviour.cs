/*
 * Ties a HUD button to the timed reward record kept under TimedRewardsModel.FirstDayDefId.
 * ShowIfWaiting decides both whether the button is visible and whether it ticks; it runs at start
 * and again when a created or claimed event names that record. While registered, Tick calls
 * Refresh about once a second to rewrite the countdown and swap the locked and unlocked objects. A
 * click opens the popup whether or not the countdown has run out.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>Counts down to the first-day hero on the HUD and opens its popup; gone once the hero is claimed.</summary>
public sealed class FirstDayRewardHUDButtonBehaviour : ButtonElement, ITickable
{
    /// <summary>
    /// Seconds left until the next Refresh; it starts at zero, so the first tick refreshes at once.
    /// </summary>
    private float _timeToRefresh;

    public Label? ClaimCountdownText { get; set; }

    /// <summary>Shown while counting down, and once the hero is ready.</summary>
    public SceneObject? ShowWhenLocked { get; set; }

    public SceneObject? ShowWhenUnlocked { get; set; }

    public CityHudPanel? Hud { get; set; }

    public void Tick()
    {
        _timeToRefresh -= FrameClock.Current.DeltaTime;
        if (_timeToRefresh <= 0)
        {
            // Set back to one rather than increased by one, so a long frame causes a single
            // refresh and no catching up: 0.2 left and a 3 second frame give -2.8, one Refresh,
            // then a full second.
            _timeToRefresh = 1;
            Refresh();
        }
    }

    public void Refresh()
    {
        if (CityGame.Of(this) is not { } game || game.TimedRewardsModelReadOnly.GetTimedRewardsDataReadOnly(TimedRewardsModel.FirstDayDefId) is not { } record)
        {
            return;
        }

        // The cast drops the fraction, so with 0.9 seconds left the value is 0 and the button
        // already counts as unlocked.
        var remaining = (int)record.GetClaimCountdown(game.DefinitionsModel.TimedRewards, game.CurrentTickDateTime).TotalSeconds;
        ShowWhenLocked?.SetActive(remaining > 0);
        ShowWhenUnlocked?.SetActive(remaining <= 0);
        ClaimCountdownText.Put(remaining > 0 ? FormatRemainingTime(remaining, false, true, false) : Translate("CTY011") ?? string.Empty);
    }

    public void ShowIfWaiting()
    {
        var record = CityGame.Of(this)?.TimedRewardsModelReadOnly.GetTimedRewardsDataReadOnly(TimedRewardsModel.FirstDayDefId);
        // A missing record fails this pattern just as a claimed one does, so the button hides in
        // both cases.
        var show = record is { Claimed: false };
        Owner.SetActive(show);
        Hud?.CloseUpRow();
        if (show)
        {
            // Ticking lasts only while the button is shown; the Refresh below fills in the text
            // without waiting for a tick.
            PresentationContext?.AddTickableBehaviour(this);
            Refresh();
        }
        else
        {
            PresentationContext?.RemoveTickableBehaviour(this);
        }
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        ShowIfWaiting();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<TimedRewardsModel.TimedRewardCreatedEvent>(OnCreated, HandlerPriority.Normal);
        EventAggregatorGame?.Register<TimedRewardsModel.TimedRewardClaimedEvent>(OnClaimed, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<TimedRewardsModel.TimedRewardCreatedEvent>(OnCreated);
        EventAggregatorGame?.Unregister<TimedRewardsModel.TimedRewardClaimedEvent>(OnClaimed);
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        PresentationContext?.PopupModel.OpenPopup(Popup.FirstDayReward, new ScreenProperties { FromPrefab = true }, Hud);
    }

    private void OnCreated(TimedRewardsModel.TimedRewardCreatedEvent e)
    {
        if (e.TimedRewardsData.DefId == TimedRewardsModel.FirstDayDefId)
        {
            ShowIfWaiting();
        }
    }

    private void OnClaimed(TimedRewardsModel.TimedRewardClaimedEvent e)
    {
        if (e.TimedRewardsData.DefId == TimedRewardsModel.FirstDayDefId)
        {
            ShowIfWaiting();
        }
    }
}
