/*
 * Covers buying dungeon tickets, from the plus on the currency bar to the changed balances. The
 * first test raises the bar's add request itself, then checks the popup's amount, limit, layout
 * and price before buying two tickets. The second taps the real plus and checks which entrance and
 * currency the popup was opened with. The expectations follow the entrance's purchase limit from
 * the definitions, so they hold for limited and unlimited entrances.
 */
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Dungeon;

[Collection(DungeonTestbed.Collection)]
public sealed class BuyTicketsTests
{
    [Fact]
    public void The_plus_of_the_ticket_opens_the_shop_whose_amount_prices_and_buys_the_tickets_within_the_limit()
    {
        using var bed = new DungeonTestbed();
        var game = bed.Game;
        var entrance = EntranceId.DungeonEntrance.Id;
        var row = game.DefinitionsModel.EntranceDefModel.GetDefinition(entrance)!;
        // A negative maximum means no limit in the expectations below, and the counter shows just
        // for a positive one.
        var max = game.EntrancesModelReadOnly.GetMaxBuyCount(row);
        bed.Context.EventAggregator.Trigger(new CurrencyBehaviour.CurrencyAddRequestedEvent(GameCurrencyId.DungeonTicket, false));
        bed.Seconds(1);
        Assert.True(bed.IsOpen(Popup.BuyTickets));
        var popup = bed.Popup<BuyTicketsBehaviour>(Popup.BuyTickets);
        Assert.Equal(1, popup.Amount);
        var counter = popup.BuyButtonWithLimit!.LimitCounterWidget!;
        Assert.Equal(max > 0, counter.Owner.ActiveSelf);
        if (max > 0)
        {
            Assert.Equal(game.EntrancesModelReadOnly.GetBoughtCount(entrance) + "/" + max, counter.LimitText!.Text);

            // The count stays readable: off the buy button and its price, inside the window.
            bed.Host.Refresh();
            var limit = counter.LimitText.Owner.Rect!.WorldBounds();
            var overlap = limit.Intersect(popup.BuyButton!.Owner.Rect!.WorldBounds());
            // Rectangles that merely touch, or overlap by up to one unit in either direction,
            // pass; it takes more than one unit both ways to fail.
            Assert.False(overlap.Width > 1 && overlap.Height > 1, "the purchase count lies over the buy button");
            var window = popup.Owner.FindDeep("Window")!.Rect!.WorldBounds();
            Assert.True(limit.X >= window.X && limit.XMax <= window.XMax && limit.Y >= window.Y && limit.YMax <= window.YMax, "the purchase count runs off the window");
        }

        bed.Click(popup.Owner.FindDeep("Plus")!);
        // The amount starts at 1, so one plus gives 2 unless the maximum is 1, where it stays at
        // 1.
        Assert.Equal(Math.Min(2, max < 0 ? 2 : max), popup.Amount);
        for (var i = 0; i < 200; i++)
        {
            popup.OnPlusClicked();
        }

        // Without a limit the 200 further steps lead from 2 to 202. With one, the amount stops at
        // what is left to buy: a maximum of 10 with 3 bought gives 7.
        var expected = max < 0 ? 202 : max - game.EntrancesModelReadOnly.GetBoughtCount(entrance);
        Assert.Equal(expected, popup.Amount);
        // The amount is set back to 2 so that the price, the balances and the bought count can be
        // checked against a small known purchase.
        popup.SetAmount(2);
        var price = game.EntrancesModelReadOnly.GetTicketPrice(entrance, 2);
        Assert.Equal(price, Assert.Single(popup.BuyButton!.Prices));
        var tickets = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.DungeonTicket);
        var gems = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);

        bed.Click(popup.BuyButton.Owner);
        bed.Seconds(1);
        Assert.False(bed.IsOpen(Popup.BuyTickets));
        Assert.Equal(tickets + 2, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.DungeonTicket));
        Assert.Equal(gems - price.Amount, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        // The count is exactly 2 because the new testbed has no earlier purchases at this
        // entrance.
        Assert.Equal(2, game.EntrancesModelReadOnly.GetBoughtCount(entrance));
    }

    [Fact]
    public void The_dungeon_screens_ticket_bar_shows_a_plus_whose_tap_offers_the_dungeons_tickets()
    {
        using var bed = new DungeonTestbed();
        var bar = Bars(bed).Single(b => b.Id == GameCurrencyId.DungeonTicket);
        Assert.True(bar.PlusButton!.ActiveInHierarchy, "the ticket bar offers no purchase");

        bed.Click(bar.PlusButton);
        bed.Seconds(1);
        Assert.True(bed.IsOpen(Popup.BuyTickets));
        var opened = (BuyTicketsBehaviour.OpenProperties)bed.Popup<BuyTicketsBehaviour>(Popup.BuyTickets).GetOpenProperties()!;
        Assert.Equal(EntranceId.DungeonEntrance.Id, opened.EntranceId);
        Assert.Equal(GameCurrencyId.DungeonTicket, opened.Currency);
    }

    /// <summary>
    /// Collects the currency bars a player could see now, adding the persistent scene to the loaded
    /// ones. Hidden and empty bars are dropped, so the caller's Single fails if two visible bars
    /// show the ticket.
    /// </summary>
    private static List<CurrencyBehaviour> Bars(DungeonTestbed bed) =>
        bed.Host.Scenes.LoadedScenes.Append(bed.Host.Scenes.PersistentScene)
            .SelectMany(s => s.RootObjects).SelectMany(r => r.GetComponentsInChildren<CurrencyBehaviour>())
            .Where(b => b.Owner.ActiveInHierarchy && !b.IsEmpty).ToList();
}
