/*
 * Checks that the offer button and the timed pack button in the HUD show the sticker named by
 * their offer's definition, and that the sticker is hidden when no picture is found for it. Each
 * test builds the demo city, lets it run, closes the popups and then reads the button's
 * OfferSticker; the last one also swaps StickerLookup and calls Refresh.
 */
using Brix.Client.Screens.Shop.Offers;
using Brix.Client.Tests.Screens.City;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Shop;

[Collection(ScreensCollection.Name)]
public sealed class OfferStickerTests
{
    private static CityTestbed City(Action<GameContext> prepare) => new(build: scene => OffersDemo.Build(scene, Tests.Art.ArtFiles.Root, prepare));

    [Fact]
    public void The_offer_button_wears_its_offers_sticker()
    {
        using var bed = City(OffersDemo.Reach(15));
        bed.Seconds(2.5f);
        bed.Context.PopupModel.CloseAllPopups();
        bed.Seconds(1);
        var offer = bed.Find("OfferButton").GetComponent<OfferHUDButtonBehaviour>()!;
        Assert.True(offer.Owner.ActiveSelf);
        Assert.True(offer.OfferSticker!.Owner.ActiveSelf);
        Assert.Equal(offer.OfferData!.DefData.icon_sticker, offer.OfferSticker.Sprite!.Name);
        // Rules out that the names above agree only because both are empty.
        Assert.False(string.IsNullOrEmpty(offer.OfferData.DefData.icon_sticker));
    }

    [Fact]
    public void The_timed_pack_button_wears_the_bought_packs_sticker()
    {
        using var bed = City(OffersDemo.BoughtWeek);
        bed.Seconds(2.5f);
        bed.Context.PopupModel.CloseAllPopups();
        bed.Seconds(1);
        var timed = bed.Find("TimedPackButton").GetComponent<OfferTimedPackReadyHUDButtonBehaviour>()!;
        Assert.True(timed.Owner.ActiveSelf);
        Assert.Equal(timed.OfferData!.DefData.icon_sticker, timed.OfferSticker!.Sprite!.Name);
        // The bought week must be the offer behind the button, or the sticker match would prove
        // little.
        Assert.Equal("week", timed.OfferData.DefData.id);
        Assert.True(timed.OfferSticker.Owner.ActiveSelf);
    }

    [Fact]
    public void An_offer_whose_sticker_has_no_picture_keeps_the_sticker_hidden()
    {
        using var bed = City(OffersDemo.Reach(15));
        bed.Seconds(2.5f);
        bed.Context.PopupModel.CloseAllPopups();
        bed.Seconds(1);
        var offer = bed.Find("OfferButton").GetComponent<OfferHUDButtonBehaviour>()!;
        // Shown at first, so that hiding it below is the effect of the lookup.
        Assert.True(offer.OfferSticker!.Owner.ActiveSelf);
        // Returning null stands for a missing picture. It must be set before Refresh, which looks
        // the sticker up again.
        offer.StickerLookup = _ => null;
        offer.Refresh();
        // Only the sticker goes; the button itself stays usable.
        Assert.True(offer.Owner.ActiveSelf);
        Assert.False(offer.OfferSticker.Owner.ActiveSelf);
    }
}
