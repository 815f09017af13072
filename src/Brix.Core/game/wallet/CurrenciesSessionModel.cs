/*
 * Finds, creates and changes the stored currency records by id, keeping amounts from going below
 * zero or overflowing when they are added to.
 */
namespace QuillMoor.Game;

public sealed class CurrenciesSessionModel : SessionModel<CurrenciesSessionData>
{
    public CurrencySessionData? GetCurrencySessionData(int currencyId, bool withCreate)
    {
        // Returns the live record, not a copy, so a caller that keeps it sees later changes of the
        // amount.
        var record = _sessionData.Currencies.Find(c => c.DefId == currencyId);
        if (record is null && withCreate)
        {
            record = new CurrencySessionData { DefId = currencyId, Amount = 0 };
            _sessionData.Currencies.Add(record);
        }

        return record;
    }

    public long GetCurrencyAmount(int currencyId) => GetCurrencySessionData(currencyId, false)?.Amount ?? 0;

    public void SetCurrencyAmount(int currencyId, long amount)
    {
        // Changes existing records only; an id without a record is left absent.
        foreach (var record in _sessionData.Currencies)
        {
            if (record.DefId == currencyId)
            {
                record.Amount = amount;
            }
        }
    }

    /// <summary>Adds a signed amount; a take-away larger than held or an overflow changes nothing and returns false.</summary>
    public bool AddAmount(int currencyId, long amount)
    {
        var held = GetCurrencyAmount(currencyId);
        // Holding 100, an amount of -150 would give -50 and is refused.
        if (amount < 0 && held + amount < 0)
        {
            return false;
        }

        long sum;
        try
        {
            sum = checked(held + amount);
        }
        catch (OverflowException)
        {
            return false;
        }

        // The record is created only after both checks pass, so a refused change leaves no new
        // zero record behind.
        GetCurrencySessionData(currencyId, true)!.Amount = sum;
        return true;
    }
}
