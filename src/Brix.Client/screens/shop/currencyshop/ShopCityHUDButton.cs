using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>The city's shop button: opens the currency shop through the HUD, which hides while it is open.</summary>
public sealed class ShopCityHUDButton : ButtonElement
{
    public IPopupProcessor? Hud { get; set; }

    protected override void OnClicked()
    {
        base.OnClicked();
        PresentationContext?.PopupModel.OpenPopup(Popup.CurrencyShop, new CurrencyShopOpenProperties { FromPrefab = true }, Hud);
    }
}
