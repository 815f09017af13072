/*
 * Checks which popup, and which section of it, opens from the buttons on a currency bar. Most
 * tests trigger the event such a button sends, let time pass for the popup to open, and then ask
 * the popup model or the popup itself what is shown. One test builds a real strip and taps its
 * plus, which covers the way from the button to the event as well.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.CurrencyShops;
using Brix.Client.Screens.Shop.Markets;
using Brix.Client.Tests.Screens.Dungeon;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(DungeonTestbed.Collection)]
public sealed class CurrencyBarRoutesTests
{
    /// <summary>
    /// Registers the shop and market screens on the host before any event is sent, so that a
    /// request has a popup to open.
    /// </summary>
    private static DungeonTestbed Bed()
    {
        var bed = new DungeonTestbed(open: false);
        CurrencyShopScreen.Register(bed.Host);
        MarketScreen.Register(bed.Host);
        return bed;
    }

    /// <summary>
    /// Currencies 6 and 7 share the Keys section, so a section cannot be traced back to a single
    /// currency.
    /// </summary>
    [Theory]
    [InlineData(6, CurrencyShop.Keys)]
    [InlineData(7, CurrencyShop.Keys)]
    [InlineData(2, CurrencyShop.Gems)]
    [InlineData(1, CurrencyShop.Gold)]
    [InlineData(5, CurrencyShop.HeroStone)]
    [InlineData(4, CurrencyShop.Prestige)]
    public void A_bars_plus_opens_the_currency_shop_on_that_currencys_section(int currency, CurrencyShop section)
    {
        using var bed = Bed();
        bed.Context.EventAggregator.Trigger(new CurrencyBehaviour.CurrencyAddRequestedEvent(GameCurrency.Get(currency), false));
        bed.Seconds(1.5f);
        Assert.True(bed.IsOpen(Popup.CurrencyShop));
        // The section is read from the properties the popup was opened with, which shows that the
        // route passed it on.
        var opened = (CurrencyShopOpenProperties)bed.Popup<CurrencyShopBehaviour>(Popup.CurrencyShop).GetOpenProperties()!;
        Assert.Equal(section, opened.Shop);
    }

    [Theory]
    [InlineData(6, CurrencyShop.Keys)]
    [InlineData(7, CurrencyShop.Keys)]
    [InlineData(5, CurrencyShop.HeroStone)]
    [InlineData(4, CurrencyShop.Prestige)]
    public void A_strip_bar_of_a_currency_with_a_shop_section_shows_a_plus_whose_tap_opens_that_section(int currency, CurrencyShop section)
    {
        using var bed = new DungeonTestbed();
        CurrencyShopScreen.Register(bed.Host);
        bed.Context.CurrenciesPresentationModel.ShowCurrencies(bed.Screen, [GameCurrency.Get(currency)]);
        bed.Seconds(1);
        // The panel is searched for in the loaded scenes and in the persistent one, so the test
        // does not depend on where it lives. Single also fails if two active bars show the same
        // currency.
        var bar = bed.Host.Scenes.LoadedScenes.Append(bed.Host.Scenes.PersistentScene)
            .SelectMany(s => s.RootObjects).SelectMany(r => r.GetComponentsInChildren<CurrenciesPanel>())
            .SelectMany(p => p.BehaviourCurrencies).Single(b => b.Owner.ActiveInHierarchy && b.Id == GameCurrency.Get(currency));
        Assert.True(bar.PlusButton!.ActiveInHierarchy, "the bar offers no purchase");

        bed.Click(bar.PlusButton);
        bed.Seconds(1.5f);
        Assert.True(bed.IsOpen(Popup.CurrencyShop));
        var opened = (CurrencyShopOpenProperties)bed.Popup<CurrencyShopBehaviour>(Popup.CurrencyShop).GetOpenProperties()!;
        Assert.Equal(section, opened.Shop);
    }

    [Fact]
    public void A_locked_strip_opens_nothing_and_a_currency_without_a_shop_opens_nothing()
    {
        using var bed = Bed();
        // Gold has a shop section, so only the lock can keep the popup closed here.
        bed.Context.EventAggregator.Trigger(new CurrenciesPresentationModel.LockRequestedEvent());
        bed.Context.EventAggregator.Trigger(new CurrencyBehaviour.CurrencyAddRequestedEvent(GameCurrencyId.Gold, false));
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsSomePopupActive);

        // The strip is unlocked before the second request; otherwise the lock alone would explain
        // why nothing opens, and the missing shop would go untested.
        bed.Context.EventAggregator.Trigger(new CurrenciesPresentationModel.UnLockRequestedEvent());
        bed.Context.EventAggregator.Trigger(new CurrencyBehaviour.CurrencyAddRequestedEvent(GameCurrencyId.DisassembleTag, false));
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsSomePopupActive);
    }

    [Fact]
    public void A_tickets_plus_offers_the_tickets_of_its_entrance()
    {
        using var bed = Bed();
        bed.Context.EventAggregator.Trigger(new CurrencyBehaviour.CurrencyAddRequestedEvent(GameCurrencyId.DungeonTicket, false));
        bed.Seconds(1);
        Assert.True(bed.IsOpen(Popup.BuyTickets));
        // Tickets have a popup of their own. This check catches a route that opens the general
        // shop as well.
        Assert.False(bed.IsOpen(Popup.CurrencyShop));
    }

    [Theory]
    [InlineData(13, MarketId.Retirement)]
    [InlineData(17, MarketId.Arena)]
    // The guild coin's market is a tab only a guild member has; the screen's own rule picks another tab without one.
    public void A_bars_market_button_opens_the_market_of_its_currency(int currency, MarketId market)
    {
        using var bed = Bed();
        // The market event carries the currency's data from the game's model, where the plus event
        // carries only its id.
        var data = bed.Game.CurrencyModel.GetCurrencyData(GameCurrency.Get(currency));
        bed.Context.EventAggregator.Trigger(new CurrencyWithShopBehaviour.CurrencyMarketButtonClicked(data));
        bed.Seconds(1);
        Assert.True(bed.IsOpen(Popup.Market));
        var popup = (MarketsBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.Market);
        Assert.Equal(Market.Get((int)market), popup.Current!.Market);
    }

    [Fact]
    public void A_market_button_of_a_currency_without_a_market_opens_nothing()
    {
        using var bed = Bed();
        // Gold has a shop section but no market, so this shows that the market button does not
        // fall back to the shop.
        bed.Context.EventAggregator.Trigger(new CurrencyWithShopBehaviour.CurrencyMarketButtonClicked(bed.Game.CurrencyModel.GetCurrencyData(GameCurrencyId.Gold)));
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsSomePopupActive);
    }
}
