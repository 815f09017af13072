/*
 * Tests the events loop: its list of rows, the detail panels opened from them, and the city button
 * that leads to it. A test that needs a detail clicks a row found by def_id, lets 0.3 seconds pass
 * and checks the type of loop.Detail, which depends on the event. A plain testbed starts with
 * unfinished objectives, while EventsDemo.Played starts with progress made and a reward to claim.
 * Tests of positions call Host.Refresh before they read bounds, whose y runs upwards, unlike the
 * window points used for input.
 */
using Brix.Client.Screens.Events;
using Brix.Client.Screens.Events.Demo;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Events;

[Collection(ScreensCollection.Name)]
public sealed class EventsLoopTests
{
    [Fact]
    public void The_list_shows_running_events_by_falling_id_then_the_coming_ones_locked_by_time()
    {
        using var bed = new EventsTestbed();
        var loop = bed.Open();

        // The first scrap hunt (401) runs from the Wednesday before, the boss (301) and tower (201) events from the Friday.
        Assert.Equal(new[] { 401, 301, 201, 2, 1, 3, 4 }, loop.Rows.Select(r => r.Row!.def_id).Take(7));
        // Five running events come first (401, 301, 201, 2, 1), so index 5 is event 3, the first
        // that has not started.
        var coming = loop.Rows[5];
        Assert.True(coming.IsLockedByTime);
        Assert.True(coming.ButtonElement!.IsLockedBy(LockType.Default));
        Assert.True(coming.TimeLocked!.ActiveSelf);
        Assert.StartsWith("Starts in", coming.TextLocked!.Text);
        Assert.False(loop.Rows[0].IsLockedByTime);
        Assert.StartsWith("Ends in", loop.Rows[0].TextUnlocked!.Text);

        // A row without a started event opens nothing.
        coming.OnClick();
        bed.Seconds(0.2f);
        Assert.False(loop.IsDetail);
    }

    [Fact]
    public void More_events_than_the_frame_holds_scroll_inside_it_and_a_drag_brings_the_last_one_into_view()
    {
        using var bed = new EventsTestbed();
        var loop = bed.Open();
        bed.Host.Refresh();
        var view = loop.EventItemsListContainer!.Parent!.Rect!.WorldBounds();
        var frame = loop.BodyList!.Parent!.Rect!.WorldBounds();
        // The visible part of the list must lie within the frame, or rows would be drawn outside
        // it.
        Assert.True(view.Y >= frame.Y && view.YMax <= frame.YMax, $"the list at {view} runs out of its frame at {frame}");
        // The last row has to begin below the view, otherwise the drags would have nothing to
        // show.
        var last = loop.Rows[^1].Owner;
        Assert.True(last.Rect!.WorldBounds().Y < view.Y, "every row fits: nothing to scroll");

        // Two drags from near the list's bottom to near its top (window points, y down) pass the end of the list.
        var x = view.X + (view.Width / 2);
        for (var i = 0; i < 2; i++)
        {
            // World y is turned into window y by subtracting it from the screen height. For a view
            // from 100 to 800 on a screen 1080 high, the drag runs from 940 up to 320, 40 points
            // inside either edge.
            bed.Host.Input.Drag(new System.Numerics.Vector2(x, bed.Host.Screen.Height - view.Y - 40), new System.Numerics.Vector2(x, bed.Host.Screen.Height - view.YMax + 40), 8);
            bed.Seconds(1);
            bed.Host.Refresh();
        }

        // Bounds are read again after the scroll, with a tolerance of one unit for rounding.
        var row = last.Rect.WorldBounds();
        Assert.True(row.Y >= view.Y - 1 && row.YMax <= view.YMax + 1, $"the last row at {row} is not inside the list at {view}");
    }

