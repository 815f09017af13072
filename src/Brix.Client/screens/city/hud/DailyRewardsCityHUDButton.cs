/*
 * Keeps two things current for the login calendar button: its badge, read from the daily rewards
 * model, and its slot in the HUD's top row, read from the first-day timed reward. Both are set at
 * start; daily reward events then refresh the badge, and timed reward events the slot. A click
 * opens the calendar through the HUD panel.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>Opens the login calendar; its badge shows while a generated day can be claimed.</summary>
public sealed class DailyRewardsCityHUDButton : ButtonElement
{
    public Image? NotificationIcon { get; set; }

    public CityHudPanel? Hud { get; set; }

    public void RefreshBadge() => NotificationIcon?.Owner.SetActive(CityGame.Of(this)?.DailyRewardsModelReadOnly.HasUnclaimedRewards == true);

    /// <summary>The button steps into the second top slot while the first-day reward waits in the first.</summary>
    public void RefreshSlot()
    {
        // Needs both slots and a game; lacking any of them, the button stays where it is.
        if (Hud?.TopSlot1 is not { } first || Hud.TopSlot2 is not { } second || CityGame.Of(this) is not { } game)
        {
            return;
        }

        var firstDay = game.TimedRewardsModelReadOnly.GetTimedRewardsDataReadOnly(TimedRewardsModel.FirstDayDefId);
        // A first-day reward that was never created gives null and fails the pattern, so the
        // button takes the first slot, as it does once the reward is claimed.
        var slot = firstDay is { Claimed: false } ? second : first;
        if (Owner.Parent != slot)
        {
            Owner.SetParent(slot, false);
        }

        // Must follow the move, because the row counts slots by their active children. With the
        // second slot empty and the first in use, the quests slot lands at 1 × 156 instead of 2 ×
        // 156.
        Hud.CloseUpRow();
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        RefreshBadge();
        RefreshSlot();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        var events = EventAggregatorGame;
        events?.Register<DailyRewardsModel.OnDailyRewardTriggered>(OnTriggered, HandlerPriority.Normal);
        events?.Register<DailyRewardsModel.OnDailyRewardClaimed>(OnClaimed, HandlerPriority.Normal);
        events?.Register<DailyRewardsModel.OnDailyRewardDaysArrived>(OnDaysArrived, HandlerPriority.Normal);
        events?.Register<TimedRewardsModel.TimedRewardCreatedEvent>(OnTimedCreated, HandlerPriority.Normal);
        events?.Register<TimedRewardsModel.TimedRewardClaimedEvent>(OnTimedClaimed, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        var events = EventAggregatorGame;
        events?.Unregister<DailyRewardsModel.OnDailyRewardTriggered>(OnTriggered);
        events?.Unregister<DailyRewardsModel.OnDailyRewardClaimed>(OnClaimed);
        events?.Unregister<DailyRewardsModel.OnDailyRewardDaysArrived>(OnDaysArrived);
        events?.Unregister<TimedRewardsModel.TimedRewardCreatedEvent>(OnTimedCreated);
        events?.Unregister<TimedRewardsModel.TimedRewardClaimedEvent>(OnTimedClaimed);
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        PresentationContext?.PopupModel.OpenPopup(Popup.DailyRewardsPopup, new ScreenProperties { FromPrefab = true }, Hud);
    }

    // A passed moment shows the badge even when no day became claimable: the calendar has news.
    private void OnTriggered(DailyRewardsModel.OnDailyRewardTriggered e)
    {
        RefreshBadge();
        RefreshSlot();
        // Comes after RefreshBadge, which would otherwise switch the badge off again; it stays lit
        // until a later refresh finds nothing to claim.
        NotificationIcon?.Owner.SetActive(true);
    }

    private void OnClaimed(DailyRewardsModel.OnDailyRewardClaimed e) => RefreshBadge();

    private void OnDaysArrived(DailyRewardsModel.OnDailyRewardDaysArrived e) => RefreshBadge();

    /// <summary>
    /// Runs for every timed reward, but RefreshSlot looks only at the first-day one, so others
    /// leave the button in its slot.
    /// </summary>
    private void OnTimedCreated(TimedRewardsModel.TimedRewardCreatedEvent e) => RefreshSlot();

    private void OnTimedClaimed(TimedRewardsModel.TimedRewardClaimedEvent e) => RefreshSlot();
}
