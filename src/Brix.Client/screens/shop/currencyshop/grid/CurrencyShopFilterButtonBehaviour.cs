using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>A tab of the currency shop: jumps to its section; its selected image shows while it is on.</summary>
public sealed class CurrencyShopFilterButtonBehaviour : Behaviour
{
    public CurrencyShop OffersShop { get; set; }

    public SceneObject? SelectedImage { get; set; }

    public TextButtonElement? Button { get; set; }

    public bool IsOn { get; set; }

    public void RefreshSelected() => SelectedImage?.SetActive(IsOn);
}
