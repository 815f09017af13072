using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Markets;

/// <summary>
/// One market page of the markets popup: its items in display order in a grid of cells and its refresh panel (a
/// countdown to the free refresh, the paid refresh meanwhile). The popup tells it when it opens, closes, becomes
/// the current page and may be used; taps become the market commands after the checks they leave to the screen.
/// </summary>
public class DefaultMarketBehaviour : Behaviour, ITickable, IPanelObject
{
    public const string ExpiredReason = "Market time expired";

    /// <summary>How long a purchase keeps the refresh button locked.</summary>
    public const float RefreshLockSeconds = 1f;

    [NotCopied] private readonly List<MarketRewardData> _items = new();
    [NotCopied] private bool _rebuild = true;
    [NotCopied] private double _lastSecond;
    [NotCopied] private Market _market;
    [NotCopied] private Price _refreshPrice;
    [NotCopied] private bool _filled;
    [NotCopied] private bool _refreshLocked;
    [NotCopied] private bool _ticking;

    /// <summary>The market this page sells, as set in the scene.</summary>
    public int MarketID { get; set; }

    /// <summary>Text code of the page's title.</summary>
    public string? TitleCode { get; set; }

    /// <summary>The page's title, shown over the popup while the page is in view.</summary>
    public virtual string Title => TitleCode == null ? string.Empty : Translate(TitleCode) ?? TitleCode;

    public List<MarketItemBehaviour> Cells { get; } = new();

    /// <summary>The refresh panel; markets without refreshes have none.</summary>
    public RefreshPanel? MarketRefreshPanel { get; set; }

    public Label? RefreshTimeText => MarketRefreshPanel?.NextFreeRefreshTime;

    /// <summary>The paid refresh.</summary>
    public PriceButtonElement? RefreshButton => MarketRefreshPanel?.RefreshForGemsButton;

    public TextButtonElement? FreeRefreshButton => MarketRefreshPanel?.RefreshButton;

    public Market Market => _market.Id == 0 ? Market.Get(MarketID) : _market;

    /// <summary>The items as shown: by sort order, then def_id.</summary>
    public IReadOnlyList<MarketRewardData> Items => _items;

    public bool Expired { get; protected set; }

    /// <summary>False while the pages move or before the popup finished opening.</summary>
    public bool IsParentInteractive { get; private set; }

    public bool IsRefreshLocked => _refreshLocked;

    public SceneObject PanelObject => Owner;

    protected GameContext? Game => GameContext is { } game ? ShopGame.Of(game) : null;

    public virtual void SetMarketId(Market market)
    {
        _market = market;
        if (Game is not { } game)
        {
            return;
        }

        // A missing row fails here, as a lookup.
        _ = game.DefinitionsModel.MarketsDefModel.GetDefinition(market.Id)
            ?? throw new InvalidOperationException("No Markets row for market " + market.Id);
        _refreshPrice = game.MarketsModel.GetRefreshPrice(market);
        MarketRefreshPanel?.Reset();
    }

    public void OnParentActivateStarted()
    {
        if (Game is not { } game)
        {
            return;
        }

        if (game.MarketsModel.NeedCreate(Market))
        {
            AddCommand(new CreateMarketInput { MarketDefId = Market.Id });
        }

        // The popup may have been closed for a long time: the first fill takes the market as it is now.
        _rebuild = true;

        if (!_ticking)
        {
            _ticking = true;
            PresentationContext?.AddTickableBehaviour(this);
        }

        if (MarketRefreshPanel is { } panel)
        {
            panel.Owner.SetActive(false);
            LocalDelayedTask(ShowRefreshPanel, 0.1f);
        }
    }

    public void OnParentActivateCompleted()
    {
        IsParentInteractive = true;
        _refreshLocked = false;
    }

    public void OnParentDeactivateStarted()
    {
        if (_ticking)
        {
            _ticking = false;
            PresentationContext?.RemoveTickableBehaviour(this);
        }

        IsParentInteractive = false;
    }

    public void OnParentDeactivateCompleted()
    {
    }

    public virtual void OnParentInteractivity(bool interactive) => IsParentInteractive = interactive;

    public void Tick()
    {
        var now = FrameClock.Current.RealtimeSinceStartup;
        if (now - _lastSecond > 1)
        {
            _lastSecond = now;
            UpdateOneSecond();
        }
    }

