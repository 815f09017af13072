using Brix.Client.Screens.Framework;
using QuillMoor.BrixApplication;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Markets;

/// <summary>
/// The markets loop: a tab per available market, the current market's items sorted for display and its refresh
/// panel (a countdown to the free refresh, the paid refresh meanwhile). Taps become the market commands after the
/// checks the commands leave to the screen: the buy limit, free storage and a watched video.
/// </summary>
public sealed class MarketLoopBehaviour : LoopBehaviour<MarketLoopScreenProperties>, IScreenWithCurrencies, ITickable
{
    /// <summary>The markets in tab order, with the text code of each tab.</summary>
    public static readonly (MarketId Market, string Title)[] TabOrder =
    {
        (MarketId.Base, "MKT001"), (MarketId.Retirement, "MKT002"), (MarketId.Prestige, "MKT003"), (MarketId.Arena, "MKT004"), (MarketId.Guild, "MKT009"),
    };

    private readonly List<MarketRewardData> _items = new();
    private double _lastSecond;

    public List<MarketItemBehaviour> Cells { get; } = new();

    public Dictionary<MarketId, TextButtonElement> Tabs { get; } = new();

    public Label? TitleText { get; set; }

    public RefreshPanel? MarketRefreshPanel { get; set; }

    public Label? RefreshTimeText => MarketRefreshPanel?.NextFreeRefreshTime;

    /// <summary>The paid refresh.</summary>
    public PriceButtonElement? RefreshButton => MarketRefreshPanel?.RefreshForGemsButton;

    public TextButtonElement? FreeRefreshButton => MarketRefreshPanel?.RefreshButton;

    public override CoreLoop LoopId => CoreLoop.Market;

    public Market Current { get; private set; } = MarketId.Base;

    /// <summary>The items as shown: by sort order, then def_id.</summary>
    public IReadOnlyList<MarketRewardData> Items => _items;

    private GameContext? Game => GameContext is { } game ? ShopGame.Of(game) : null;

    /// <summary>The markets whose tabs show, in tab order.</summary>
    public List<MarketId> AvailableMarkets()
    {
        var loops = PresentationContext?.CoreLoopModel;
        var list = new List<MarketId>();
        foreach (var (market, _) in TabOrder)
        {
            var shown = market switch
            {
                MarketId.Base => loops?.IsLoopLocked(CoreLoop.Market.ToString()) != true,
                MarketId.Retirement => loops?.IsLoopLocked(CoreLoop.Altar.ToString()) != true,
                MarketId.Prestige => loops?.IsLoopLocked(CoreLoop.ResetCampaign.ToString()) != true,
                MarketId.Arena => loops?.IsLoopLocked(CoreLoop.Arena.ToString()) != true,
                _ => Game?.GuildModel.GuildName != null && loops?.IsLoopLocked(CoreLoop.Guild.ToString()) != true,
            };
            if (shown && Game?.MarketsModel.Markets.ContainsKey((int)market) == true)
            {
                list.Add(market);
            }
        }

        return list;
    }

    public void ReDrawCurrencies()
    {
        GameCurrency[] currencies = (MarketId)Current.Id switch
        {
            MarketId.Retirement => [GameCurrencyId.DisassembleTag],
            MarketId.Prestige => [GameCurrencyId.Prestige],
            MarketId.Arena => [GameCurrencyId.ArenaCoin1],
            MarketId.Guild => [GameCurrencyId.GuildCoin],
            _ => [GameCurrencyId.Gem, GameCurrencyId.Gold],
        };
        PresentationContext?.CurrenciesPresentationModel.ShowCurrencies(this, currencies, TextAlignment.UpperCentre);
    }

    /// <summary>Shows a market; one never generated gets its first generation now.</summary>
    public void ShowMarket(Market market)
    {
        // Sheets without this market (a build that sells nothing there) show nothing rather than fail.
        if (Game is not { } game || !game.MarketsModel.Markets.ContainsKey(market.Id))
        {
            return;
        }

        Current = market;
        if (game.MarketsModel.NeedCreate(market))
        {
            AddCommand(new CreateMarketInput { MarketDefId = market.Id });
        }

        foreach (var (id, tab) in Tabs)
        {
            tab.Owner.SetActive(AvailableMarkets().Contains(id));
            tab.Colorize(id == (MarketId)market.Id ? Brix.Engine.Mathematics.Rgba.White : Brix.Engine.Mathematics.Rgba.FromBytes(150, 150, 170));
        }

        if (TitleText != null)
        {
            TitleText.Text = Translate(TabOrder.First(t => t.Market == (MarketId)market.Id).Title) ?? string.Empty;
        }

        RebuildItems();
        DrawCells();
        MarketRefreshPanel?.Reset();
        var price = game.MarketsModel.GetRefreshPrice(market);
        // Spending a market's own currency asks first when the player wants that; gems and gold follow the gem option.
        MarketRefreshPanel?.DrawPrice(price, price.Type == PriceType.Currencies && price.Id != GameCurrencyId.Gold.Id && price.Id != GameCurrencyId.Gem.Id);
        DrawRefresh();
        ReDrawCurrencies();
    }

