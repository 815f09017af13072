using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class CurrencyShopBuyCommandInputData : ICommandInputData
{
    /// <summary>The def_id of the "CurrencyShopPrices" row.</summary>
    public int CurrencyShopPriceDefId { get; set; }

    public string GetCommandName() => "currency_shop:buy";
}
