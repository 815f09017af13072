/*
 * Exercises the markets popup as a whole: its set of pages, the page it opens on, arrows and
 * drags, links, closing, and the animation after a purchase. Tests of the building start with
 * Building, where the market loop has already opened the popup, while tests that pick a market
 * start with no loop and open the popup themselves with MarketOpenProperties. Popup, Shown and
 * Pages read the live state at each call, so they are called again after a page turn. Glides and
 * animations advance only with the testbed's simulated seconds, which must pass before the result
 * is checked.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Markets;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Summons;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Shop;

/// <summary>The markets popup by taps and drags: which pages it has, where it opens, paging, closing, the flying copy.</summary>
[Collection(ScreensCollection.Name)]
public sealed class MarketsPopupTests
{
    private static MarketsBehaviour Popup(SummonTestbed bed) => (MarketsBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Brix.Client.Screens.Framework.Popup.Market);

    /// <summary>
    /// Needs a current page: with none, the dereference throws instead of returning a default
    /// market.
    /// </summary>
    private static MarketId Shown(SummonTestbed bed) => (MarketId)Popup(bed).Current!.Market.Id;

    private static List<MarketId> Pages(SummonTestbed bed) => Popup(bed).ShownMarkets.Select(p => (MarketId)p.Market.Id).ToList();

    /// <summary>The market building's loop, which opens the popup on the base market.</summary>
    private static SummonTestbed Building() => new(CoreLoop.Market, MarketsDemo.Build);

    /// <summary>The pages' glide to their slot, with room to spare.</summary>
    private const float Settle = 2f;

    /// <summary>A horizontal drag across the pages by <paramref name="distance"/> pixels (negative: leftwards), then the glide.</summary>
    private static void Drag(SummonTestbed bed, float distance)
    {
        // Refreshes the host first, so that the corners read next belong to the current layout.
        bed.Host.Refresh();
        var corners = Popup(bed).ScrollPanelsBehaviour!.Owner.Rect!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        // World Y grows upwards while pointer Y is measured from the top, hence the flip: on a
        // screen 1080 high, a centre at Y 400 is pressed at 680.
        var start = new Vector2(centre.X, bed.Host.Screen.Height - centre.Y);
        bed.Host.Input.PointerDown(start);
        bed.Frames(1);
        // Moves in six equal steps with a frame after each, so the popup sees a continuing drag
        // rather than one jump. A distance of -500 passes through about -83, -167, -250 and so on
        // to -500, and the pointer is released at that same point.
        for (var i = 1; i <= 6; i++)
        {
            bed.Host.Input.PointerMove(start + new Vector2(distance * i / 6, 0));
            bed.Frames(1);
        }

        bed.Host.Input.PointerUp(start + new Vector2(distance, 0));
        bed.Seconds(Settle);
    }

    [Fact]
    public void Only_the_markets_the_player_may_use_get_a_page_and_the_others_stay_hidden()
    {
        using var bed = Building();
        var popup = Popup(bed);
        var available = popup.AvailableMarkets();
        // A player without a guild has no guild market; no dungeon runs in the demo's calendar here.
        Assert.DoesNotContain((Market)MarketId.Guild, available);
        // Built by filtering the fixed page order, so the comparison checks the sequence of the
        // pages as well as which ones exist.
        var expected = MarketScreen.PageOrder.Select(p => p.Market).Where(m => available.Contains(m)).ToList();
        Assert.Equal(expected, Pages(bed));
        Assert.Contains(MarketId.Base, expected);
        Assert.Contains(MarketId.Retirement, expected);
        foreach (var page in popup.MarketBehaviours)
        {
            // Pages of unavailable markets still exist in MarketBehaviours; they must be inactive,
            // not absent.
            Assert.Equal(expected.Contains((MarketId)page.Market.Id), page.Owner.ActiveSelf);
        }

        Assert.True(popup.GoLeftButton!.Owner.ActiveSelf && popup.GoRightButton!.Owner.ActiveSelf);
        Assert.True(popup.GoLeftButton.Interactable && popup.GoRightButton.Interactable);
    }

    [Theory]
    [InlineData(MarketId.Retirement, MarketId.Retirement)]
    [InlineData(MarketId.Prestige, MarketId.Prestige)]
    [InlineData(MarketId.Base, MarketId.Base)]
    // Without a guild the guild market has no page: the popup opens on its first page.
    [InlineData(MarketId.Guild, MarketId.Base)]
    public void The_popup_opens_on_the_market_it_was_asked_for(MarketId asked, MarketId shown)
    {
        // With no core loop active, the popup is opened by the explicit call alone, and the asked
        // market decides the page.
        using var bed = new SummonTestbed(CoreLoop.None, MarketsDemo.Build);
        bed.Context.PopupModel.OpenPopup(Brix.Client.Screens.Framework.Popup.Market, new MarketsBehaviour.MarketOpenProperties { MarketId = asked, FromPrefab = true });
        bed.Seconds(1.2f);
        Assert.Equal(shown, Shown(bed));
        Assert.Equal(Popup(bed).Current!.Title, Popup(bed).TitleText!.Text);
    }

    [Theory]
    [InlineData(MarketId.Base, new[] { 2, 1 })]
    [InlineData(MarketId.Retirement, new[] { 13 })]
    [InlineData(MarketId.Prestige, new[] { 4 })]
    public void Each_page_shows_the_currencies_it_sells_for(MarketId market, int[] currencies)
    {
        using var bed = new SummonTestbed(CoreLoop.None, MarketsDemo.Build);
        bed.Context.PopupModel.OpenPopup(Brix.Client.Screens.Framework.Popup.Market, new MarketsBehaviour.MarketOpenProperties { MarketId = market, FromPrefab = true });
        bed.Seconds(1.2f);
        // The currency strip lives in a scene of its own. Root objects without a panel yield null
        // and are passed over.
        var strip = bed.Host.Scenes.GetScene(PanelId.CurrenciesUI.Id)!.RootObjects.Select(o => o.GetComponentInChildren<CurrenciesPanel>(true)).First(p => p != null)!;
        // Ties the strip to this popup before its content is compared, so currencies set by
        // another screen cannot satisfy the test. The order counts too: the base market needs 2
        // before 1.
        Assert.Same(Popup(bed), strip.CurrentProperties!.Behaviour);
        Assert.Equal(currencies.Select(GameCurrency.Get), strip.CurrentProperties.Currencies);
    }

    [Fact]
    public void The_right_arrow_runs_through_every_page_and_comes_back_round_and_the_left_one_wraps_backwards()
    {
        using var bed = Building();
        var popup = Popup(bed);
        var pages = Pages(bed);
        var visited = new List<MarketId>();
        // As many clicks as there are pages makes one full round: pages A, B, C are visited as B,
        // C, A, which is the list without its head and with the head appended.
        for (var i = 0; i < pages.Count; i++)
        {
            bed.Click(popup.GoRightButton!.Owner);
            bed.Seconds(Settle);
            visited.Add(Shown(bed));
        }

        Assert.Equal(pages.Skip(1).Append(pages[0]), visited);

        // From the first page the left arrow goes round to the last.
        bed.Click(popup.GoLeftButton!.Owner);
        bed.Seconds(Settle);
        Assert.Equal(pages[^1], Shown(bed));
        Assert.Equal(pages[^1], (MarketId)Popup(bed).Current!.Market.Id);
        // Items name their market by text id, so the page's number is first translated through the
        // market definitions.
        Assert.All(popup.Current!.Items, i => Assert.Equal(bed.Game.DefinitionsModel.MarketsDefModel.GetDefinition((int)pages[^1])!.id, i.MarketRewardDefData.market_id));
    }

    [Theory]
    [InlineData(-500f, 1)]
    [InlineData(500f, -1)]
    [InlineData(-150f, 0)]
    [InlineData(150f, 0)]
    public void A_drag_past_the_threshold_turns_one_page_and_a_short_one_springs_back(float distance, int step)
    {
        using var bed = Building();
        var pages = Pages(bed);
        Drag(bed, distance);
        // The double modulo wraps negative steps, because % keeps the sign in C#. With 5 pages,
        // step -1 gives -1, then 4 after adding 5, which is the last page; step 1 gives 1 and step
        // 0 stays on the first.
        Assert.Equal(pages[((step % pages.Count) + pages.Count) % pages.Count], Shown(bed));
        // The drag state must be over and the page must accept input again, whether it turned or
        // sprang back.
        Assert.False(Popup(bed).IsDragging);
        Assert.True(Popup(bed).Current!.IsParentInteractive);
    }

    [Fact]
    public void Closing_the_popup_of_the_market_building_closes_the_building_too()
    {
        using var bed = Building();
        Assert.Equal(CoreLoop.Market, bed.Context.CoreLoopModel.ActivatedLoop);
        bed.Click(Popup(bed).CloseButton!.Owner);
        bed.Seconds(1.5f);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Brix.Client.Screens.Framework.Popup.Market));
        Assert.Equal(CoreLoop.None, bed.Context.CoreLoopModel.ActivatedLoop);
        // Closing must also deactivate the pages themselves, not just the popup and the loop.
        Assert.All(Popup(bed).MarketBehaviours, p => Assert.False(p.Owner.ActiveSelf));
    }

    /// <summary>
    /// The part after the colon may be a market's text id or its number, so "market:4" gives Arena.
    /// An unknown name falls back to the base market.
    /// </summary>
    [Theory]
    [InlineData("market:retirement", MarketId.Retirement)]
    [InlineData("market:4", MarketId.Arena)]
    [InlineData("market:no_such_market", MarketId.Base)]
    [InlineData("", MarketId.Base)]
    public void A_link_names_its_market_by_text_id_or_number(string link, MarketId market)
    {
        using var bed = new SummonTestbed(CoreLoop.None, MarketsDemo.Build);
        Assert.Equal((Market)market, MarketsBehaviour.MarketFromLink(UnknownPopupProperties.Parse(link), bed.Game.DefinitionsModel));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_purchase_sends_a_copy_of_the_cell_flying_and_the_cell_plays_its_own_animation(int limit)
    {
        using var bed = Building();
        var page = Popup(bed).Current!;
        // The limit picks the case: 1 makes this purchase the last unit, 3 leaves two more. Locked
        // cells are excluded because their tap would not buy.
        var cell = page.Cells.First(c => c.Item is { } i && i.MarketRewardDefData.price_type == "Currencies" && i.MarketRewardDefData.buy_count == limit && !c.BuyButton!.IsLocked);
        var id = cell.Item!.MarketRewardDefData.id;

        bed.Click(cell.BuyButton!.Owner);
        var flying = Popup(bed).FlyingMarketItems!;
        // Exactly one copy may be playing, and it must be a separate object from the tapped cell
        // while carrying the same item.
        var copy = Assert.Single(flying.Playing);
        Assert.NotSame(cell, copy);
        Assert.Equal(id, copy.Item!.MarketRewardDefData.id);
        var animator = copy.Owner.GetComponent<MarketItemAnimator>()!;
        Assert.False(animator.BuyPanel!.ActiveSelf);
        // The last unit bursts and leaves the cell without its icon; one with more to buy springs its icon back.
        Assert.Equal(limit == 1, animator.BoomImage!.Owner.ActiveSelf);
        Assert.Equal(limit != 1, cell.ItemIconContainer!.ActiveSelf);
        Assert.Equal(limit == 1, cell.IsBought);

        // Checks the copy in mid-flight at 0.6 seconds, when its content has left the origin. A
        // second later the playing list must be empty and the copy inactive.
        bed.Seconds(0.6f);
        Assert.NotEqual(Vector3.Zero, animator.ContentContainer!.Transform.LocalPosition);
        bed.Seconds(1);
        Assert.Empty(flying.Playing);
        Assert.False(copy.Owner.ActiveSelf);
        // The cell is drawn again with the purchase counted.
        Assert.True(cell.ItemIconContainer.ActiveSelf);
        Assert.Equal("1 / " + limit, cell.LimitText!.Text);
    }

    [Fact]
    public void A_refresh_right_after_a_purchase_waits_a_moment()
    {
        using var bed = Building();
        var page = Popup(bed).Current!;
        var model = bed.Game.MarketsModel.Get(MarketId.Base);
        var cell = page.Cells.First(c => c.Item is { } i && i.MarketRewardDefData.price_type == "Currencies" && !c.BuyButton!.IsLocked);
        bed.Click(cell.BuyButton!.Owner);
        Assert.True(page.IsRefreshLocked);
        bed.Click(page.FreeRefreshButton!.Owner);
        // Still the generation made on opening: the tap during the lock changed nothing.
        Assert.Equal(1, model.Record.Generations);

        // The wait is taken from the page's own lock constant plus a small margin, so it follows
        // if that constant changes.
        bed.Seconds(DefaultMarketBehaviour.RefreshLockSeconds + 0.2f);
        bed.Click(page.FreeRefreshButton.Owner);
        Assert.Equal(2, model.Record.Generations);
    }
}