    /// <summary>The free-refresh countdown, and the market's own end when it has one.</summary>
    public virtual void UpdateOneSecond()
    {
        if (Game is not { } game)
        {
            return;
        }

        DrawRefreshTime(game);
        if (!Expired && game.MarketsModel.Markets.TryGetValue(Market.Id, out var market) && market.IsTimeExpiration
            && market.ExpirationTime <= game.CurrentTickDateTime)
        {
            Expired = true;
            DrawCells();
        }
    }

    /// <summary>The page became the current one: fill it once, later redraw or refill what changed.</summary>
    public void RefillMarket()
    {
        if (_rebuild || !_filled)
        {
            RebuildItems();
        }

        _filled = true;
        _rebuild = false;
        DrawCells();
    }

    /// <summary>A page two away from the current one gives its cells' content back.</summary>
    public void Clear()
    {
        foreach (var cell in Cells)
        {
            cell.HideContent();
        }

        _filled = false;
    }

    /// <summary>Draws one cell; a page that ran out of time locks it.</summary>
    public virtual void SetItemData(MarketItemBehaviour cell, MarketRewardData item, bool marketConfirm)
    {
        cell.SetData(item, marketConfirm);
        if (Expired)
        {
            cell.BuyButton?.Lock(LockType.Time, ExpiredReason, false, null);
        }
    }

    /// <summary>The free refresh when it is ready, else the paid one; a short wallet shakes the button.</summary>
    public void OnRefreshClicked()
    {
        if (_refreshLocked || !IsParentInteractive || Game is not { } game)
        {
            return;
        }

        var markets = game.MarketsModel;
        if (MarketRefreshPanel?.IsFreeRefreshReady == true && markets.CanBeFreeRefreshed(Market))
        {
            AddCommand(new RefreshMarketFreeInput { MarketDefId = Market.Id, ByPlayer = true });
        }
        else if (game.PriceModel.CheckAmount(markets.GetRefreshPrice(Market)))
        {
            AddCommand(new RefreshMarketInput { MarketDefId = Market.Id, ByPlayer = true });
        }
        else
        {
            RefreshButton?.ShowNegativeResponse(null);
        }

        DrawRefreshTime(game);
    }

