namespace QuillMoor.Game;

/// <summary>The "markets" record: one entry per market that was ever loaded.</summary>
public sealed class MarketsSessionData : IValidatedSessionData
{
    public List<MarketSessionData> Markets { get; set; } = new();

    /// <summary>The record of a market, appended fresh when there is none.</summary>
    public MarketSessionData GetMarket(int marketId)
    {
        foreach (var market in Markets)
        {
            if (market.DefId == marketId)
            {
                return market;
            }
        }

        var created = new MarketSessionData { DefId = marketId };
        Markets.Add(created);
        return created;
    }

    public void Validate()
    {
        if (Markets is null || Markets.Any(m => m is null || m.Items is null || m.Generations < 0 || m.Items.Any(i => i is null || i.BuyCount < 0)))
        {
            throw new InvalidDataException("markets: missing market, item list or negative count");
        }
    }
}
