/*
 * Exercises the currency shop popup on a test bed filled with demo data: its cells, layout,
 * purchases, tabs and links. Most tests call Open, which shows the popup and lets a second pass,
 * then Choose, which clicks a tab and waits out the scroll, and then read the cells, tabs and
 * panels of the returned behaviour. Layout tests refresh the host before reading world bounds, in
 * which Y grows upwards, so a rect's Y is its lower edge. Strip reads the currency bar, which lies
 * outside the shop, and Link builds the properties for opening by a link.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.CurrencyShops;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Summons;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Shop;

[Collection(ScreensCollection.Name)]
public sealed class CurrencyShopScreenTests
{
    /// <summary>
    /// The null-forgiving return means that a shop which failed to open shows up as a null
    /// reference in the calling test, not here.
    /// </summary>
    internal static CurrencyShopBehaviour Open(SummonTestbed bed, CurrencyShop section)
    {
        CurrencyShopDemo.Open(bed.Context, section);
        bed.Seconds(1f);
        return bed.Active<CurrencyShopBehaviour>()!;
    }

    /// <summary>Chooses a tab and waits for the grid's scroll to end.</summary>
    internal static void Choose(SummonTestbed bed, CurrencyShopBehaviour shop, CurrencyShop section)
    {
        // Single makes the click fail loudly if no tab, or more than one, offers the section.
        bed.Click(shop.Tabs.Single(t => t.OffersShop == section).Button!.Owner);
        bed.Seconds(1.5f);
    }

    [Fact]
    public void The_gems_section_lists_every_gem_pack_with_its_bonus_and_the_desktop_store_sells_nothing()
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.Build);
        var shop = Open(bed, CurrencyShop.Gems);
        // Opening on gems can leave the list at its top with the Packs tab lit, so the gems tab is
        // clicked as well to bring the packs into view.
        Choose(bed, shop, CurrencyShop.Gems);
        var packs = bed.Game.ProductsModel.GetCurrencyShopGemPacks();
        var cells = shop.Cells.Where(c => c.GemPack != null).ToList();
        // Compares the two id sequences in order, so a missing, extra or misplaced pack fails.
        Assert.Equal(packs.Select(p => p.def_id), cells.Select(c => c.GemPack!.def_id));
        Assert.All(cells, c => Assert.True(c.BonusPanel!.ActiveSelf));
        // The bonus text is twice the pack's amount. The plain number matches only while it has at
        // most three digits, because longer amounts are written with spaces between the groups.
        Assert.Equal((packs[0].reward_amount * 2).ToString(System.Globalization.CultureInfo.InvariantCulture), cells[0].BonusText!.Text);
        Assert.Equal("Unavailable", cells[0].BuyGemButton!.SimpleText!.Text);
        Assert.Equal("VIP 0", shop.VipLevelText!.Text);

        // The VIP points, the pack's icon and its bonus stand side by side in every cell; none covers another.
        bed.Host.Refresh();
        foreach (var cell in cells)
        {
            var vip = cell.Owner.GetComponent<CurrencyShopElementBehaviour>()!.VIPCurrencyShopPanelBehaviour!.Owner;
            var parts = new[] { vip, cell.Icon!.Owner.Parent!, cell.BonusPanel! }.Select(o => o.Rect!.WorldBounds()).ToList();
            // Zipping the list with itself shifted by one pairs neighbours: the VIP panel with the
            // icon, then the icon with the bonus.
            Assert.All(parts.Zip(parts.Skip(1)), pair => Assert.False(pair.First.Overlaps(pair.Second), "a corner panel covers the pack's icon"));
        }

        // Without a store every pack's button is locked as unavailable: a tap starts no purchase.
        var gems = bed.Amount(GameCurrencyId.Gem);
        Assert.All(cells, c => Assert.True(c.BuyGemButton!.IsLockedBy(LockType.Default)));
        // The lock must stop the click itself: no purchase result is recorded and the gems stay as
        // they were.
        bed.Click(cells[0].BuyGemButton!.Owner);
        Assert.Null(shop.LastPurchase);
        Assert.Equal(gems, bed.Amount(GameCurrencyId.Gem));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    public void The_free_sticker_of_a_subscription_card_keeps_a_gap_under_its_ribbon_and_covers_nothing_to_read(int width, int height)
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.Build, width, height);
        var shop = Open(bed, CurrencyShop.Packs);
        bed.Host.Refresh();
        var cards = shop.VisibleCells.Select(c => c.Subscription).OfType<CurrencyShopSubscriptionBehaviour>().Where(c => c.FreeCornerPanel!.ActiveInHierarchy).ToList();
        // Without this guard an empty list would let the loop below pass without checking
        // anything.
        Assert.NotEmpty(cards);

        // At least 8 canvas units (5 pixels at 1280x720) between the sticker and the ribbon above it.
        var gap = 8 * height / 1080f;
        foreach (var card in cards)
        {
            var sticker = card.FreeCornerPanel!.Rect!.WorldBounds();
            var ribbon = card.HeaderImage!.Owner.Rect!.WorldBounds();
            // A strip as high as the gap, hanging from the ribbon's lower edge: 8 units at height
            // 1080 and 4 at 540. A sticker that reaches into it is too close even if it misses the
            // ribbon.
            var under = new Brix.Engine.Mathematics.RectF(ribbon.X, ribbon.Y - gap, ribbon.Width, gap);
            WindowBounds.AssertApart(sticker, ribbon, "the sticker on the ribbon");
            WindowBounds.AssertApart(sticker, under, "the sticker touching the ribbon");
            // Hidden texts keep a rect but show nothing to read, so they are left out.
            foreach (var text in new[] { card.Text!, card.ShardsText! }.Where(t => t.Owner.ActiveInHierarchy))
            {
                WindowBounds.AssertApart(sticker, text.Owner.Rect!.WorldBounds(), "the sticker over " + text.Text);
            }
        }
    }

    [Fact]
    public void A_gem_card_writes_its_amount_and_its_bonus_in_the_same_form()
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.Build);
        var shop = Open(bed, CurrencyShop.Gems);
        Choose(bed, shop, CurrencyShop.Gems);
        var cells = shop.Cells.Where(c => c.GemPack != null && c.BonusPanel!.ActiveSelf).ToList();
        // At least one amount must be long enough to need grouping: "1 000" has five characters.
        // With short amounts alone the patterns below would prove nothing about the spaces.
        Assert.Contains(cells, c => c.Text!.Text.Length > 4);
        foreach (var cell in cells)
        {
            // Up to three digits, then groups of exactly three after a space: "950" and "12 500"
            // match, "12500" does not.
            Assert.Matches(@"^\d{1,3}( \d{3})*$", cell.Text!.Text);
            Assert.Matches(@"^\d{1,3}( \d{3})*$", cell.BonusText!.Text);
            Assert.Matches(@"^\+\d{1,3}( \d{3})*$", cell.Owner.GetComponent<CurrencyShopElementBehaviour>()!.VIPCurrencyShopPanelBehaviour!.VipXp!.Text);
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    public void The_orange_line_strikes_the_plain_amount_through_its_middle_not_across_its_top(int width, int height)
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.Build, width, height);
        var shop = Open(bed, CurrencyShop.Gems);
        Choose(bed, shop, CurrencyShop.Gems);
        bed.Host.Refresh();
        var cells = shop.Cells.Where(c => c.GemPack != null && c.OrangeLine!.Owner.ActiveInHierarchy).ToList();
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            // The digits stand in the middle of the amount's box at their drawn height; the line crosses their middle half.
            var box = cell.Text!.Owner.Rect!.WorldBounds();
            // Font size times the world scale gives the digits' height in the same units as the
            // bounds, whatever the screen size.
            var digits = cell.Text.FontSize * cell.Text.Transform.LossyScale.Y;
            var line = cell.OrangeLine!.Owner.Rect!.WorldBounds();
            // A quarter of the digit height either way spans their middle half: digits 40 high let
            // the line sit at most 10 from the centre.
            Assert.InRange(line.Center.Y, box.Center.Y - digits / 4, box.Center.Y + digits / 4);
            Assert.InRange(line.Center.X, box.Center.X - 1, box.Center.X + 1);
        }
    }

    [Theory]
    [InlineData(CurrencyShop.Packs)]
    [InlineData(CurrencyShop.Gems)]
    public void The_vip_points_of_a_cell_are_written_past_their_crown_even_the_longest(CurrencyShop section)
    {
        using var fonts = new RealFonts();
        // Declared after the fonts, the bed is disposed before them, so the measurer it uses
        // outlives it.
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.Build);
        // Set before the shop opens, so that its texts are measured with the real fonts from the
        // start.
        bed.Host.TextMeasurer = fonts.Measurer();
        var shop = Open(bed, CurrencyShop.Gems);
        Choose(bed, shop, section);
        bed.Host.Refresh();
        // Searches the whole shop and not just the gem cells, because the cells of both tested
        // sections carry this panel.
        var panels = shop.Owner.GetComponentsInChildren<Brix.Client.Screens.Shop.Vip.VIPCurrencyShopPanelBehaviour>()
            .Where(p => p.Owner.ActiveInHierarchy && p.VipXp!.Text.Length > 0).ToList();
        // Makes sure a long value is among those measured: "+1 000" already has six characters.
        Assert.Contains(panels, p => p.VipXp!.Text.Length >= 6);
        foreach (var panel in panels)
        {
            var text = panel.VipXp!;
            text.Text = text.Text;
            var box = text.Owner.Rect!.WorldBounds();
            // The layout's width is in the text's own units; the world scale makes it comparable
            // with the box and the crown.
            var drawn = text.Layout.Width * text.Transform.LossyScale.X;
            var crown = panel.Owner.Find("Badge")!.Rect!.WorldBounds();
            // The text's left edge is taken as the box centre less half the drawn width: 40 wide
            // around 100 starts at 80, so the crown must end by 80.
            Assert.True(box.Center.X - (drawn / 2) >= crown.XMax - 0.01f, $"'{text.Text}' starts over its crown");
            // The line count is checked too, since a wrapped text could be narrow enough and still
            // spill out of the panel.
            Assert.True(drawn <= box.Width + 0.01f && text.Layout.Lines.Count == 1, $"'{text.Text}' runs out of its panel");
            var size = text.Layout.FontSize * text.Transform.LossyScale.Y;
            // A floor on the drawn size, so that a text shrunk until it fits does not pass.
            Assert.True(size >= 22, $"'{text.Text}' is drawn at {size}");

            // The panel keeps to its corner, clear of the cell's picture.
            var cell = panel.Owner.Parent!;
            // A cell without a child named "Icon" has no picture to cover and skips this check.
            if (cell.Find("Icon") is { } icon)
            {
                Assert.False(panel.Owner.Rect!.WorldBounds().Overlaps(icon.Rect!.WorldBounds()), $"'{text.Text}' lies over its cell's picture");
            }
        }
    }

    [Fact]
    public void Every_gem_pack_cell_tells_the_vip_experience_its_product_brings()
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.Build);
        var shop = Open(bed, CurrencyShop.Gems);
        Choose(bed, shop, CurrencyShop.Gems);
        var cells = shop.VisibleCells.Where(c => c.Item?.GemPack != null).ToList();
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            // The experience belongs to the product definition, which is reached through the
            // pack's product_id, not to the pack itself.
            var xp = bed.Game.DefinitionsModel.ProductsDefModel.GetDefinition(cell.Item!.GemPack!.product_id)!.vip_xp;
            var vip = cell.VIPCurrencyShopPanelBehaviour!;
            // Below 1 point the panel is hidden, but its text is compared all the same, so a
            // product with 0 must still have its text written.
            Assert.Equal(xp >= 1, vip.Owner.ActiveSelf);
            Assert.Equal("+" + Brix.Core.Framework.NumberFormatter.ToFormattedGemsString(xp), vip.VipXp!.Text);
        }
    }

    [Fact]
    public void A_key_offer_is_bought_for_gems_with_its_reward_shown_and_its_coin_flown_and_a_short_wallet_buys_nothing()
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.Build);
        var shop = Open(bed, CurrencyShop.Keys);
        var cell = shop.Cells.First(c => c.Offer?.id == "basic_key_1");
        var (gems, keys) = (bed.Amount(GameCurrencyId.Gem), bed.Amount(GameCurrencyId.BasicKey));
        bed.Click(cell.BuyGemButton!.Owner);
        // Comparing both balances as one pair proves that the price of 60 gems and the single key
        // were booked together.
        Assert.Equal((gems - 60, keys + 1), (bed.Amount(GameCurrencyId.Gem), bed.Amount(GameCurrencyId.BasicKey)));

        // The paid gems fly from their bar to the button; the reward shows over the shop.
        var coins = bed.Find<PriceAnimationWidget>(PanelId.FlyingRewards.Id);
        Assert.True(coins.PlayingAnimation);
        Assert.Single(coins.Instances);
        Assert.NotNull(coins.Instances[0].Icon!.Sprite);
        bed.Seconds(1f);
        Assert.False(coins.PlayingAnimation);
        Assert.Empty(coins.Instances);
        var reward = bed.Active<Brix.Client.Screens.City.RewardPopupBehaviour>()!;
        Assert.Single(reward.Slots);
        // Closing this popup first is what lets the last assertion show that the refused purchase
        // opened none of its own.
        reward.OnCloseButtonClicked();
        bed.Seconds(1f);

        // This offer costs more gems than the first purchase has left in the demo wallet.
        var big = shop.Cells.First(c => c.Offer?.id == "golden_key_10");
        var golden = bed.Amount(GameCurrencyId.GoldenKey);
        // Calls the shop's handler directly, so the refusal is tested in the purchase path and not
        // in the button.
        shop.OnItemClicked(big);
        bed.Frames(2);
        // The expected pair is the one after the first purchase: the refused one must change
        // neither balance.
        Assert.Equal((gems - 60, keys + 1), (bed.Amount(GameCurrencyId.Gem), bed.Amount(GameCurrencyId.BasicKey)));
        Assert.Equal(golden, bed.Amount(GameCurrencyId.GoldenKey));
        Assert.Null(bed.Active<Brix.Client.Screens.City.RewardPopupBehaviour>());
    }

    [Fact]
    public void Tapping_a_bought_reward_shows_its_detail_over_the_reward_popup()
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.Build);
        var shop = Open(bed, CurrencyShop.Keys);
        bed.Click(shop.Cells.First(c => c.Offer?.id == "basic_key_1").BuyGemButton!.Owner);
        bed.Seconds(1f);
        var reward = bed.Active<Brix.Client.Screens.City.RewardPopupBehaviour>()!;

        // Assert.Single returns the only slot, so the click target and the count are checked in
        // one step.
        bed.Click(Assert.Single(reward.Slots));
        bed.Seconds(1f);
        var detail = bed.Active<CurrencyDetailBehaviour>()!;
        Assert.NotNull(detail);
        Assert.Equal("Basic Keys", detail.TitleText!.Text);
        Assert.Equal("1", detail.AmountText!.Text);
        Assert.Equal("A Basic Key opens the basic summon for one new hero.", detail.DescriptionText!.Text);
        // The detail lies on top; opening it must not close the reward popup beneath.
        Assert.True(reward.IsActive);
    }

    [Fact]
    public void The_first_gem_packs_bubble_stands_inside_the_window_clear_of_the_vip_bar_the_tabs_and_the_packs()
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.Build);
        var shop = Open(bed, CurrencyShop.Gems);
        Choose(bed, shop, CurrencyShop.Gems);
        Assert.True(shop.TalkBubble!.ActiveSelf);
        bed.Host.Refresh();
        var bubble = shop.TalkBubble.Rect!.WorldBounds();
        var window = shop.TalkBubble.Parent!.Rect!.WorldBounds();
        // Edges may touch: a bubble flush with its parent's border still counts as inside.
        Assert.True(bubble.X >= window.X && bubble.XMax <= window.XMax && bubble.Y >= window.Y && bubble.YMax <= window.YMax, bubble + " leaves " + window);
        foreach (var other in new[] { shop.VipCurrencyPanel!, shop.ScrollWidget!.Owner }.Concat(shop.Tabs.Select(t => t.Owner)))
        {
            Assert.False(bubble.Overlaps(other.Rect!.WorldBounds()), other.Name + " lies under the bubble");
        }
    }

    [Fact]
    public void A_claimed_payment_redraws_the_vip_bar_and_uses_up_the_bonus()
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.Build);
        var shop = Open(bed, CurrencyShop.Gems);
        Choose(bed, shop, CurrencyShop.Gems);
        // Checked before the claim, so that the bubble's absence at the end is known to come from
        // the used-up bonus.
        Assert.True(shop.TalkBubble!.ActiveSelf);
        // The payment is stored before the claim, and the command names the same payment id and
        // product.
        bed.Game.ProductsModel.StorePayment(1, "CS2");
        bed.Game.CommandProcessor.Process(new ClaimPaymentCommandInputData { PaymentId = 1, ProductId = "CS2", WithBonus = true }, false);
        // Nothing reopens the shop; within two frames it must redraw itself from the changed
        // models.
        bed.Frames(2);
        Assert.Equal("VIP 2", shop.VipLevelText!.Text);
        // The bar counts the points of every level reached (100 + 400) against them and VIP 3's 900.
        Assert.Equal("500 / 1400", shop.VipProgressText!.Text);
        var cells = shop.Cells.Where(c => c.GemPack != null).ToList();
        Assert.NotEmpty(cells);
        Assert.All(cells, c => Assert.False(c.BonusPanel!.ActiveSelf));
        Assert.False(shop.TalkBubble.ActiveSelf);
    }

    [Fact]
    public void The_grid_starts_with_the_bought_pack_then_offers_by_group_then_subscriptions_each_source_ending_its_row()
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.BuildWithOffers);
        // Builds the element list straight from the game models, so order and row filling are
        // tested without opening the popup.
        var elements = CurrencyShopElements.Build(bed.Game);
        var kinds = elements.Select(e => e.GetCurrencyShopElementType()).ToList();
        var offers = bed.Game.OffersModel.GetActiveOffers();
        Assert.True(offers.Count >= 2);

        // Row 1: the bought week pack and two fillers.
        Assert.Equal([CurrencyShopElementType.TimedOfferPack, CurrencyShopElementType.Empty, CurrencyShopElementType.Empty], kinds.Take(3));

        // Then the offers, lowest sorting group first, every group on rows of its own.
        var groups = new List<int>();
        // Starts after the first row and stops at the first element that is neither an offer nor a
        // filler. A group of four offers, for example, takes indexes 3 to 6, fillers take 7 and 8,
        // and the next group begins at 9.
        for (var i = 3; kinds[i] is CurrencyShopElementType.OfferPack or CurrencyShopElementType.Empty; i++)
        {
            if (elements[i].OfferDefData is { } offer)
            {
                var group = offer.DefData.sorting_group_id;
                // Equal ids are allowed, as one group can hold several offers; a lower id after a
                // higher one means the order is broken.
                Assert.True(groups.Count == 0 || group >= groups[^1]);
                if (groups.Count == 0 || group != groups[^1])
                {
                    // Only the first offer of a new group has to stand in the first of the three
                    // columns.
                    Assert.Equal(0, i % 3);
                    groups.Add(group);
                }
            }
        }

        // The loop alone would miss a group that never appears; comparing with the sorted distinct
        // ids of the active offers catches it.
        Assert.Equal(offers.Select(o => o.DefData.sorting_group_id).Distinct().Order(), groups);
        var firstSubscription = kinds.IndexOf(CurrencyShopElementType.SubscriptionPack);
        var firstGemPack = elements.ToList().FindIndex(e => e.GemCurrencyShopPack != null);
        // This also catches a missing section: a failed search gives -1, and -1 % 3 is -1, not 0.
        Assert.Equal(0, firstSubscription % 3);
        Assert.Equal(0, firstGemPack % 3);
        // Fillers belong to the Packs section wherever they stand in the list.
        Assert.All(elements.OfType<CurrencyShopElementDataEmpty>(), e => Assert.Equal(CurrencyShop.Packs, e.GetShopType()));

        // Each section maps to the index of its first element, which is where its tab scrolls to.
        var indexes = CurrencyShopElements.SectionIndexes(elements);
        Assert.Equal(0, indexes[CurrencyShop.Packs]);
        Assert.Equal(firstGemPack, indexes[CurrencyShop.Gems]);
        Assert.Equal(elements.ToList().FindIndex(e => e.CurrencyPack?.shop == "Keys"), indexes[CurrencyShop.Keys]);
    }

    [Fact]
    public void Opening_on_gems_shows_the_packs_a_tab_scrolls_to_its_section_and_the_wheel_moves_the_tab_and_the_currency_bar_along()
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.BuildWithOffers);
        var shop = Open(bed, CurrencyShop.Gems);
        // Gems were asked for, yet the list rests at its top, so section, title and lit tab all
        // say Packs.
        Assert.Equal(CurrencyShop.Packs, shop.Section);
        Assert.Equal("Packs", shop.TitleText!.Text);
        Assert.Equal([CurrencyShop.Packs], shop.Tabs.Where(t => t.IsOn).Select(t => t.OffersShop));
        Assert.True(shop.Tabs.Single(t => t.OffersShop == CurrencyShop.Packs).SelectedImage!.ActiveSelf);
        Assert.Equal(CurrencyShopElementType.TimedOfferPack, shop.VisibleCells.First().Element!.GetCurrencyShopElementType());

        Choose(bed, shop, CurrencyShop.Gold);
        Assert.Equal([CurrencyShop.Gold], shop.Tabs.Where(t => t.IsOn).Select(t => t.OffersShop));
        Assert.Contains(shop.Cells, c => c.Offer?.shop == "Gold");
        Assert.True(shop.ScrollWidget!.IsItemOnIndexVisible(shop.SectionIndexes[CurrencyShop.Gold]));
        Assert.Equal([GameCurrencyId.Gem, GameCurrencyId.Gold], Strip(bed));

        // The wheel back to the top: the packs' tab lights up and the strip shows the gems alone.
        var centre = ViewportPosition.Of(shop.ScrollWidget.Owner.Rect, null);
        // Scrolls in small steps until the section changes back; the limit of 30 turns a stuck
        // grid into a failed assertion instead of an endless loop.
        for (var i = 0; i < 30 && shop.Section != CurrencyShop.Packs; i++)
        {
            // The viewport position runs from 0 to 1 with Y upwards, while the pointer counts
            // pixels from the top: a Y of 0.4 becomes 648 on a 1080 high screen.
            bed.Host.Input.Scroll(new Vector2(centre.X * 1920, (1 - centre.Y) * 1080), new Vector2(0, 5));
            bed.Frames(3);
        }

        bed.Seconds(1f);
        Assert.Equal(CurrencyShop.Packs, shop.Section);
        Assert.Equal([CurrencyShop.Packs], shop.Tabs.Where(t => t.IsOn).Select(t => t.OffersShop));
        Assert.Equal([GameCurrencyId.Gem], Strip(bed));
    }

    [Theory]
    [InlineData(CurrencyShop.Keys, new[] { "Gem", "BasicKey", "GoldenKey" })]
    [InlineData(CurrencyShop.Gold, new[] { "Gem", "Gold" })]
    [InlineData(CurrencyShop.HeroStone, new[] { "Gem", "HeroStone" })]
    public void Opening_on_a_section_that_starts_mid_row_lights_its_own_tab_title_and_currencies(CurrencyShop section, string[] currencies)
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.Build);
        var shop = Open(bed, section);
        Assert.Equal(section, shop.Section);
        Assert.Equal([section], shop.Tabs.Where(t => t.IsOn).Select(t => t.OffersShop));
        Assert.Equal(shop.Tabs.Single(t => t.OffersShop == section).Button!.Text!.Text, shop.TitleText!.Text);
        Assert.True(shop.ScrollWidget!.IsItemOnIndexVisible(shop.SectionIndexes[section]));
        // Attribute arguments must be constants, so the currencies arrive as names and are read
        // from GameCurrencyId's static fields. The comparison is ordered, and renaming a field
        // breaks the test only at run time.
        Assert.Equal(currencies.Select(n => (GameCurrency)typeof(GameCurrencyId).GetField(n)!.GetValue(null)!), Strip(bed));
    }

    [Fact]
    public void The_bought_pack_cell_shows_its_ready_day_and_the_offer_cell_counts_down_and_opens_its_popup()
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.BuildWithOffers);
        var shop = Open(bed, CurrencyShop.Packs);
        var timed = shop.VisibleCells.Select(c => c.TimedPack).First(c => c != null)!;
        Assert.Equal("Ready to claim", timed.Status!.Text);
        Assert.True(timed.NotifyIcon!.ActiveSelf);

        var first = shop.Elements.ToList().FindIndex(e => e.GetCurrencyShopElementType() == CurrencyShopElementType.OfferPack);
        // The offer has to be scrolled into view first, because its cell is looked up among the
        // visible ones.
        shop.ScrollWidget!.ScrollToCell(first, 10);
        bed.Seconds(1f);
        // Finds the cell by the element it holds, not by its position on screen.
        var offer = shop.VisibleCells.Where(c => c.Element == shop.Elements[first]).Select(c => c.Offer).Single()!;
        Assert.StartsWith("Ends in ", offer.RemainingTime!.Text, StringComparison.Ordinal);
        Assert.False(offer.Expired);
        bed.Click(offer.Owner.FindDeep("OpenButton")!);
        bed.Seconds(1f);
        // Which popup opens depends on the offer that comes first in the list, so any of the three
        // is accepted.
        Assert.True(bed.Context.PopupModel.IsPopupActive(Popup.OfferLevelPackBeginner) || bed.Context.PopupModel.IsPopupActive(Popup.Offer) || bed.Context.PopupModel.IsPopupActive(Popup.OfferTimed));
    }

    [Theory]
    [InlineData(CurrencyShop.Packs, 1920, 1080)]
    [InlineData(CurrencyShop.Gems, 1920, 1080)]
    [InlineData(CurrencyShop.Keys, 1920, 1080)]
    [InlineData(CurrencyShop.Gold, 1920, 1080)]
    [InlineData(CurrencyShop.HeroStone, 960, 540)]
    [InlineData(CurrencyShop.Prestige, 960, 540)]
    [InlineData(CurrencyShop.Prestige, 1920, 1080)]
    public void A_chosen_section_keeps_its_tab_lit_and_without_the_vip_bar_the_tabs_and_the_grid_move_up_into_its_place(CurrencyShop section, int width, int height)
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.Build, width, height);
        var shop = Open(bed, CurrencyShop.Packs);
        bed.Host.Refresh();
        // Measured while Packs still shows the bar, because some of the chosen sections hide it
        // and its place is needed for comparison later.
        var bar = shop.VipCurrencyPanel!.Rect!.WorldBounds();
        Choose(bed, shop, section);

        // The last sections end the list: the grid springs back from its end and rests short of their first row,
        // their tab and title staying as chosen.
        bed.Seconds(3f);
        bed.Host.Refresh();
        Assert.Equal([section], shop.Tabs.Where(t => t.IsOn).Select(t => t.OffersShop));
        Assert.Equal(shop.Tabs.Single(t => t.OffersShop == section).Button!.Text!.Text, shop.TitleText!.Text);
        Assert.True(shop.ScrollWidget!.IsItemOnIndexVisible(shop.SectionIndexes[section]), "the section's first offer is in view");

        var withBar = section is CurrencyShop.Packs or CurrencyShop.Gems;
        Assert.Equal(withBar, shop.VipCurrencyPanel.ActiveInHierarchy);
        var tabs = shop.TabBar!.Rect!.WorldBounds();
        var grid = shop.ScrollWidget!.Owner.Rect!.WorldBounds();
        // Pixels per canvas unit: 1 at height 1080, 0.5 at 540, so the tolerances below scale with
        // the screen.
        var unit = height / 1080f;
        if (withBar)
        {
            // The bar stands between the title and the tabs.
            WindowBounds.AssertApart(bar, tabs, "the VIP bar over the tabs");
            Assert.True(tabs.YMax <= bar.Y, "the tabs stand below the VIP bar");
        }
        else
        {
            // No empty band: the tabs start where the bar would, the grid right under them.
            Assert.InRange(tabs.YMax, bar.YMax - unit, bar.YMax + unit);
        }

        // The lower bound of 0 keeps the grid from sliding under the tabs; the upper one allows a
        // gap of 30 pixels at 1080 and 15 at 540.
        Assert.InRange(tabs.Y - grid.YMax, 0, 30 * unit);

        // The rows that came into view hold their cells: the lowest cells reach the grid's foot.
        var cells = shop.VisibleCells.Where(c => c.Owner.ActiveInHierarchy).Select(c => c.Owner.Rect!.WorldBounds()).Where(r => r.Overlaps(grid)).ToList();
        // Two full rows must be in view before the lowest edge says anything about empty rows.
        Assert.True(cells.Count >= 2 * CurrencyShopElements.Columns, "two rows of cells in view");
        // The lowest visible cell may end at most 60 canvas units above the grid's lower edge.
        Assert.True(cells.Min(r => r.Y) <= grid.Y + (60 * unit), "no empty rows above the grid's foot");
    }

    [Fact]
    public void A_link_opens_the_section_its_tab_names_and_does_nothing_while_the_shop_is_open()
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.Build);
        bed.Context.PopupModel.OpenPopupWithUnknownProperties(Popup.CurrencyShop, Link("Keys"));
        bed.Seconds(1f);
        var popup = bed.Active<CurrencyShopBehaviour>()!;
        Assert.Equal(CurrencyShop.Keys, popup.Section);
        Assert.Equal("Keys", popup.TitleText!.Text);
        // Sent to the popup that is already open; its section and title must stay on Keys although
        // the link names Gold.
        popup.OpenWithUnknownProperties(Link("Gold"));
        bed.Seconds(1f);
        Assert.Equal(CurrencyShop.Keys, popup.Section);
        Assert.Equal("Keys", popup.TitleText!.Text);
    }

    /// <summary>
    /// The section travels as plain text under the key "tab", the form in which a link names it.
    /// </summary>
    private static UnknownPopupProperties Link(string tab)
    {
        var properties = new UnknownPopupProperties { FromPrefab = true };
        properties.Properties.Add(new UnknownPopupProperty("tab", tab));
        return properties;
    }

    /// <summary>
    /// Takes only the active entries, in the panel's order, so the assertions cover which
    /// currencies show and their sequence.
    /// </summary>
    private static List<GameCurrency> Strip(SummonTestbed bed) =>
        bed.Find<CurrenciesPanel>(PanelId.CurrenciesUI.Id).BehaviourCurrencies.Where(b => b.Owner.ActiveSelf).Select(b => b.Id).ToList();
}