    [Fact]
    public void A_running_row_past_its_playing_time_shows_the_rewards_countdown_beside_the_clock()
    {
        using var bed = new EventsTestbed();
        var loop = bed.Open();
        // Needs a running event whose playing time ends before the event does, because the rewards
        // countdown belongs to the gap between the two.
        var row = loop.Rows.First(r => r.Row is { } e && !r.IsLockedByTime && e.AvailableEndTime < e.EventEnd);

        // Moves the game to a minute past the end of playing time. The further 1.1 seconds on
        // screen let the row update its texts.
        bed.App.GameHost.Frame(bed.Game, (float)(row.Row!.AvailableEndTime - bed.Game.CurrentTickDateTime).TotalSeconds + 60);
        bed.Seconds(1.1f);

        Assert.True(row.AvailableText!.Owner.ActiveInHierarchy);
        Assert.StartsWith("Rewards close in", row.AvailableText.Text);
        // The clock must still be visible, or checking that it and the text keep apart would mean
        // nothing.
        var clock = row.TimeUnlocked!.FindDeep("Clock")!;
        Assert.True(clock.ActiveInHierarchy);
        Brix.Client.Tests.Screens.Guild.LayoutChecks.Apart(row.AvailableText.Owner, clock);
    }

    [Fact]
    public void Go_on_a_campaign_objective_closes_the_events_and_asks_the_city_for_the_campaign_behind_it()
    {
        using var bed = new EventsTestbed();
        var loop = bed.Open();
        loop.Rows.Single(r => r.Row!.def_id == 1).OnClick();
        bed.Seconds(0.3f);
        var panel = Assert.IsType<CurrencyEventDetailBehaviour>(loop.Detail);
        var loot = panel.Rows.Single(r => r.Item!.DefData.objective_type == "ClaimLoot");
        Assert.Equal("Go", loot.State);
        var asked = new List<CoreLoop>();
        // The listener is registered before the click, since the request is raised while the
        // events close. Comparing the whole list also catches a second request.
        bed.Context.EventAggregator.Register<Brix.Client.Screens.City.CityLocation.ClickedEvent>(e => asked.Add(e.CoreLoop), QuillMoor.Common.HandlerPriority.Normal);

        loot.OnGoClicked();
        bed.Seconds(1);

        Assert.Equal([CoreLoop.Campaign], asked);
        Assert.False(loop.IsActive);
    }

    [Fact]
    public void A_finished_objective_is_claimed_from_its_row_and_the_close_button_leaves_the_detail_first()
    {
        // In the played state the loot objective stands at 10/10 and can be claimed, while the
        // level objective at 6/15 still offers Go.
        using var bed = new EventsTestbed(EventsDemo.Played);
        var loop = bed.Open();
        loop.Rows.Single(r => r.Row!.def_id == 1).OnClick();
        bed.Seconds(0.3f);
        var panel = Assert.IsType<CurrencyEventDetailBehaviour>(loop.Detail);
        var loot = panel.Rows.Single(r => r.Item!.DefData.objective_type == "ClaimLoot");
        var level = panel.Rows.Single(r => r.Item!.DefData.objective_type == "LevelUp");
        Assert.Equal(("Claim", "Go"), (loot.State, level.State));
        Assert.Equal("6/15", level.ProgressText!.Text);
        Assert.Equal("10/10", loot.ProgressText!.Text);
        var coins = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.EventCoin);

