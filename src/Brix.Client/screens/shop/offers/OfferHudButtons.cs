using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.CurrencyShops;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>What the offer and subscription HUD buttons share: opening the currency shop on gems over the city.</summary>
internal static class OfferHudButtons
{
    public static void OpenShop(Behaviour button, IPopupProcessor? hud, IOfferDataReadOnly? offer, ISubscriptionDataReadOnly? subscription)
    {
        button.PresentationContext?.PopupModel.OpenPopup(Popup.CurrencyShop, new CurrencyShopOpenProperties { Shop = CurrencyShop.Gems, Offer = offer, Subscription = subscription, FromPrefab = true }, hud);
        button.EventAggregator?.Trigger(new App.Audio.MusicManager.RequestSoundTypeEvent { SoundType = App.Audio.SoundType.EnterCurrencyShop });
    }
}
