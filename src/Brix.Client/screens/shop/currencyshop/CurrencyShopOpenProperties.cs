using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>Opens the currency shop on a section; the gems unless set.</summary>
public sealed class CurrencyShopOpenProperties : ScreenProperties
{
    public CurrencyShop Shop { get; set; } = CurrencyShop.Gems;
}