        // Both clicks come before any time passes. The reward is 40 coins, so a second claim would
        // show as 80.
        loot.OnClaimClicked();
        loot.OnClaimClicked();
        bed.Seconds(0.2f);
        Assert.Equal(coins + 40, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.EventCoin));
        Assert.Equal("Claimed", loot.State);

        // Closing from a detail goes back to the list, and the loop itself stays open.
        loop.OnCloseButtonClicked();
        bed.Seconds(0.2f);
        Assert.False(loop.IsDetail);
        Assert.True(loop.BodyList!.ActiveSelf);
        Assert.True(loop.IsActive);
    }

    [Fact]
    public void The_detail_header_keeps_its_countdown_go_button_and_the_corner_buttons_apart()
    {
        using var bed = new EventsTestbed(EventsDemo.Played);
        var loop = bed.Open();
        loop.Rows.Single(r => r.Row!.def_id == 301).OnClick();
        bed.Seconds(0.3f);
        bed.Host.Refresh();
        var header = loop.EventDetailContainer!.FindDeep("EventDetailHeader")!.GetComponent<EventDetailHeaderBehaviour>()!;
        Assert.True(header.EnterButton!.Owner.ActiveInHierarchy && loop.InfoButton!.Owner.ActiveInHierarchy && loop.LeaderBoardButton!.Owner.ActiveInHierarchy);
        static Brix.Engine.Mathematics.RectF Bounds(Brix.Engine.Core.SceneObject o) => o.Rect!.WorldBounds();
        var pill = Bounds(header.RemainingTime!.Owner.Parent!);
        // With y running upwards, the button's top edge must not rise above the lower edge of the
        // countdown.
        Assert.True(Bounds(header.EnterButton.Owner).YMax <= pill.Y, "the go button covers the countdown");
        // The corner buttons must start at or above the header's upper edge.
        var top = Bounds(header.Owner).YMax;
        Assert.All(new[] { loop.InfoButton.Owner, loop.LeaderBoardButton.Owner }, b => Assert.True(Bounds(b).Y >= top, b.Name + " sits on the header's border"));
    }

    /// <summary>
    /// The extra height is what a layout kept 1920 wide gains: at 1440 by 1080 it is 1920 × 1080 /
    /// 1440 = 1440 high, 360 more than 1080. The window wider than 16:9 gains nothing.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 4)]
    [InlineData(1440, 1080, 360f, 7)]
    [InlineData(2520, 1080, 0f, 4)]
    public void A_window_narrower_than_16_9_gives_the_events_frame_and_its_objectives_the_extra_height(int width, int height, float extra, int rowsInView)
    {
        using var bed = new EventsTestbed(EventsDemo.Played, width: width, height: height);
        var loop = bed.Open();
        loop.Rows.Single(r => r.Row!.def_id == 1).OnClick();
        bed.Seconds(0.3f);
        var panel = Assert.IsType<CurrencyEventDetailBehaviour>(loop.Detail);
        bed.Host.Refresh();
        var frame = loop.Owner.FindDeep("Backdrop")!.Rect!;
        Assert.Equal(930 + extra, frame.SizeDelta.Y, 1);

        // The list's viewport grows with the frame, so a 4:3 window shows more objectives at once.
        var view = panel.List!.Content.Parent!.Rect!.GetWorldCorners();
        // Counts the rows that are wholly visible. Corner 0 gives the lower edge and corner 1 the
        // upper one, and half a unit of slack keeps a row that just touches the edge.
        var whole = panel.Rows.Count(r =>
        {
            var c = r.Owner.Rect!.GetWorldCorners();
            return c[0].Y >= view[0].Y - 0.5f && c[1].Y <= view[1].Y + 0.5f;
        });
        Assert.Equal(rowsInView, whole);
    }

    [Fact]
    public void Each_chests_price_reads_at_a_readable_size_inside_its_pill_past_the_currency_icon()
    {
        // Text is measured with real fonts here, since the asserts are about drawn sizes. Declared
        // first, the fonts are disposed after the testbed that uses them.
        using var fonts = new RealFonts();
        using var bed = new EventsTestbed(EventsDemo.Played);
        // Set before the loop opens, so that its texts are measured this way from the start.
        bed.Host.TextMeasurer = fonts.Measurer();
        var loop = bed.Open();
        loop.Rows.Single(r => r.Row!.def_id == 2).OnClick();
        bed.Seconds(0.3f);
        bed.Host.Refresh();
        var panel = Assert.IsType<ChestEventDetailBehaviour>(loop.Detail);
        var prices = panel.Rows.Where(r => r.PriceButton!.Owner.ActiveInHierarchy).SelectMany(r => r.PriceButton!.PriceListBehaviour!.PriceList).Where(p => p.Owner.ActiveInHierarchy).ToList();
        // Without this check the loop below would pass on an empty list.
        Assert.True(prices.Count >= 2, $"{prices.Count} prices shown");
        foreach (var price in prices)
        {
            var label = price.AmountText!;
            Assert.Matches(@"^\d", label.Text);
            // The size on screen is the laid-out font size times the scale of the object: 44 at a
            // scale of 0.5 gives 22, which just passes.
            var size = label.Layout.FontSize * label.Transform.LossyScale.Y;
            Assert.True(size >= 22, $"'{label.Text}' is drawn at {size}");
            var box = label.Owner.Rect!.WorldBounds();
            // The layout width is in the label's own units and the box in world units, so the
            // width is scaled before they are compared.
            Assert.True(label.Layout.Lines.Count == 1 && label.Layout.Width * label.Transform.LossyScale.X <= box.Width + 0.01f, $"'{label.Text}' runs out of its pill");
            var pill = price.Owner.Rect!.WorldBounds();
            Assert.True(box.X >= pill.X && box.XMax <= pill.XMax, $"'{label.Text}' runs out of its pill");
            Assert.False(box.Overlaps(price.CurrencyIcon!.Owner.Rect!.WorldBounds()), $"'{label.Text}' lies over its currency's icon");
        }
    }

    [Fact]
    public void A_chest_is_bought_once_per_press_until_its_reward_shows_and_counts_against_its_limit()
    {
        using var bed = new EventsTestbed(EventsDemo.Played);
        var loop = bed.Open();
        loop.Rows.Single(r => r.Row!.def_id == 2).OnClick();
        bed.Seconds(0.3f);
        var panel = Assert.IsType<ChestEventDetailBehaviour>(loop.Detail);
        var chest = panel.Rows[0];
        var counter = chest.PriceButtonWithLimitElement!.LimitCounterWidget!.LimitText!;
        Assert.Equal("0/3", counter.Text);
        var coins = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.EventCoin);

        // The second press comes while the first purchase is under way and must cost nothing, so
        // the price is taken once.
        chest.OnBuy();
        chest.OnBuy();
        bed.Seconds(1f);
        Assert.Equal(coins - chest.Item!.DefData.price_amount, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.EventCoin));
        Assert.Equal("1/3", counter.Text);
        Assert.True(chest.PriceButton!.Owner.ActiveSelf);
        // Once the reward popup is opening or open, the button is back and unlocked, ready for the
        // next purchase.
        Assert.False(chest.PriceButton.IsLocked);
        Assert.True(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.RewardPopup));

        // The last chest of the limit sells the row out: the mark replaces the button, which stays locked.
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.EventCoin, chest.Item.DefData.price_amount * 2);
        // Starts at 1 for the chest already bought, so two passes bring the count to 3. The reward
        // popup is closed before each press.
        for (var bought = 1; bought < 3; bought++)
        {
            bed.Context.PopupModel.ClosePopup(Popup.RewardPopup);
            bed.Seconds(1f);
            bed.Click(chest.PriceButton.Owner);
            bed.Seconds(1f);
        }

        Assert.Equal("3/3", counter.Text);
        Assert.False(chest.PriceButton.Owner.ActiveSelf);
        Assert.True(chest.Bought!.ActiveSelf);
        Assert.True(chest.PriceButton.IsLockedBy(LockType.LimitReached));
        // The button's object is inactive by now, so the search has to include inactive objects to
        // find the lock.
        Assert.Equal("Limit reached", chest.PriceButton.Owner.GetComponentInChildren<ButtonLock>(includeInactive: true)!.Reason);
        // Calling OnBuy directly goes past the hidden button, and the count still stays at the
        // limit of 3.
        chest.OnBuy();
        bed.Seconds(1f);
        Assert.Equal(3, chest.Item.Count);
    }

    [Fact]
    public void A_reward_waiting_in_a_running_event_badges_the_hud_button()
    {
        using var bed = new EventsTestbed(EventsDemo.Played);
        // The button is looked up in the city's scene, below its first root object. No loop is
        // opened, because the badge has to show in the city itself.
        var button = Brix.Client.Screens.City.CityGame.Below<EventsCityHUDButton>(Brix.Client.Screens.City.Demo.CityDemo.City(bed.Context)!.Owner.Scene.RootObjects[0])!;
        // The event model, its read-only view and the icon must agree. If the first two hold and
        // the icon fails, the fault is in the button.
        Assert.True(bed.Game.EventsModel.HasAnyEventNotification);
        Assert.True(bed.Game.EventsModelReadOnly.IsActiveNotification);
        Assert.True(button.NotificationIcon!.ActiveSelf);
    }

    [Fact]
    public void The_city_hud_button_opens_the_events_loop()
    {
        using var bed = new EventsTestbed();
        var button = Brix.Client.Screens.City.CityGame.Below<EventsCityHUDButton>(Brix.Client.Screens.City.Demo.CityDemo.City(bed.Context)!.Owner.Scene.RootObjects[0])!;
        Assert.True(button.Owner.ActiveSelf);

        button.InvokeClickedEvent();
        bed.Seconds(1.5f);
        // Loop is read with a null check because this test never calls Open: a press that opens
        // nothing gives null, which fails the assert instead of throwing.
        Assert.True(bed.Loop?.IsActive);
    }
}
