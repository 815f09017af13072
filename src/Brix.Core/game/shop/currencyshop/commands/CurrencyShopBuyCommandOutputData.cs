/*
 * Answers "currency_shop:buy" with no data, the same after a purchase and a short wallet.
 */
namespace QuillMoor.Game;

public sealed class CurrencyShopBuyCommandOutputData : CommandOutputData
{
}
