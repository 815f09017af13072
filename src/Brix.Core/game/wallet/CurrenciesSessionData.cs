/*
 * Holds the list of currency amounts and rejects a stored list that breaks the wallet's rules: the
 * list exists, ids are positive, amounts are not negative and no id repeats.
 */
namespace QuillMoor.Game;

/// <summary>The stored wallet under "currency_storage".</summary>
public sealed class CurrenciesSessionData : IValidatedSessionData
{
    public List<CurrencySessionData> Currencies { get; set; } = new();

    public void Validate()
    {
        if (Currencies is null)
        {
            throw new InvalidDataException("currency_storage: Currencies missing");
        }

        var seen = new HashSet<int>();
        foreach (var currency in Currencies)
        {
            if (currency is null || currency.DefId <= 0)
            {
                throw new InvalidDataException("currency_storage: bad currency id");
            }

            if (currency.Amount < 0)
            {
                throw new InvalidDataException($"currency_storage: negative amount {currency.Amount} of currency {currency.DefId}");
            }

            // Lookups elsewhere stop at the first record with an id, so a second one would hold an
            // amount that is not read.
            if (!seen.Add(currency.DefId))
            {
                throw new InvalidDataException($"currency_storage: currency {currency.DefId} stored twice");
            }
        }
    }
}
