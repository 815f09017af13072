/*
 * The wallet as its readers see it: lookups by currency and detached preview records, with no
 * member that changes a stored amount.
 */
namespace QuillMoor.Game;

public interface ICurrencyModel
{
    IReadOnlyList<CurrencyData> PlayerCurrenciesReadOnly { get; }

    string? GetCurrencySpriteId(GameCurrency currency);

    long GetCurrencyAmount(GameCurrency currency);

    CurrencyData CreateNewCurrencyData(int currencyId, long amount);

    CurrencyData GetCurrencyData(GameCurrency currency);

    string? GetCurrencyIconId(GameCurrency currency);

    bool BuyConfirmationEnabled(int currencyId);
}