    public void Tick()
    {
        var now = FrameClock.Current.RealtimeSinceStartup;
        if (now - _lastSecond > 1)
        {
            _lastSecond = now;
            DrawRefresh();
        }
    }

    /// <summary>The free refresh when it is ready, else the paid one; a short wallet shakes the button.</summary>
    public void OnRefreshClicked()
    {
        if (Game is not { } game)
        {
            return;
        }

        var markets = game.MarketsModel;
        if (MarketRefreshPanel?.IsFreeRefreshReady == true && markets.CanBeFreeRefreshed(Current))
        {
            AddCommand(new RefreshMarketFreeInput { MarketDefId = Current.Id, ByPlayer = true });
        }
        else if (game.PriceModel.CheckAmount(markets.GetRefreshPrice(Current)))
        {
            AddCommand(new RefreshMarketInput { MarketDefId = Current.Id, ByPlayer = true });
        }
        else
        {
            RefreshButton?.ShowNegativeResponse(null);
        }

        DrawRefresh();
    }

    /// <summary>A tap on a cell's buy button that the cell let through.</summary>
    public void OnBuyClicked(MarketItemBehaviour cell) => MarketPurchase.TryBuy(this, cell, DrawCells);

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<MarketsModel.OnMarketChangedEvent>(OnMarketChanged, HandlerPriority.Normal);
        EventAggregatorGame?.Register<VIPModel.OnVIPLevelUpEvent>(OnVipLevelUp, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<MarketsModel.OnMarketChangedEvent>(OnMarketChanged);
        EventAggregatorGame?.Unregister<VIPModel.OnVIPLevelUpEvent>(OnVipLevelUp);
    }

    /// <summary>A link or a currency bar may name the market to show ("market:4").</summary>
    public override void OpenWithUnknownProperties(UnknownPopupProperties properties)
    {
        if (IsActive)
        {
            return;
        }

        var wanted = int.TryParse(properties.Get("market"), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id) ? Market.Get(id) : (Market)MarketId.Base;
        ActivateView(new MarketLoopScreenProperties
        {
            MarketId = wanted,
            FromPrefab = properties.FromPrefab,
            ParentTransform = properties.ParentTransform,
            WithoutOpenAnimation = properties.WithoutOpenAnimation,
        });
    }

    protected override void OnActivateStarted(MarketLoopScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        var available = AvailableMarkets();
        var wanted = (MarketId)(properties?.MarketId.Id ?? (int)MarketId.Base);
        ShowMarket(available.Contains(wanted) ? wanted : available.FirstOrDefault(MarketId.Base));
        PresentationContext?.AddTickableBehaviour(this);
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        PresentationContext?.RemoveTickableBehaviour(this);
    }

    private void OnMarketChanged(MarketsModel.OnMarketChangedEvent e)
    {
        if (e.MarketId == Current && IsActive)
        {
            RebuildItems();
            DrawCells();
        }
    }

    private void OnVipLevelUp(VIPModel.OnVIPLevelUpEvent e)
    {
        if (IsActive)
        {
            DrawCells();
        }
    }

    private void RebuildItems()
    {
        _items.Clear();
        if (Game?.MarketsModel.Get(Current) is { } market)
        {
            _items.AddRange(market.MarketItems.Where(i => !string.IsNullOrEmpty(i.MarketRewardDefData.item_type))
                .OrderBy(i => i.MarketRewardDefData.sort_order).ThenBy(i => i.MarketRewardDefData.def_id));
        }
    }

    private void DrawCells()
    {
        for (var i = 0; i < Cells.Count; i++)
        {
            if (i < _items.Count)
            {
                Cells[i].SetData(_items[i], (MarketId)Current.Id != MarketId.Base);
            }
            else
            {
                Cells[i].HideContent();
            }
        }
    }

    private void DrawRefresh()
    {
        // Markets without a free refresh keep the paid button and no countdown.
        if (Game is { } game && MarketRefreshPanel != null && game.MarketsModel.CanBeFreeRefreshed(Current))
        {
            MarketRefreshPanel.UpdateRefreshTime(Math.Ceiling(game.MarketsModel.SecondsToFreeRefresh(Current)), false);
        }
    }
}
