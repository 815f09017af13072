using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Checks and pays prices; only currency prices cost anything.</summary>
public sealed class PriceModel : GameModel, IPriceModel
{
    private readonly CurrencyModel _currencyModel;
    private readonly DefinitionsModel _definitionsModel;

    public PriceModel(GameContext context)
        : base(context)
    {
        _currencyModel = context.CurrencyModel;
        _definitionsModel = context.DefinitionsModel;
    }

    public bool CheckAmount(Price price) =>
        !price.CostsCurrency || _currencyModel.GetCurrencyAmount(GameCurrency.Get(price.Id)) >= price.Amount;

    /// <summary>A list passes when the wallet covers the sum of its prices of each currency; none or empty passes.</summary>
    public bool CheckAmount(IReadOnlyList<Price>? prices)
    {
        if (prices is null)
        {
            return true;
        }

        foreach (var (currencyId, total) in SumByCurrency(prices))
        {
            if (total is null || _currencyModel.GetCurrencyAmount(GameCurrency.Get(currencyId)) < total)
            {
                return false;
            }
        }

        return true;
    }

    public long GetMaxAmount(Price price)
    {
        if (price.Type != PriceType.Currencies || price.Amount <= 0)
        {
            return 0;
        }

        return _currencyModel.GetCurrencyAmount(GameCurrency.Get(price.Id)) / price.Amount;
    }

    public long GetMaxAmount(IReadOnlyList<Price>? prices)
    {
        if (prices is null || prices.Count == 0)
        {
            return 0;
        }

        var smallest = long.MaxValue;
        foreach (var price in prices)
        {
            smallest = Math.Min(smallest, GetMaxAmount(price));
        }

        return smallest <= 0 ? 0 : smallest;
    }

    /// <summary>Pays a price the wallet covers; returns false and takes nothing, raises nothing, when it does not.</summary>
    public bool Pay(Price price)
    {
        if (!price.CostsCurrency)
        {
            return true;
        }

        if (!_currencyModel.CurrencyAdd(GameCurrency.Get(price.Id), -price.Amount))
        {
            return false;
        }

        EventAggregator.Trigger(new PricePayedEvent { Price = price });
        return true;
    }

    /// <summary>Pays the whole list or, when the wallet does not cover it all, nothing.</summary>
    public bool Pay(IReadOnlyList<Price> prices)
    {
        if (!CheckAmount(prices))
        {
            return false;
        }

        foreach (var price in prices)
        {
            Pay(price);
        }

        return true;
    }

    /// <summary>Lowers, in place, the first currency price of each currency reward's id by that reward, never below 0.</summary>
    public List<Price> GetSubtractedPrice(List<Price> prices, IReadOnlyList<Reward> rewards)
    {
        ArgumentNullException.ThrowIfNull(prices);
        ArgumentNullException.ThrowIfNull(rewards);
        foreach (var reward in rewards)
        {
            ModifyPrice(prices, reward);
        }

        return prices;
    }

    public void ModifyPrice(List<Price> prices, Reward reward)
    {
        if (reward.RewardType != RewardType.Currencies)
        {
            return;
        }

        var index = prices.FindIndex(p => p.Type == PriceType.Currencies && p.Id == reward.TypeId);
        if (index < 0)
        {
            return;
        }

        var price = prices[index];
        var lowered = price.Amount - reward.Amount;
        prices[index] = new Price(price.Type, price.Id, lowered > 0 ? lowered : 0);
    }

    public int GetPriceDefId(PriceType type, string itemId) => type switch
    {
        PriceType.Currencies => _definitionsModel.CurrencyDefModel.GetDefinition(itemId, true, true)?.def_id ?? 0,
        PriceType.Products => _definitionsModel.ProductsDefModel.GetDefinition(itemId, true, true)?.def_id ?? 0,
        _ => 0,
    };

    // A null total marks a currency whose prices add up beyond a 64-bit amount: nobody can pay that.
    private static Dictionary<int, long?> SumByCurrency(IReadOnlyList<Price> prices)
    {
        var totals = new Dictionary<int, long?>();
        foreach (var price in prices)
        {
            if (!price.CostsCurrency)
            {
                continue;
            }

            var total = totals.TryGetValue(price.Id, out var sum) ? sum : 0;
            totals[price.Id] = total is long t && t <= long.MaxValue - price.Amount ? t + price.Amount : null;
        }

        return totals;
    }

    public sealed class PricePayedEvent : IEvent
    {
        public Price Price { get; init; }
    }
}
