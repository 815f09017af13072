/*
 * Plays the shop's offers in a demo city: the tests set the game's progress, let time run with
 * bed.Seconds, tap HUD buttons and packs, and compare texts, states and currency amounts. City
 * builds the testbed, Shown fetches a popup's behaviour by id, and CloseAll clears what the city
 * popped up by itself before a test opens its own popup. Purchases that must succeed go through
 * BackendLikeStore, which has to be put into a pack's Store before its buy button is tapped.
 * Layout checks call bed.Host.Refresh before they read rectangles.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.CurrencyShops;
using Brix.Client.Screens.Shop.Offers;
using Brix.Client.Tests.Screens.City;
using Brix.Client.Tests.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;
using QuillMoor.Online.Shop;

namespace Brix.Client.Tests.Screens.Shop;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, so these never
/// overlap with other tests of the same screens collection.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class OfferScreensTests
{
    /// <summary>
    /// Leaves the testbed at its default size, which the fixed drag points of the keys test rely
    /// on.
    /// </summary>
    private static CityTestbed City(Action<GameContext> prepare) => new(build: scene => OffersDemo.Build(scene, Tests.Art.ArtFiles.Root, prepare));

    /// <summary>
    /// The cast goes through object because T is only known to be a class. A popup of another type
    /// throws here, while null passes and fails at its first use. The result does not prove that
    /// the popup is open, so tests assert IsActive themselves.
    /// </summary>
    private static T Shown<T>(CityTestbed bed, PopupId id) where T : class => (T)(object)bed.Context.PopupModel.GetPopupBehaviour(id);

    private static void CloseAll(CityTestbed bed)
    {
        bed.Context.PopupModel.CloseAllPopups();
        // Gives the closed popups a second to go before the next step reads or taps the screen.
        bed.Seconds(1);
    }

    [Fact]
    public void The_city_activates_the_offers_pops_the_first_up_once_and_the_hud_button_buys_it_through_the_store()
    {
        using var bed = City(OffersDemo.Reach(15));
        bed.Seconds(2.5f);
        // Nothing is left waiting for activation, so the city has already activated the offers
        // this progress allows.
        Assert.Empty(bed.Game.OffersModel.GetOffersToActivate());
        var beginner = Shown<OfferLevelPackBeginnerBehaviour>(bed, Popup.OfferLevelPackBeginner);
        Assert.True(beginner.IsActive);
        Assert.Equal("Berserker", beginner.Shown!.HeroName!.Text);
        // The expected star count comes from the hero's definition, so the test follows a change
        // of the game data; only the active star objects count as shown.
        var stars = bed.Game.DefinitionsModel.HeroDefModel.GetDefinition(beginner.Shown.HeroReward.TypeId)!.stars;
        Assert.Equal(stars, beginner.Shown.HeroStarsBehaviour!.Stars.Count(s => s.ActiveSelf));

        // The hero's name stands under the portrait, not across it.
        bed.Host.Refresh();
        // World Y grows upwards: the portrait's lower edge must be at or above the name's upper
        // edge.
        Assert.True(beginner.Shown.HeroPortrait!.Owner.Rect!.WorldBounds().Y >= beginner.Shown.HeroName.Owner.Rect!.WorldBounds().YMax, "the name covers the portrait");
        // The popup came up by itself once, and that showing is counted on the offer.
        Assert.Equal(1, bed.Game.OffersModel.GetOffer(1)!.TimesShowed);
        CloseAll(bed);

        var button = bed.Find("OfferButton").GetComponent<OfferHUDButtonBehaviour>()!;
        Assert.True(button.Owner.ActiveSelf);
        Assert.Equal("beginner", button.OfferData!.DefData.id);
        Assert.Equal("03d:00h", button.TimerCountdownText!.Text);

        // The HUD button opens the shop on gems, and the shop opens the offer over itself.
        bed.Click(button.Owner.FindDeep("Round")!);
        bed.Seconds(1.5f);
        Assert.True(Shown<CurrencyShopBehaviour>(bed, Popup.CurrencyShop).IsActive);
        // Fetched anew, since the popup was closed and has been opened again by the shop.
        beginner = Shown<OfferLevelPackBeginnerBehaviour>(bed, Popup.OfferLevelPackBeginner);
        Assert.True(beginner.IsActive);
        var pack = beginner.Shown!.BuyPack!;
        var store = new BackendLikeStore(bed.Game);
        // The store must be in place before the tap, because the buy button purchases through the
        // pack's own store.
        pack.Store = store;
        // Read before the purchase, so the check below measures what the pack gave: 300 gems on
        // top of whatever the player had.
        var gems = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        bed.Click(pack.BuyButton!.Owner);
        bed.Seconds(0.5f);
        Assert.Equal(["OP1"], store.Bought);
        Assert.Equal(gems + 300, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        Assert.Contains(bed.Game.HeroModel.PlayerHeroesReadOnly, h => h.DefId == "hero_berserker");
        // The pack's limit is one purchase, so this first one already sells it out, which the
        // timer text and the 1/1 counter repeat.
        Assert.Equal(OfferPackState.LimitReached, pack.PackState);
        Assert.Equal("Sold out", beginner.Shown.RemainingTimer!.Text);
        Assert.Equal("1/1", pack.LimitCounterWidget!.LimitText!.Text);

        // Bought out, the beginner offer is no longer active: the button moves on to the growth packs.
        Assert.Equal("growth", button.OfferData!.DefData.id);
        bed.Click(pack.BuyButton.Owner);
        // The second tap on the sold-out pack must not reach the store: Bought still holds the one
        // purchase from before.
        Assert.Single(store.Bought);
    }

    [Fact]
    public void Tapping_a_reward_of_the_beginner_pack_shows_its_read_only_detail()
    {
        using var bed = City(OffersDemo.Reach(15));
        bed.Seconds(2.5f);
        var beginner = Shown<OfferLevelPackBeginnerBehaviour>(bed, Popup.OfferLevelPackBeginner);
        Assert.True(beginner.IsActive);
        var slots = beginner.Shown!.Rewards!.Slots;
        // Slots of other reward kinds have no CurrencySlot, give null and so do not match. Single
        // also fails the test if the pack held two gem slots.
        var gems = slots.Single(s => s.GetComponent<CurrencySlot>()?.CurrencyData.CurrencyId == GameCurrencyId.Gem);

        bed.Click(gems);
        bed.Seconds(1);
        var detail = Shown<CurrencyDetailBehaviour>(bed, Popup.CurrencyDetail);
        Assert.True(detail.IsActive);
        Assert.Equal("Gems", detail.TitleText!.Text);
        Assert.Equal(gems.GetComponent<CurrencySlot>()!.AmountText!.Text, detail.AmountText!.Text);
        // The detail is read-only here: it shows the same amount as the slot but offers nothing to
        // use.
        Assert.False(detail.UseButton!.Owner.ActiveSelf);
        // The detail opens over the offer and must not replace it.
        Assert.True(beginner.IsActive);

        // Closed again, the pack is as it was: nothing was bought.
        bed.Click(detail.CloseButton!.Owner);
        bed.Seconds(1);
        Assert.False(detail.IsActive);
        Assert.Equal(0, beginner.Shown.BuyPack!.Pack!.BuyCount);
    }

    [Fact]
    public void The_desktop_store_sells_no_pack_and_an_offer_that_runs_out_while_shown_locks_its_packs()
    {
        using var bed = City(OffersDemo.Reach(15));
        bed.Seconds(2.5f);
        CloseAll(bed);
        OffersDemo.Open(bed.Context, "growth");
        bed.Seconds(1);
        var popup = Shown<OfferBehaviour>(bed, Popup.Offer);
        // The offer popup has two layouts, and this offer must use the first; the keys offer below
        // uses the second.
        Assert.Same(popup.Content1, popup.Shown);
        // Cast throws on a pack of the other layout's widget type, so the line also checks which
        // widget was built.
        var packs = popup.Shown!.Packs.Cast<OfferPackBehaviour>().ToList();
        Assert.Equal(["5x", "5x", "4x"], packs.Select(p => p.PackValue!.Text));

        // Every pack's reward slots end above its limit and VIP row.
        bed.Host.Refresh();
        foreach (var pack in packs)
        {
            // Corner 1 gives the top edge of the limit row and corner 0 the bottom edge of a slot;
            // the slot must end at or above the row.
            var info = pack.LimitCounterWidget!.Owner.Rect!.GetWorldCorners()[1].Y;
            Assert.All(pack.Rewards!.Slots, slot => Assert.True(slot.Rect!.GetWorldCorners()[0].Y >= info, "a reward slot covers the limit row"));
        }
        // Without a store the packs show why they cannot be bought, and a tap starts no purchase.
        packs[0].Store = new DesktopProductStore();
        Assert.All(packs, p => Assert.Equal(("Unavailable", true), (p.BuyButton!.Text!.Text, p.BuyButton.IsLockedBy(LockType.Default))));
        bed.Click(packs[0].BuyButton!.Owner);
        // No purchase was even started, which the unchanged buy count alone would not show.
        Assert.Null(packs[0].LastPurchase);
        Assert.Equal(0, packs[0].Pack!.BuyCount);

        // Moves the game's clock, not the testbed's running time. Two days lie beyond this offer's
        // end, and the popup stays open, so its packs have to notice the expiry themselves within
        // the 0.2 seconds that follow.
        bed.App.GameHost.CurrentTickDateTime = bed.App.GameHost.CurrentTickDateTime.AddDays(2);
        bed.Seconds(0.2f);
        Assert.All(packs, p => Assert.Equal(OfferPackState.Expired, p.PackState));
        Assert.All(packs, p => Assert.Equal("Expired", p.BuyButton!.Text!.Text));
    }

    [Fact]
    public void A_bought_week_shows_its_days_and_a_ready_day_is_claimed_once()
    {
        using var bed = City(OffersDemo.BoughtWeek);
        bed.Seconds(2.5f);
        CloseAll(bed);
        var hud = bed.Find("TimedPackButton").GetComponent<OfferTimedPackReadyHUDButtonBehaviour>()!;
        // The badge is on because the bought week has days ready to claim.
        Assert.True(hud.NotifyIcon!.ActiveSelf);
        OffersDemo.OpenBoughtWeek(bed.Context);
        bed.Seconds(1);
        var popup = Shown<OfferTimedBehaviour>(bed, Popup.OfferTimed);
        Assert.True(popup.IsBought);
        Assert.True(popup.Bought!.ActiveSelf);
        // A bought week has no offer time left to count down, so the timer is empty.
        Assert.Equal(string.Empty, popup.RemainingTimer!.Text);
        Assert.Equal(Enumerable.Range(1, 7).Select(d => "Day " + d), popup.Days.Select(d => d.TextDay!.Text));
        // The first three days are ready and show their claim buttons; the other four are still
        // waiting.
        Assert.Equal([true, true, true, false, false, false, false], popup.Days.Select(d => d.ClaimButton!.Owner.ActiveSelf));
        // Days is zero-based, so index 3 is Day 4, the first that is not ready yet.
        Assert.Equal("23h:00m", popup.Days[3].ClaimIn!.Text);

        // All seven days stand inside the window.
        bed.Host.Refresh();
        var window = popup.Owner.FindDeep("Window")!.Rect!.GetWorldCorners();
        // Comparing the lower edges of the last day and the window is enough, as the days run
        // downwards in order.
        Assert.True(popup.Days[^1].Owner.Rect!.GetWorldCorners()[0].Y >= window[0].Y, "the last day runs off the window");

        // Each day's amounts are drawn at a size a player can read, not shrunk with their slots.
        var amounts = popup.Days.SelectMany(d => d.Rewards!.Slots).SelectMany(s => s.GetComponentsInChildren<Brix.Engine.Ui.Label>())
            .Where(l => l.Owner.ActiveInHierarchy && !string.IsNullOrEmpty(l.Text)).ToList();
        // Assert.All passes on an empty list, so there must be amounts to measure.
        Assert.NotEmpty(amounts);
        // The drawn size is the font size times the scale inherited from all parents: 44 at a
        // scale of 0.5 gives 22 and passes, 40 at the same scale gives 20 and fails.
        Assert.All(amounts, l => Assert.True(l.FontSize * l.Transform.LossyScale.Y >= 22, $"'{l.Text}' is drawn at {l.FontSize * l.Transform.LossyScale.Y}"));

        var gems = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        bed.Click(popup.Days[1].ClaimButton!.Owner);
        bed.Seconds(1);
        Assert.Equal(gems + 250, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        Assert.Equal("Completed", popup.Days[1].ClaimIn!.Text);
        // Claiming takes the day's entry out of the session data, which leaves six of the week's
        // seven.
        Assert.Equal(6, bed.Game.StageTimedPacksModel.SessionData.Count);
        // Calls the handler directly, whatever state the button is in, so it is the day itself
        // that must refuse a second claim.
        popup.Days[1].OnClaimClick();
        Assert.Equal(6, bed.Game.StageTimedPacksModel.SessionData.Count);
    }

    [Fact]
    public void The_hud_button_of_a_waiting_week_shows_its_caption_and_badge_only_once_the_next_day_is_ready()
    {
        using var bed = City(game =>
        {
            // The demo must fill the session data first, because the loop below only shifts
            // entries that exist.
            OffersDemo.BoughtWeek(game);
            foreach (var day in game.StageTimedPacksModel.SessionData)
            {
                // The time is stored as text, so it is parsed, moved by 60 hours and written back.
                // A day that was ready had a time no later than now, so it becomes ready again
                // within 60 hours.
                day.AvailableFrom = OfferTime.Format(OfferTime.Parse(day.AvailableFrom).AddHours(60));
            }
        });
        bed.Seconds(2.5f);
        CloseAll(bed);
        var hud = bed.Find("TimedPackButton").GetComponent<OfferTimedPackReadyHUDButtonBehaviour>()!;
        Assert.True(hud.Owner.ActiveInHierarchy);
        Assert.False(hud.TextContainer!.ActiveInHierarchy, "a pending day shows a caption");
        Assert.False(hud.NotifyIcon!.ActiveSelf);

        // 61 hours pass the 60 added above, so a day that was ready before the shift is ready
        // again.
        bed.App.GameHost.CurrentTickDateTime = bed.App.GameHost.CurrentTickDateTime.AddHours(61);
        // Lets a little more than a second run so that the button can notice the new time.
        bed.Seconds(1.2f);
        Assert.True(hud.TextContainer.ActiveInHierarchy);
        Assert.Equal("Continue", hud.Text!.Text);
        Assert.True(hud.NotifyIcon.ActiveSelf);
    }

    [Fact]
    public void The_week_s_shard_reward_is_drawn_at_the_size_of_the_other_rewards_of_its_day()
    {
        using var bed = City(OffersDemo.BoughtWeek);
        // The game registers the shards' own slot with its hero screens, which this city leaves out.
        Brix.Client.Screens.Summons.Shards.ShardRewardSlot.Register(bed.Host, () => new ScreenKit(bed.Host));
        bed.Seconds(2.5f);
        CloseAll(bed);
        OffersDemo.OpenBoughtWeek(bed.Context);
        bed.Seconds(1);
        var popup = Shown<OfferTimedBehaviour>(bed, Popup.OfferTimed);
        bed.Host.Refresh();
        var days = popup.Days.Where(d => d.Rewards!.Slots.Any(s => s.GetComponent<Brix.Client.Screens.Summons.Shards.ShardRewardSlot>() != null)).ToList();
        // If no day held the shards' own slot, which depends on the registration above, the loop
        // would check nothing.
        Assert.NotEmpty(days);
        foreach (var day in days)
        {
            // Single demands exactly one shard slot in the day; the nulls come from slots of other
            // kinds.
            var shard = day.Rewards!.Slots.Select(s => s.GetComponent<Brix.Client.Screens.Summons.Shards.ShardRewardSlot>()).Single(s => s != null)!;
            // The day's first other slot serves as the measure, so a day with nothing but shards
            // would throw here.
            var other = day.Rewards.Slots.First(s => s != shard.Owner);
            var (pl, pb, pr, pt) = Brix.Client.Tests.Screens.Guild.LayoutChecks.Box(shard.Slot!.Icon!.Owner);
            var (ol, ob, or, ot) = Brix.Client.Tests.Screens.Guild.LayoutChecks.Box(other);
            // Widths and heights are compared separately, each within one unit. It is the shard's
            // icon that is measured against the whole other slot, because the shard slot also
            // carries a bar and an amount.
            Assert.True(Math.Abs((pr - pl) - (or - ol)) <= 1 && Math.Abs((pt - pb) - (ot - ob)) <= 1,
                $"{day.TextDay!.Text}: the shard's picture is {pr - pl} x {pt - pb}, the other rewards {or - ol} x {ot - ob}");

            // Its bar and amount stay on the day's row, beside the other slots.
            var (_, sb, _, st) = Brix.Client.Tests.Screens.Guild.LayoutChecks.Box(shard.Slot.Owner);
            var (_, db, _, dt) = Brix.Client.Tests.Screens.Guild.LayoutChecks.Box(day.Owner);
            // The whole slot, bar included, must stay between the row's lower and upper edge, with
            // half a unit to spare.
            Assert.True(sb >= db - 0.5f && st <= dt + 0.5f, $"{day.TextDay.Text}: the shard slot runs off its row");
            Assert.True(shard.Slot.BasicAmountText!.Owner.ActiveInHierarchy);
        }
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void The_subscription_button_shows_from_stage_twelve_and_opens_the_shop_with_the_detail(int stage, bool shown)
    {
        using var bed = City(game => game.CampaignModel.SessionModel.GetData().MaxStage = stage);
        bed.Seconds(1);
        var button = bed.Find("SubscriptionButton").GetComponent<SubscriptionHUDButtonBehaviour>()!;
        Assert.Equal(shown, button.Owner.ActiveSelf);
        // Below stage twelve the button is hidden, so there is nothing to tap and the case ends
        // here.
        if (!shown)
        {
            return;
        }

        Assert.True(button.NotifyIcon!.ActiveSelf);
        bed.Click(button.Owner.FindDeep("Round")!);
        bed.Seconds(1.5f);
        var detail = Shown<CurrencyShopSubscriptionDetailBehaviour>(bed, Popup.SubscriptionDetail);
        Assert.True(detail.IsActive);
        Assert.Equal("Monthly Gems", detail.TitleText!.Text);
        Assert.Equal("100 gems every day for a month.", detail.DescriptionText!.Text);
        Assert.Equal("Renews every month", detail.PeriodText!.Text);
        // Opening the detail records the notification for this subscription, and that is what puts
        // the badge out.
        Assert.True(bed.Game.NotificationModelReadOnly.WasNotification(NotificationType.FreeSubscriptionHUDButton, button.SubscriptionPack!.DefId));
        Assert.False(button.NotifyIcon.ActiveSelf);
    }

    [Fact]
    public void Offline_the_free_subscriptions_detail_shows_no_free_tag_over_its_unavailable_button()
    {
        using var bed = City(game => game.CampaignModel.SessionModel.GetData().MaxStage = 12);
        bed.Seconds(1);
        bed.Click(bed.Find("SubscriptionButton").FindDeep("Round")!);
        bed.Seconds(1.5f);
        var detail = Shown<CurrencyShopSubscriptionDetailBehaviour>(bed, Popup.SubscriptionDetail);
        Assert.True(detail.IsActive);
        Assert.Equal("Monthly Gems", detail.TitleText!.Text);
        Assert.Equal("Unavailable", detail.BuyButton!.Text!.Text);
        // Hidden labels are left out, so a Free tag may exist in the detail as long as the player
        // does not see it.
        var shownTexts = detail.Owner.GetComponentsInChildren<Label>(false).Where(l => l.Owner.ActiveInHierarchy).Select(l => l.Text);
        Assert.DoesNotContain("Free", shownTexts);
    }

    [Fact]
    public void The_keys_offer_shows_each_pack_with_its_first_reward_forward_and_buying_each_gives_its_content()
    {
        using var bed = City(OffersDemo.Reach(60));
        bed.Seconds(2.5f);
        CloseAll(bed);

        // The HUD's offer button opens the shop; its keys offer cell opens the offer in the second layout.
        bed.Click(bed.Find("OfferButton").FindDeep("Round")!);
        bed.Seconds(1.5f);
        // The shop may open the HUD's own offer over itself; the back key closes just that.
        if (new[] { Popup.Offer, Popup.OfferLevelPackBeginner, Popup.OfferTimed }.Any(bed.Context.PopupModel.IsPopupActive))
        {
            bed.Host.Input.PressBack();
            bed.Seconds(1);
        }

        var shop = Shown<CurrencyShopBehaviour>(bed, Popup.CurrencyShop);
        Assert.True(shop.IsActive);
        // Cells without offer data are passed over by the null check; First throws if the shop
        // lists no keys offer.
        var cell = shop.Owner.GetComponentsInChildren<CurrencyShopOfferBehaviour>(false).First(c => c.OfferData?.DefData.id == "keys");
        // The cell lies below the shop's view: the player drags the list up until its button shows.
        var open = cell.Owner.FindDeep("OpenButton")!;
        // Screen Y grows downwards here, so a value above 900 is too low on the screen. Each drag
        // moves the finger up by 300, and the limit of six ends the loop even if the list does not
        // move; the popup checks after the tap then fail.
        for (var i = 0; i < 6 && bed.ScreenPoint(open).Y > 900; i++)
        {
            bed.Drag(new System.Numerics.Vector2(960, 800), new System.Numerics.Vector2(960, 500));
            bed.Seconds(0.5f);
        }

        bed.Click(open);
        bed.Seconds(1);
        var popup = Shown<OfferBehaviour>(bed, Popup.Offer);
        Assert.True(popup.IsActive);
        Assert.Same(popup.Content2, popup.Shown);
        var packs = popup.Shown!.Packs.Cast<Offer2PackBehaviour>().ToList();
        Assert.Equal(2, packs.Count);

        // Each card names its first reward, shows the pack's picture and lists the further reward beside a plus.
        Assert.Equal(["5 Golden Keys", "12 Golden Keys"], packs.Select(p => p.PackTitle!.Text));
        Assert.All(packs, p => Assert.True(p.PackIcon!.Owner.ActiveInHierarchy && p.PackIcon.Sprite != null));
        Assert.All(packs, p => Assert.True(p.Bonus!.ActiveInHierarchy));
        // With two packs each card takes the wide form.
        Assert.All(packs, p => Assert.Equal(Offer2PackBehaviour.WideWidth, p.Owner.Rect!.SizeDelta.X));
        // The first reward stands forward as the main item, so only the second is left for the
        // list.
        Assert.All(packs, p => Assert.Single(p.RewardsContent!.Slots));

        // Both cards fit the window side by side.
        bed.Host.Refresh();
        var window = popup.Shown.Owner.Rect!.WorldBounds();
        Assert.All(packs, p => Assert.True(p.Owner.Rect!.WorldBounds().X >= window.X - 1 && p.Owner.Rect.WorldBounds().XMax <= window.XMax + 1, "a pack runs off the window"));
        // The packs are laid out from left to right in list order, so the first must end before
        // the second begins.
        Assert.True(packs[0].Owner.Rect!.WorldBounds().XMax <= packs[1].Owner.Rect!.WorldBounds().X, "the packs overlap");

        // Tapping the forward reward shows its detail and buys nothing.
        bed.Click(packs[0].Owner.FindDeep("MainItem")!);
        bed.Seconds(1);
        var detail = Shown<CurrencyDetailBehaviour>(bed, Popup.CurrencyDetail);
        Assert.True(detail.IsActive);
        Assert.Equal("Golden Keys", detail.TitleText!.Text);
        bed.Click(detail.CloseButton!.Owner);
        bed.Seconds(1);

        // Both packs share this store, so its payment ids run on from the first purchase to the
        // second.
        var store = new BackendLikeStore(bed.Game);
        var keys = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.GoldenKey);
        var gems = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        packs[0].Store = store;
        bed.Click(packs[0].BuyButton!.Owner);
        bed.Seconds(0.5f);
        // The pack gives both of its rewards, the five keys named on its card and 300 gems as the
        // bonus.
        Assert.Equal((keys + 5, gems + 300), (bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.GoldenKey), bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem)));
        Assert.Equal("1/2", packs[0].LimitCounterWidget!.LimitText!.Text);
        // This pack may be bought twice, so after one purchase it stays on sale.
        Assert.Equal(OfferPackState.Ok, packs[0].PackState);

        // The purchase's VIP experience may raise the VIP level: its news goes first.
        while (bed.Context.PopupModel.GetTopMostPopup() != Popup.Offer)
        {
            // Only the VIP level news may stand over the offer; any other popup fails here instead
            // of being closed unnoticed. The offer must be topmost again before the second pack
            // can be tapped.
            Assert.Equal(Popup.VIPNewLevel, bed.Context.PopupModel.GetTopMostPopup());
            bed.Host.Input.PressBack();
            bed.Seconds(1);
        }

        var shards = bed.Game.ShardModel.GetShardAmount(28);
        packs[1].Store = store;
        bed.Click(packs[1].BuyButton!.Owner);
        bed.Seconds(0.5f);
        // Counted from before the first purchase: 5 keys from the first pack and 12 from the
        // second make 17.
        Assert.Equal(keys + 17, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.GoldenKey));
        Assert.Equal(shards + 10, bed.Game.ShardModel.GetShardAmount(28));
        // Unlike the first pack, this one is sold out after a single purchase.
        Assert.Equal(OfferPackState.LimitReached, packs[1].PackState);
        Assert.Equal(("Sold out", true), (packs[1].BuyButton!.Text!.Text, packs[1].BuyButton!.IsLockedBy(LockType.Default)));
        Assert.Equal(2, store.Bought.Count);
    }

    /// <summary>Does what the local backend's test purchase does: records the payment and has the game claim it.</summary>
    private sealed class BackendLikeStore(GameContext game) : IProductStore
    {
        /// <summary>
        /// The reference ids in order of purchase. The list's length also serves as the payment id.
        /// </summary>
        public List<string> Bought { get; } = new();

        public bool IsAvailable => true;

        public string? GetPriceText(string productId) => "Test";

        public void Purchase(string referenceId, Action<ProductPurchaseResult> done)
        {
            // Added first, because Count is the payment id below: the first purchase gets 1, the
            // second 2, so no two payments share an id.
            Bought.Add(referenceId);
            // The payment has to be stored before the claim command, which refers to it by the
            // same id.
            game.ProductsModel.StorePayment(Bought.Count, referenceId);
            game.CommandProcessor.Process(new ClaimPaymentCommandInputData { PaymentId = Bought.Count, ProductId = referenceId }, false);
            // Reported after the claim, so the caller finds the rewards already given.
            done(ProductPurchaseResult.Purchased);
        }

        // Offer packs only: subscriptions are the local backend's.
        public void Subscribe(int subscriptionDefId, Action<ProductPurchaseResult> done) => done(ProductPurchaseResult.NotAvailable);
    }

    [Fact]
    public void An_offer_popups_currency_strip_shows_the_vip_bar_beside_the_gems_and_its_tap_opens_the_vip_levels()
    {
        using var bed = City(OffersDemo.Reach(15));
        // Added before time runs, so the strip already has these points when the offer pops up.
        bed.Game.CurrencyModel.CurrencyAdd(VIPModel.Currency, 40);
        bed.Seconds(2.5f);
        Assert.True(Shown<OfferLevelPackBeginnerBehaviour>(bed, Popup.OfferLevelPackBeginner).IsActive);
        var panel = bed.Find("CurrenciesCanvas").GetComponent<CurrenciesPanel>()!;

        // The gems take a slot; the VIP experience takes none and shows as the VIP bar.
        Assert.Equal([GameCurrencyId.Gem], panel.BehaviourCurrencies.Where(b => b.Owner.ActiveSelf).Select(b => b.Id));
        Assert.True(panel.VIPContainer!.ActiveInHierarchy);
        var bar = Assert.IsType<Brix.Client.Screens.Shop.Vip.VIPProgressBar>(panel.VIPCurrency);
        var rows = bed.Game.DefinitionsModel.VIP.GetDefinitions();
        // The expected level and range come from the definitions and the player's current VIP row,
        // not from fixed numbers.
        var level = bed.Game.DefinitionsModel.VIP.GetDefinition(bed.Game.VIPModelFull.CurrentVipDefId, false, true)!.level;
        var (min, max) = Brix.Client.Screens.Shop.Vip.VIPProgressBar.Range(rows, level);
        Assert.Equal(bed.Context.Localization!.Translate("VIP001", level), bar.LevelText!.Text);
        // The bar counts from the start of the level's range: the 40 points added above show as
        // min + 40 out of max.
        Assert.Equal(NumberFormatter.ToFormattedString(min + 40) + " / " + NumberFormatter.ToFormattedString(max), bar.AmountText!.Text);

        // More VIP points move the bar at once.
        bed.Game.CurrencyModel.CurrencyAdd(VIPModel.Currency, 10);
        // No time is run in between, so the bar has to follow the currency change itself and not
        // wait for an update.
        Assert.Equal(NumberFormatter.ToFormattedString(min + 50) + " / " + NumberFormatter.ToFormattedString(max), bar.AmountText.Text);

        bed.Click(bar.Owner);
        bed.Seconds(1);
        Assert.True(Shown<Brix.Client.Screens.Shop.Vip.VIPInfoBehaviour>(bed, Popup.VIPInfo).IsActive);

        // Closing the offer takes the strip away with the VIP bar at once.
        CloseAll(bed);
        Assert.False(panel.VIPContainer.ActiveInHierarchy);
    }
}
