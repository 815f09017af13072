using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "CurrencyShopPrices".</summary>
public class CurrencyShopPricesDefModel : DefModel<CurrencyShopPriceDefData>
{
}
