/*
 * Opens the currency detail popup for gems and checks its content and its height. One test reaches
 * it by tapping the HUD icon and then empties the wallet under the open popup; the other opens it
 * directly with and without ReadOnly and measures the window. Both let game time pass before they
 * fetch the behaviour from the popup model.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.City;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Shop;

[Collection(ScreensCollection.Name)]
public sealed class CurrencyDetailTests
{
    [Fact]
    public void A_tap_on_a_hud_currency_icon_opens_its_read_only_detail_which_follows_the_wallet()
    {
        using var bed = new CityTestbed(game => game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 1234));
        bed.Click(bed.Find("Hud").FindDeep("Gems")!.FindDeep("Icon")!);
        bed.Seconds(1);
        var detail = (CurrencyDetailBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.CurrencyDetail);
        Assert.True(detail.IsActive);
        Assert.Equal(GameCurrencyId.Gem, detail.CurrencyData.CurrencyId);
        Assert.Equal("Gems", detail.TitleText!.Text);
        var gems = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        Assert.Equal(Brix.Core.Framework.NumberFormatter.ToFormattedString(gems), detail.AmountText!.Text);
        Assert.True(detail.CountPanel!.ActiveSelf);
        Assert.False(detail.UseButton!.Owner.ActiveSelf);

        // Paying the whole balance takes the wallet to exactly 0, where the text reads "0" but the
        // count panel is hidden. The popup is not reopened, so it must follow the wallet itself.
        bed.Game.PriceModel.Pay(Price.GetGemPrice(gems));
        bed.Seconds(0.1f);
        Assert.Equal("0", detail.AmountText.Text);
        Assert.False(detail.CountPanel.ActiveSelf);
    }
    // The window ends a frame's margin below what it shows, with or without the use button.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_detail_window_is_as_tall_as_what_it_shows(bool readOnly)
    {
        // The link is set in both runs, leaving ReadOnly as the only difference between them.
        using var bed = new CityTestbed(game => game.DefinitionsModel.CurrencyDefModel.GetDefinition(GameCurrencyId.Gem.Id)!.use_prelink = Popup.CurrencyShop.Id);
        bed.Context.PopupModel.OpenPopup(Popup.CurrencyDetail, new CurrencyDetailBehaviour.OpenProperties
        {
            CurrencyData = bed.Game.CurrencyModelReadOnly.GetCurrencyData(GameCurrencyId.Gem),
            ReadOnly = readOnly,
            FromPrefab = true,
        });
        bed.Seconds(1);
        bed.Host.Refresh();
        var detail = (CurrencyDetailBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.CurrencyDetail);
        Assert.Equal(!readOnly, detail.UseButton!.Owner.ActiveSelf);

        var window = detail.Window!.WorldBounds();
        var last = (readOnly ? detail.DescriptionText!.Owner.Parent! : detail.UseButton.Owner).Rect!.WorldBounds();
        // Height over SizeDelta.Y is the canvas scale, so the margin is 80 canvas units: a window
        // drawn 300 high for a SizeDelta of 600 allows 40.
        var margin = window.Height / detail.Window.SizeDelta.Y * 80;
        Assert.True(last.Y >= window.Y, $"{last} runs out of the window {window}");
        Assert.True(last.Y - window.Y <= margin, $"the window {window} leaves an empty band below {last}");
    }
}
