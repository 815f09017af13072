/*
 * Builds one MarketModel per definition row at load and routes calls by market id to it, adding
 * the events that tell the rest of the game. Each model works on its live entry in the session
 * record, so changes need no copying back. Refresh and BuyItem change the state first and trigger
 * afterwards, so handlers see the new items and counts.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// Every market of the "Markets" sheet with its stored record under "markets". Changes only inside the market
/// commands; watches the free-refresh clocks about once a second of real time.
/// </summary>
public sealed partial class MarketsModel : GameModel, IMarketsModel
{
    private readonly MarketsSessionModel _session = new();
    private readonly Dictionary<int, MarketModel> _markets = new();
    private double _lastCheck;

    public MarketsModel(GameContext context)
        : base(context)
    {
        // Ties the session model to the "markets" key, so the record loaded there is the one
        // LoadSessionData reads.
        RegisterState(new KeyedEnvelope<MarketsSessionData>("markets"), _session);
    }

    public IReadOnlyDictionary<int, MarketModel> Markets => _markets;

    public override void LoadSessionData()
    {
        _markets.Clear();
        var data = _session.GetData();
        foreach (var row in Context.DefinitionsModel.MarketsDefModel.GetDefinitions())
        {
            // GetMarket appends an entry for a market not seen before, so new rows get a record
            // with 0 generations and NeedCreate is true.
            var market = new MarketModel(Context, row, data.GetMarket(row.def_id));
            market.LoadItems();
            _markets[row.def_id] = market;
        }
    }

    public override void Tick()
    {
        if (!_started)
        {
            return;
        }

        var now = Context.FrameClock.RealtimeSinceStartup;
        if (now - _lastCheck <= 1)
        {
            return;
        }

        _lastCheck = now;
        foreach (var market in _markets.Values)
        {
            // CheckReady also stores the new reading, so it should run once per pass; a second
            // call would miss the change.
            if (market.Definition.free_refresh_cooldown >= 1 && market.CheckReady())
            {
                EventAggregator.Trigger(new OnFreeRefreshReadyEvent(market.MarketId));
            }
        }
    }

    /// <summary>
    /// An unknown id throws, so the methods built on this fail before changing or triggering
    /// anything.
    /// </summary>
    public MarketModel Get(Market market) =>
        _markets.TryGetValue(market.Id, out var model) ? model : throw new KeyNotFoundException("MarketsModel has no market " + market);

    public double SecondsToFreeRefresh(Market market) => Get(market).SecondsToFreeRefresh();

    public Price GetRefreshPrice(Market market)
    {
        var row = Context.DefinitionsModel.MarketsDefModel.GetDefinition(market.Id)!;
        return new Price(PriceType.Currencies, Context.PriceModel.GetPriceDefId(PriceType.Currencies, row.refresh_price_id), row.refresh_price_amount);
    }

    public bool CanBeFreeRefreshed(Market market) => Get(market).CanBeFreeRefreshed;

    public bool NeedCreate(Market market) => Get(market).NeedCreate;

    /// <summary>Generates the market anew.</summary>
    public void Refresh(Market market, bool byPlayer)
    {
        Get(market).Refresh();
        EventAggregator.Trigger(new OnMarketChangedEvent(market, byPlayer));
    }

    /// <summary>The free refresh was used: its cooldown starts now.</summary>
    public void RestartFreeRefreshTimer(Market market)
    {
        // Only this moves the clock; Refresh leaves it alone, so a paid generation does not delay
        // the free one.
        Get(market).Record.RefreshedAt = Context.CurrentTickDateTime;
        EventAggregator.Trigger(new OnRestartRefreshMarketEvent(market));
    }

    public void BuyItem(Market market, string id)
    {
        Get(market).BuyItem(id);
        // The general change goes out before the purchase itself, and never as a player's refresh.
        EventAggregator.Trigger(new OnMarketChangedEvent(market, false));
        EventAggregator.Trigger(new OnMarketItemBoughtEvent(market, id));
    }
}