    /// <summary>A tap on a cell's buy button that the cell let through.</summary>
    public virtual void OnBuyClicked(MarketItemBehaviour cell)
    {
        if (!IsParentInteractive || Game is not { } game || cell.Item is not { } item)
        {
            return;
        }

        // The market of an event that is over sells nothing more.
        var events = game.DefinitionsModel.EventsDefModel.GetDefinitions();
        var text = game.DefinitionsModel.MarketsDefModel.GetDefinition(Market.Id)?.id;
        if (events.Any(e => !string.IsNullOrEmpty(e.spend_currency) && e.market_id == text) && !game.EventsModelReadOnly.IsEventActiveByMarketId(Market.Id))
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.InfoPopup, new InfoPopupBehaviour.OpenProperties { Title = Translate("EVT020"), Message = Translate("EVT032") });
            return;
        }

        if (item.MarketRewardDefData.market_id != text)
        {
            return;
        }

        MarketPurchase.TryBuy(this, cell, () => { }, OnBought);
    }

    protected override void Init()
    {
        base.Init();
        Framework.Components.MatchHeight.ProcessOn(Owner);
        // Listeners are wired on every copy of the template: one set on the template would act on the template.
        foreach (var cell in Cells)
        {
            var own = cell;
            cell.BuyClicked = OnBuyClicked;
            cell.BuyButton?.OnClickEvent.RemoveAllListeners();
            cell.BuyButton?.OnClickEvent.AddListener(own.OnBuyClicked);
            cell.BuyButton?.OnLockClickEvent.RemoveAllListeners();
            cell.BuyButton?.OnLockClickEvent.AddListener(own.OnLockedClicked);
        }

        if (MarketRefreshPanel is { } panel)
        {
            foreach (var button in new ButtonElement?[] { panel.RefreshForGemsButton, panel.RefreshButton })
            {
                button?.OnClickEvent.RemoveAllListeners();
                button?.OnClickEvent.AddListener(OnRefreshClicked);
            }
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<MarketsModel.OnMarketChangedEvent>(OnMarketChanged, HandlerPriority.Normal);
        EventAggregatorGame?.Register<VIPModel.OnVIPLevelUpEvent>(OnVipLevelUp, HandlerPriority.Normal);
        Guild.GuildOnline.Of(this)?.EventAggregator.Register<QuillMoor.Online.Guild.MyGuildModel.GuildDonationLevelUpEvent>(OnDonationLevelUp, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<MarketsModel.OnMarketChangedEvent>(OnMarketChanged);
        EventAggregatorGame?.Unregister<VIPModel.OnVIPLevelUpEvent>(OnVipLevelUp);
        Guild.GuildOnline.Of(this)?.EventAggregator.Unregister<QuillMoor.Online.Guild.MyGuildModel.GuildDonationLevelUpEvent>(OnDonationLevelUp);
    }

    protected void DrawCells()
    {
        var confirm = (MarketId)Market.Id != MarketId.Base;
        for (var i = 0; i < Cells.Count; i++)
        {
            if (i < _items.Count)
            {
                SetItemData(Cells[i], _items[i], confirm);
            }
            else
            {
                Cells[i].HideContent();
            }
        }
    }

    // The guild's donation level rose: the guild page takes the new items at its next fill.
    private void OnDonationLevelUp(QuillMoor.Online.Guild.MyGuildModel.GuildDonationLevelUpEvent e)
    {
        if ((MarketId)Market.Id == MarketId.Guild)
        {
            _rebuild = true;
        }
    }

    private void ShowRefreshPanel()
    {
        if (IsInvalid || MarketRefreshPanel is not { } panel)
        {
            return;
        }

        panel.Owner.SetActive(true);
        // Spending a market's own currency asks first when the player wants that; gems and gold follow the gem option.
        panel.DrawPrice(_refreshPrice, _refreshPrice.Type == PriceType.Currencies && _refreshPrice.Id != GameCurrencyId.Gold.Id && _refreshPrice.Id != GameCurrencyId.Gem.Id);
        if (Game is { } game)
        {
            DrawRefreshTime(game);
        }
    }

    // After a purchase the refresh waits a moment, so a quick second tap cannot throw away what was just bought.
    private void OnBought(MarketItemBehaviour cell)
    {
        _refreshLocked = true;
        DisposeLocalDelayedTasks();
        LocalDelayedTask(() => _refreshLocked = false, RefreshLockSeconds);
        var item = cell.Item;
        LocalDelayedTask(
            () =>
            {
                if (IsInvalid || item == null)
                {
                    return;
                }

                var index = Math.Max(0, _items.FindIndex(i => i.MarketRewardDefData.id == item.MarketRewardDefData.id));
                if (index < Cells.Count && index < _items.Count)
                {
                    SetItemData(Cells[index], _items[index], (MarketId)Market.Id != MarketId.Base);
                }
            },
            MarketItemBehaviour.RedrawSeconds);
    }

    private void OnMarketChanged(MarketsModel.OnMarketChangedEvent e)
    {
        if (e.MarketId != Market)
        {
            return;
        }

        // A hidden page takes the change at its next fill; a shown one at once, its cells popping after a player refresh.
        if (!Owner.ActiveInHierarchy || !_filled)
        {
            _rebuild = true;
            return;
        }

        RebuildItems();
        DrawCells();
        if (e.ByPlayer)
        {
            foreach (var cell in Cells.Where(c => c.Item != null))
            {
                cell.PlayRefill();
            }
        }
    }

    private void OnVipLevelUp(VIPModel.OnVIPLevelUpEvent e)
    {
        if (Game is not { } game)
        {
            return;
        }

        for (var i = 0; i < _items.Count && i < Cells.Count; i++)
        {
            var row = _items[i].MarketRewardDefData;
            if ((row.price_type == nameof(PriceType.Ad) || (VipLevels.IsMarketItemVIP(game, row.vip_id) && !VipLevels.IsMarketItemVIPLocked(game, row.vip_id))) && Cells[i].Item != null)
            {
                SetItemData(Cells[i], _items[i], (MarketId)Market.Id != MarketId.Base);
            }
        }
    }

    private void RebuildItems()
    {
        _items.Clear();
        if (Game?.MarketsModel.Markets.TryGetValue(Market.Id, out var market) == true)
        {
            _items.AddRange(market.MarketItems.Where(i => !string.IsNullOrEmpty(i.MarketRewardDefData.item_type))
                .OrderBy(i => i.MarketRewardDefData.sort_order).ThenBy(i => i.MarketRewardDefData.def_id));
        }
    }

    private void DrawRefreshTime(GameContext game)
    {
        // Markets without a free refresh keep the paid button and no countdown.
        if (MarketRefreshPanel != null && game.MarketsModel.CanBeFreeRefreshed(Market))
        {
            MarketRefreshPanel.UpdateRefreshTime(Math.Ceiling(game.MarketsModel.SecondsToFreeRefresh(Market)));
        }
    }
}
