/*
 * Listens for paid prices and passes the currency ones to OnCurrencyPayed, where a derived kind
 * checks its target and counts. Derived kinds inherit the registration and need only that
 * override.
 */
namespace QuillMoor.Game;

/// <summary>Base of the kinds that count what the player pays: hands every currency price on to the kind.</summary>
public abstract class PricePayedDailyQuest : DailyQuest
{
    public override void RegisterEvents() => EventAggregatorGame.Register<PriceModel.PricePayedEvent>(OnPricePayed);

    public override void UnregisterEvents() => EventAggregatorGame.Unregister<PriceModel.PricePayedEvent>(OnPricePayed);

    /// <summary>
    /// Does nothing here, so a kind without an override counts nothing.
    /// </summary>
    protected virtual void OnCurrencyPayed(GameCurrency gameCurrency, long amount)
    {
    }

    private void OnPricePayed(PriceModel.PricePayedEvent evt)
    {
        switch (evt.Price.Type)
        {
            // These prices involve no currency amount to count.
            case PriceType.Free:
            case PriceType.Products:
            case PriceType.Ad:
                return;
            case PriceType.Currencies:
                OnCurrencyPayed(GameCurrency.Get(evt.Price.Id), evt.Price.Amount);
                return;
            // A new price type must be given a case here, or paying with it throws.
            default:
                throw new ArgumentOutOfRangeException(nameof(evt), "Unknown price type " + evt.Price.Type);
        }
    }
}
