using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>A filler that completes a row of the grid.</summary>
public sealed class CurrencyShopElementDataEmpty : CurrencyShopElementData
{
    public CurrencyShop CurrencyShop { get; init; } = CurrencyShop.Packs;

    public override CurrencyShop GetShopType() => CurrencyShop;
}
