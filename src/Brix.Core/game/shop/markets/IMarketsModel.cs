namespace QuillMoor.Game;

/// <summary>The read side of the markets, for screens, badges and events.</summary>
public interface IMarketsModel
{
    IReadOnlyDictionary<int, MarketModel> Markets { get; }

    double SecondsToFreeRefresh(Market market);

    Price GetRefreshPrice(Market market);

    bool CanBeFreeRefreshed(Market market);

    bool NeedCreate(Market market);
}
