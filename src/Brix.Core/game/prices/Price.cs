/*
 * Describes a cost as a type, an id within that type and an amount, with factories for common
 * cases. Building one checks nothing and touches no wallet; PriceModel checks and pays it, and
 * uses CostsCurrency to skip prices that take nothing.
 */
namespace QuillMoor.Game;

/// <summary>What an action costs; only a Currencies price with a non-zero id takes anything.</summary>
public struct Price
{
    public PriceType Type { get; set; }

    public int Id { get; set; }

    public long Amount { get; set; }

    public Price(PriceType type, int id, long amount)
    {
        Type = type;
        Id = id;
        Amount = amount;
    }

    public readonly int GetId() => Id;

    public readonly long GetAmount() => Amount;

    /// <summary>True when paying it takes currency from the wallet.</summary>
    public readonly bool CostsCurrency => Type == PriceType.Currencies && Id != 0 && Amount > 0;

    public static Price CreatePrice(IPriceModel priceModel, string itemId, string priceType, int amount)
    {
        // The type is parsed first because it decides which definitions the item id is looked up
        // in. PriceModel gives id 0 for Free and Ad, and for an item id it finds no definition
        // for.
        var type = EnumText.Parse<PriceType>(priceType, "price type");
        return new Price(type, priceModel.GetPriceDefId(type, itemId), amount);
    }

    public static Price GetGemPrice(long amount) => new(PriceType.Currencies, GameCurrencyId.Gem.Id, amount);

    public static Price GetGoldPrice(long amount) => new(PriceType.Currencies, GameCurrencyId.Gold.Id, amount);

    public static Price GetCurrencyPrice(GameCurrency currency, long amount) => new(PriceType.Currencies, currency.Id, amount);

    public static Price GetCurrencyPrice(int currencyId, long amount) => new(PriceType.Currencies, currencyId, amount);

    public static Price GetPrice(PriceType type, int id, long amount) => new(type, id, amount);

    public override readonly string ToString() => $"[Price Type:{Type}, Id:{Id}, Amount:{Amount}]";
}
