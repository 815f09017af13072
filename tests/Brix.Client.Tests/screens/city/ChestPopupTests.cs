/*
 * Checks the chest popup in its different uses: claimable, timed, read-only and already claimed.
 * Open sends a set of properties through the popup model, lets the popup settle and returns it;
 * the tests then tap, press back or move the game clock and look at the buttons and at whether the
 * popup is still active. WindowOnly stands in for an event where a timer is needed, and the drop
 * animation test opens the popup itself because Open would wait too long.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.City;

[Collection(ScreensCollection.Name)]
public sealed class ChestPopupTests
{
    private static readonly Reward Gold = new(RewardType.Currencies, GameCurrencyId.Gold.Id, 50);

    /// <summary>
    /// Runs a full second after opening, so callers see the popup after its entry and not during
    /// it.
    /// </summary>
    private static ChestPopup Open(CityTestbed bed, ChestPopup.ChestPopupProperties properties)
    {
        bed.Context.PopupModel.OpenPopup(Popup.TowerChest, properties);
        bed.Seconds(1);
        var popup = (ChestPopup)bed.Context.PopupModel.GetPopupBehaviour(Popup.TowerChest);
        Assert.True(popup.IsActive);
        return popup;
    }

    private static void TapBeside(CityTestbed bed)
    {
        // The refresh brings the layout up to date before the raw click, which goes to a fixed
        // screen position and not to an object.
        bed.Host.Refresh();
        bed.Host.Input.Click(new System.Numerics.Vector2(40, 1040));
        bed.Seconds(1);
    }

    [Fact]
    public void A_claimable_chest_ignores_the_background_and_reports_its_claim_to_the_opening_loop()
    {
        using var bed = new CityTestbed();
        var claims = new List<CoreLoop>();
        // The listener must be in place before the claim click. The loop it records is the one
        // given in the properties, which tells the opener whose chest was claimed.
        bed.Context.EventAggregator.Register<ChestPopup.ChestClaimClickedEvent>(e => claims.Add(e.Loop), QuillMoor.Common.HandlerPriority.Normal);
        var popup = Open(bed, new() { Loop = CoreLoop.Tower, Description = "Floor 10", ChestType = ChestType.Gold, Rewards = [Gold, Gold] });

        Assert.Equal("GoldChestUI", popup.CurrentChestId);
        Assert.True(popup.ChestContainer!.ActiveSelf);
        Assert.False(popup.ChestSprite!.Owner.ActiveSelf);
        // Two gold rewards of 50 went in and one card is expected, so rewards of the same currency
        // share a card.
        var slot = Assert.Single(popup.Slots);
        Assert.Same(popup.Owner.FindDeep("Container"), slot.Parent);
        Assert.False(popup.ClockLockButton!.Owner.ActiveSelf);
        Assert.False(popup.ClosePopupButton!.Owner.ActiveSelf);

        TapBeside(bed);
        bed.Seconds(1);
        // The close button is hidden for a claimable chest, so a tap beside it must not lose the
        // reward screen.
        Assert.True(popup.IsActive);

        bed.Click(popup.ClaimButton!.Owner);
        bed.Seconds(1);
        Assert.Equal([CoreLoop.Tower], claims);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.TowerChest.Id));
        // Closing also clears the cards and the chest id, so the next opening does not begin with
        // leftovers.
        Assert.Empty(popup.Slots);
        Assert.Equal(string.Empty, popup.CurrentChestId);
    }

    [Fact]
    public void A_chest_shows_its_weapon_item_and_currency_rewards_on_cards_of_one_size()
    {
        // Weapon and item rewards are drawn from templates of their own, which this test registers
        // with the host before any popup opens.
        using var bed = new CityTestbed(register: host =>
        {
            var kit = new ScreenKit(host);
            Brix.Client.Screens.Weapons.WeaponTemplates.Register(host, kit);
            Brix.Client.Screens.Items.ItemTemplates.Register(host, kit);
        });
        var defs = bed.Game.DefinitionsModel;
        var weapon = new Reward(RewardType.Weapons, defs.WeaponsDefModel.GetDefinitions().First().def_id, 1);
        var item = new Reward(RewardType.Items, defs.ItemDefModel.GetDefinitions().First().def_id, 2);
        var popup = Open(bed, new() { Loop = CoreLoop.Tower, Description = "Floor 10", ChestType = ChestType.Gold, Rewards = [Gold, weapon, item] });
        bed.Host.Refresh();

        Assert.Equal(3, popup.Slots.Count);
        var row = popup.Owner.FindDeep("Container")!.Rect!.WorldBounds();
        var sizes = popup.Slots.Select(s => s.Rect!.WorldBounds()).ToList();
        // Each card is measured against the first, whatever its reward type, and must also fit the
        // height of the row.
        Assert.All(sizes, b => Assert.Equal((sizes[0].Width, sizes[0].Height), (b.Width, b.Height)));
        Assert.All(sizes, b => Assert.InRange(b.Height, 1, row.Height));
        // Takes the first visible label ending in "x" on each card, or null where there is none.
        // Only the weapon at index 1, with an amount of 1, is checked.
        var amounts = popup.Slots.Select(s => s.GetComponentsInChildren<Brix.Engine.Ui.Label>(false).Select(l => l.Text).FirstOrDefault(t => t.EndsWith('x'))).ToList();
        Assert.Equal("1x", amounts[1]);
    }

    [Fact]
    public void A_timed_chest_stays_locked_through_the_end_of_its_window_and_opens_a_second_later()
    {
        using var bed = new CityTestbed();
        var end = bed.Game.CurrentTickDateTime.AddSeconds(30);
        var popup = Open(bed, new() { Loop = CoreLoop.Events, ChestSprite = "ChestOpen", ShowTimer = true, EventInstance = new WindowOnly(end), Rewards = [Gold] });
        Assert.True(popup.ChestSprite!.Owner.ActiveSelf);
        Assert.False(popup.ChestContainer!.ActiveSelf);
        Assert.True(popup.ClockLockButton!.Owner.ActiveSelf);
        Assert.True(popup.LockText!.Owner.ActiveSelf);
        Assert.False(popup.ClaimButton!.Owner.ActiveSelf);

        // The end of the window still counts as locked. The clock is set by hand, then just over a
        // second runs so that the popup can look at it again.
        bed.App.GameHost.CurrentTickDateTime = end;
        bed.Seconds(1.1f);
        Assert.True(popup.ClockLockButton.Owner.ActiveSelf);
        Assert.False(popup.ClaimButton.Owner.ActiveSelf);

        // One second past the end is enough: the lock goes and the claim button takes its place.
        bed.App.GameHost.CurrentTickDateTime = end.AddSeconds(1);
        bed.Seconds(1.1f);
        Assert.False(popup.ClockLockButton.Owner.ActiveSelf);
        Assert.True(popup.ClaimButton.Owner.ActiveSelf);

        // A timed chest may be put away by tapping beside it.
        TapBeside(bed);
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.TowerChest.Id));
    }

    /// <summary>
    /// Being timed or read-only is enough on its own to let the chest be put away. With neither,
    /// the back key must leave it open, as a tap beside it does.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void The_back_key_puts_away_a_chest_that_a_tap_beside_it_puts_away(bool timed, bool readOnly, bool closes)
    {
        using var bed = new CityTestbed();
        // Ten minutes ahead, so the timed chest is still locked when back is pressed and cannot
        // have become claimable.
        var end = bed.Game.CurrentTickDateTime.AddSeconds(600);
        var popup = Open(bed, new() { Loop = CoreLoop.Events, ChestType = ChestType.Steel, ShowTimer = timed, ReadOnly = readOnly, EventInstance = new WindowOnly(end), Rewards = [Gold] });
        Assert.Equal(closes, popup.ClosePopupButton!.Owner.ActiveInHierarchy);

        bed.Host.Input.PressBack();
        bed.Seconds(1);

        Assert.Equal(!closes, bed.Context.PopupModel.IsPopupActive(Popup.TowerChest.Id));
    }

    /// <summary>
    /// 259201 seconds is just over three days and reads as days and hours. 259140 seconds is a
    /// minute short of three days: 71 hours take 255600, and the remaining 3540 are 59 minutes.
    /// </summary>
    [Theory]
    [InlineData(3 * 86400 + 1, "03d:00h")]
    [InlineData(3 * 86400 - 60, "71h:59m")]
    public void The_lock_countdown_counts_days_from_three_days_on(int seconds, string expected)
    {
        using var bed = new CityTestbed();
        var popup = Open(bed, new() { ShowTimer = true, EventInstance = new WindowOnly(bed.Game.CurrentTickDateTime.AddSeconds(seconds)), Rewards = [Gold] });
        Assert.Equal(expected, popup.ClockLockButton!.Text!.Text);
    }

    [Fact]
    public void Closing_a_read_only_chest_tells_once_of_rewards_sent_to_mail()
    {
        using var bed = new CityTestbed();
        // The notification has to exist before the chest closes, because closing is what looks for
        // it.
        bed.Game.NotificationModel.AddNotification(NotificationType.RewardsSentToMail, 0, false, true, null);
        var popup = Open(bed, new() { ReadOnly = true, ShowClosePopupButton = true, ChestType = ChestType.Steel, Rewards = [Gold] });
        Assert.False(popup.ClaimButton!.Owner.ActiveSelf);
        Assert.True(popup.ClosePopupButton!.Owner.ActiveSelf);

        // Still there while the chest is open, so opening the popup does not use it up.
        Assert.NotNull(bed.Game.NotificationModel.GetNotification(NotificationType.RewardsSentToMail, 0, false));
        bed.Click(popup.ClosePopupButton.Owner);
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.TowerChest.Id));

        bed.Seconds(1);
        // Single fails on a second info popup as well as on none.
        var info = Assert.Single(bed.Context.PopupModel.ActivePopups, p => p.GetPopupId() == Popup.InfoPopup);
        Assert.Equal("Rewards sent to mail", ((InfoPopupBehaviour)info).TitleText!.Text);
        // Telling the player removes the notification, so closing another chest has nothing to
        // repeat.
        Assert.Null(bed.Game.NotificationModel.GetNotification(NotificationType.RewardsSentToMail, 0, false));
    }

    /// <summary>An event seen only through its playable window.</summary>
    private sealed class WindowOnly(DateTime availableEnd) : IEventInstanceReadOnly
    {
        /// <summary>
        /// Throws so that a popup reading more of the event than its window fails loudly here.
        /// </summary>
        public EventDefData EventDefData => throw new NotSupportedException();

        public DateTime EndTime => availableEnd;

        public DateTime AvailableEndTime => availableEnd;

        public bool IsFinished() => false;

        public bool CanShowCurrency() => false;

        public EventLeaderBoardQuery? GetLeaderBoardGetRequest() => null;

        public bool IsNotification(IEntrancesModel entrancesModel) => false;
    }

    /// <summary>
    /// In the second row both flags are set and "claimed" wins: an opened chest does not drop in.
    /// </summary>
    [Theory]
    [InlineData(false, true, "isDropping")]
    [InlineData(true, true, "claimed")]
    [InlineData(false, false, "static")]
    public void The_chest_drops_in_or_shows_open_once_claimed(bool claimed, bool dropping, string trigger)
    {
        using var bed = new CityTestbed();
        bed.Context.PopupModel.OpenPopup(Popup.TowerChest, new ChestPopup.ChestPopupProperties { Loop = CoreLoop.Tower, ChestType = ChestType.Gold, Rewards = [Gold], ShowClaimedChest = claimed, ShowDroppingChest = dropping });
        // A tenth of a second is long enough for the trigger to be set and short enough to catch
        // the chest in the upper half of its fall.
        bed.Seconds(0.1f);
        var popup = (ChestPopup)bed.Context.PopupModel.GetPopupBehaviour(Popup.TowerChest);
        var chest = popup.ChestAnimator!;
        Assert.Equal(trigger, chest.Trigger);
        // Only a claimed chest shows the open sprite; a dropping or static one stays closed.
        Assert.Same(claimed ? chest.OpenSprite : chest.ClosedSprite, popup.ChestImage!.Sprite);
        if (dropping && !claimed)
        {
            Assert.True(chest.Owner.Transform.LocalPosition.Y > ChestAnimator.DropHeight / 2, "the chest starts high");
        }

        bed.Seconds(1.5f);
        // Whatever the trigger, the chest comes to rest at height zero, compared to one decimal
        // place.
        Assert.Equal(0, chest.Owner.Transform.LocalPosition.Y, 1);
    }
}
