/*
 * Opens the reset screen on its own in a summon testbed and follows its links to other popups.
 * OpenReset builds a canvas at the campaign's popup order and creates the view on it; a test then
 * clicks a link, lets time pass and asks the popup model what has opened. Sorting orders are
 * compared because a popup that opens beneath the reset screen would be active yet hidden.
 */
using Brix.Client.Screens.Campaign.Reset;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Markets;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Summons;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Campaign;

/// <summary>From the reset screen the player sees the prestige held, reads what both prestiges are and reaches the market that spends it.</summary>
[Collection(ScreensCollection.Name)]
public sealed class ResetScreenLinksTests
{
    /// <summary>
    /// The view lives in the caller's testbed, so it can be used only until that is disposed.
    /// </summary>
    private static ResetCampaignBehaviour OpenReset(SummonTestbed bed)
    {
        var art = new ArtLibrary(bed.Host, Tests.Art.ArtFiles.Root);
        var canvas = new ScreenKit(bed.Host).Canvas(bed.Host.Scenes.ActiveScene, "CampaignPopups", Brix.Client.Screens.Campaign.CampaignScene.PopupCanvasOrder);
        // The text function ignores the key and returns the English wording, so no language table
        // is needed.
        var view = ResetCampaignBehaviour.Create(canvas, art, bed.Game, new EventAggregator(), (_, english) => english);
        view.Open();
        bed.Seconds(0.5f);
        return view;
    }

    [Fact]
    public void The_shop_button_beside_the_prestige_held_opens_the_prestige_market_above_the_reset_screen()
    {
        using var bed = new SummonTestbed(CoreLoop.None, MarketsDemo.Build);
        // Added before the screen opens; the exact text "1234" also relies on the testbed starting
        // with no prestige.
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Prestige, 1234);
        var view = OpenReset(bed);
        Assert.Equal("1234", view.OwnedPrestigeText);

        bed.Click(view.MarketButton.Owner);
        bed.Seconds(2);
        var markets = MarketsDemo.Popup(bed.Context);
        Assert.NotNull(markets);
        Assert.Equal(MarketId.Prestige, (MarketId)markets.Current!.Market.Id);
        Assert.True(markets.Owner.GetComponent<Brix.Engine.Ui.Canvas>()!.SortingOrder > Brix.Client.Screens.Campaign.CampaignScene.PopupCanvasOrder, "the market must draw above the reset screen");
        // The market is laid over the reset screen and does not replace it, so closing it leads
        // back here.
        Assert.True(view.IsShown);
    }

    /// <summary>
    /// The number is the def_id the detail popup must show, so swapped buttons would fail.
    /// </summary>
    [Theory]
    [InlineData("Prestige", 4)]
    [InlineData("RawPrestige", 8)]
    public void A_tap_on_a_prestige_line_shows_that_currency_read_only(string line, int currency)
    {
        using var bed = new SummonTestbed(CoreLoop.None, MarketsDemo.Build);
        // The detail popup has to be registered with the host before the tap that opens it.
        CurrencyDetailBehaviour.Register(bed.Host, new ScreenKit(bed.Host));
        var view = OpenReset(bed);
        var button = line == "Prestige" ? view.PrestigeDetailButton : view.RawPrestigeDetailButton;

        bed.Click(button.Owner);
        bed.Seconds(1);
        Assert.True(bed.Context.PopupModel.IsPopupActive(Popup.CurrencyDetail));
        var detail = (CurrencyDetailBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.CurrencyDetail);
        Assert.Equal(currency, detail.CurrencyData.def_id);
        Assert.False(detail.UseButton!.Owner.ActiveInHierarchy, "the detail opened from the reset screen leads nowhere else");
        Assert.True(detail.Owner.GetComponent<Brix.Engine.Ui.Canvas>()!.SortingOrder > Brix.Client.Screens.Campaign.CampaignScene.PopupCanvasOrder, "the detail must draw above the reset screen");
    }
}
