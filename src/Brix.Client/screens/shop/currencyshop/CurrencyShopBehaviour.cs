using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Shop;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>
/// The currency shop popup "CurrencyShop": one scrolling grid of every section, top to bottom (bought timed packs,
/// offers, subscriptions, gem packs, then the keys, gold, hero stone and prestige offers). A tab scrolls to its
/// section; scrolling by hand moves the highlighted tab and the currency bar along. Offers are bought with
/// "currency_shop:buy"; gem packs go to the store, and their content arrives as a claimed payment.
/// </summary>
public sealed partial class CurrencyShopBehaviour : PopupBehaviour<CurrencyShopOpenProperties>, IScreenWithCurrencies, QuillMoor.BrixApplication.ITickable
{
    public const int TabScrollSpeed = 5;

    /// <summary>The section titles, by section.</summary>
    public static readonly IReadOnlyDictionary<CurrencyShop, string> Titles = new Dictionary<CurrencyShop, string>
    {
        [CurrencyShop.Packs] = "CSN012",
        [CurrencyShop.Keys] = "CSN014",
        [CurrencyShop.Gems] = "CSN004",
        [CurrencyShop.Gold] = "CSN002",
        [CurrencyShop.HeroStone] = "CSN010",
        [CurrencyShop.Prestige] = "CSN008",
    };

    [NotCopied] private ScrollRectData<CurrencyShopElementData>? _scrollRectData;
    [NotCopied] private Dictionary<CurrencyShop, int> _shopIndexes = new();
    [NotCopied] private List<CurrencyShopElementData> _elements = new();
    [NotCopied] private CurrencyShop _shopType = CurrencyShop.Gems;
    [NotCopied] private bool _updateOnFilter = true;
    [NotCopied] private bool _dontUpdateFilter;
    [NotCopied] private bool _started;
    [NotCopied] private bool _dirty;
    [NotCopied] private IProductStore? _store;

    public Label? TitleText { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    /// <summary>The tabs, one per section.</summary>
    public List<CurrencyShopFilterButtonBehaviour> Tabs { get; } = new();

    public SceneObject? VipCurrencyPanel { get; set; }

    /// <summary>The band of tabs, which moves up into the VIP bar's place while the bar is hidden.</summary>
    public SceneObject? TabBar { get; set; }

    public SceneObject? TalkBubble { get; set; }

    public Label? VipLevelText { get; set; }

    public ButtonElement? VipInfoButton { get; set; }

    public Label? VipProgressText { get; set; }

    public Vip.VIPProgressBar? VipProgressBar { get; set; }

    public Image? VipProgressFill { get; set; }

    public override PopupId PopupId => Popup.CurrencyShop;

    /// <summary>The section shown or last reached by scrolling.</summary>
    public CurrencyShop Section => _shopType;

    public IReadOnlyList<CurrencyShopElementData> Elements => _elements;

    public IReadOnlyDictionary<CurrencyShop, int> SectionIndexes => _shopIndexes;

    /// <summary>The filled cells that hold instances now, in grid order.</summary>
    public IEnumerable<CurrencyShopElementBehaviour> VisibleCells =>
        ScrollWidget == null ? [] : ScrollWidget.Owner.GetComponentsInChildren<CurrencyShopElementBehaviour>(false).Where(c => c.Element != null)
            .OrderBy(c => _elements.IndexOf(c.Element!));

    /// <summary>The shop offer and gem pack cells that hold instances now.</summary>
    public IEnumerable<CurrencyShopItemBehaviour> Cells => VisibleCells.Where(c => c.Item != null).Select(c => c.Item!);

    /// <summary>The store the gem packs are bought from; chosen by the build when not set.</summary>
    public IProductStore Store
    {
        get => _store ??= ShopStore.Choose(PresentationContext);
        set => _store = value;
    }

    /// <summary>The last purchase's result, for the screens that follow it.</summary>
    public ProductPurchaseResult? LastPurchase { get; private set; }

    protected override bool IsFromPrefab => true;

    private GameContext? Game => GameContext is { } game ? ShopGame.Of(game) : null;

    /// <summary>A link: the section from its "tab" property (the gems when empty); nothing while the shop is open.</summary>
    public override void OpenWithUnknownProperties(UnknownPopupProperties properties)
    {
        if (IsActive)
        {
            return;
        }

        ArgumentNullException.ThrowIfNull(properties);
        var tab = properties.Get("tab");
        ActivateView(new CurrencyShopOpenProperties
        {
            Shop = string.IsNullOrEmpty(tab) ? CurrencyShop.Gems : Enum.Parse<CurrencyShop>(tab),
            FromPrefab = properties.FromPrefab,
            ParentTransform = properties.ParentTransform,
        });
    }

    public void ReDrawCurrencies()
    {
        TalkBubble?.SetActive(false);
        VipCurrencyPanel?.SetActive(false);
        var (currencies, x) = _shopType switch
        {
            CurrencyShop.Packs => (new[] { GameCurrencyId.Gem }, 520),
            CurrencyShop.Keys => ([GameCurrencyId.Gem, GameCurrencyId.BasicKey, GameCurrencyId.GoldenKey], -170),
            CurrencyShop.Gems => ([GameCurrencyId.Gem], 520),
            CurrencyShop.Gold => ([GameCurrencyId.Gem, GameCurrencyId.Gold], 0),
            CurrencyShop.HeroStone => ([GameCurrencyId.Gem, GameCurrencyId.HeroStone], 0),
            CurrencyShop.Prestige => ([GameCurrencyId.Gem, GameCurrencyId.Prestige], 0),
            _ => (Array.Empty<GameCurrency>(), 0),
        };
        if (_shopType is CurrencyShop.Packs or CurrencyShop.Gems)
        {
            VipCurrencyPanel?.SetActive(true);
        }

        if (_shopType == CurrencyShop.Gems && Game?.CurrencyShopModel.WasFirstPackBought() == false)
        {
            TalkBubble?.SetActive(true);
        }

        FitBands();

        PresentationContext?.CurrenciesPresentationModel.ShowCurrencies(this, currencies, TextAlignment.UpperCentre, 0, x);
    }

    /// <summary>
    /// Shows a section: the gems without scrolling start at the top (offers and subscriptions first); with
    /// scrolling the grid runs to the section's first element.
    /// </summary>
    public void Show(CurrencyShop section, bool withScroll)
    {
        var shown = section == CurrencyShop.Gems && !withScroll ? CurrencyShop.Packs : section;
        _shopType = shown;
        if (!_shopIndexes.TryGetValue(shown, out var index))
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "CurrencyShopBehaviour.Show is missing CurrencyShop _shopType: {0}, but defined are only: {1}",
                shown, string.Concat(_shopIndexes.Keys.Select(k => k + ","))));
        }

        ShowTitle(shown);
        ReDrawCurrencies();
        if (!withScroll)
        {
            if (_started)
            {
                ScrollWidget?.RefillCells(index);
            }

            UpdateFilterButtons(shown);
        }
        else
        {
            ScrollWidget?.ScrollToCell(index, TabScrollSpeed);
        }
    }

    /// <summary>A tab was chosen: scroll to its section, the tabs staying as chosen until the scroll ends.</summary>
    public void OnTabClicked(CurrencyShopFilterButtonBehaviour tab)
    {
        ArgumentNullException.ThrowIfNull(tab);
        if (!IsActive || !_updateOnFilter)
        {
            return;
        }

        foreach (var other in Tabs)
        {
            other.IsOn = other == tab;
            other.RefreshSelected();
        }

        _dontUpdateFilter = true;
        Show(tab.OffersShop, true);
    }

    /// <summary>Redraws once a frame after the wallet changed: a claim changes several things in one command.</summary>
    public void Tick()
    {
        if (_dirty && IsActive)
        {
            _dirty = false;
            ScrollWidget?.RefreshCells();
            DrawVip();

            // The bubble announces the first-purchase bonus: a purchase that used it takes the bubble away.
            if (Game?.CurrencyShopModel.WasFirstPackBought() == true)
            {
                TalkBubble?.SetActive(false);
            }
        }
    }

    protected override void Init()
    {
        base.Init();
        _updateOnFilter = true;
        CloseButton?.OnClickEvent.RemoveAllListeners();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        VipInfoButton?.OnClickEvent.RemoveAllListeners();
        VipInfoButton?.OnClickEvent.AddListener(() => VipProgressBar?.OnHelpButtonClicked());
        foreach (var tab in Tabs)
        {
            var chosen = tab;
            tab.Button?.OnClickEvent.RemoveAllListeners();
            tab.Button?.OnClickEvent.AddListener(() => OnTabClicked(chosen));
        }

        _scrollRectData = new ScrollRectData<CurrencyShopElementData>(withFilter: true, useExternData: true);
        _scrollRectData.SetPoolIndexProvider(i => (int)_scrollRectData.GetDataAtIndex(i).GetCurrencyShopElementType());
        ScrollWidget?.Init(_scrollRectData, false);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<CurrencyShopItemBehaviour.OnBuyOfferClickedEvent>(OnBuyOfferClicked, HandlerPriority.Normal);
        EventAggregatorGame?.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged, HandlerPriority.Normal);
        EventAggregatorGame?.Register<StageTimedPacksModel.StageTimedPackCreatedEvent>(OnTimedPackCreated, HandlerPriority.Normal);
        EventAggregatorGame?.Register<StageTimedPacksModel.StageTimedPackClaimedEvent>(OnTimedPackClaimed, HandlerPriority.Normal);
        EventAggregatorGame?.Register<SubscriptionsModel.SubscriptionChangedEvent>(OnSubscriptionChanged, HandlerPriority.Normal);
        if (ScrollWidget != null)
        {
            ScrollWidget.UpdateCellRequest += OnUpdateCell;
            ScrollWidget.CellIndexChangedEvent += OnCellIndexChanged;
            if (ScrollWidget.ScrollRectScroller is { } scroller)
            {
                scroller.OnEndScrollEvent += OnEndScroll;
            }
        }
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<CurrencyShopItemBehaviour.OnBuyOfferClickedEvent>(OnBuyOfferClicked);
        EventAggregatorGame?.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
        EventAggregatorGame?.Unregister<StageTimedPacksModel.StageTimedPackCreatedEvent>(OnTimedPackCreated);
        EventAggregatorGame?.Unregister<StageTimedPacksModel.StageTimedPackClaimedEvent>(OnTimedPackClaimed);
        EventAggregatorGame?.Unregister<SubscriptionsModel.SubscriptionChangedEvent>(OnSubscriptionChanged);
        if (ScrollWidget != null)
        {
            ScrollWidget.UpdateCellRequest -= OnUpdateCell;
            ScrollWidget.CellIndexChangedEvent -= OnCellIndexChanged;
            if (ScrollWidget.ScrollRectScroller is { } scroller)
            {
                scroller.OnEndScrollEvent -= OnEndScroll;
            }
        }
    }

    protected override void OnActivateStarted(CurrencyShopOpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        PresentationContext?.AddTickableBehaviour(this);
        AddCommand(new CurrencyShopOpenCommandInputData());
        SetData(properties?.Shop ?? CurrencyShop.Gems);
        DrawVip();
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        OpenRequestedPopup();
        _started = true;
        ScrollWidget?.StartWidget(true, _shopIndexes.GetValueOrDefault(_shopType));
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        PresentationContext?.RemoveTickableBehaviour(this);
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        _started = false;
        ScrollWidget?.Stop(true);
    }

    /// <summary>Builds the element list and the section map, then shows the opening section.</summary>
    private void SetData(CurrencyShop opening)
    {
        if (Game is not { } game || _scrollRectData == null)
        {
            return;
        }

        _elements = CurrencyShopElements.Build(game);
        _shopIndexes = CurrencyShopElements.SectionIndexes(_elements);
        _scrollRectData.SetExternData(_elements);
        Show(opening, false);
        ScrollWidget?.BeforeStart();
    }

    private void Rebuild()
    {
        if (!IsActive || GetOpenProperties() is not CurrencyShopOpenProperties properties)
        {
            return;
        }

        ScrollWidget?.Clear();
        SetData(properties.Shop);
        ScrollWidget?.UnlockMovement();
    }

    private void UpdateFilterButtons(CurrencyShop section)
    {
        _updateOnFilter = false;
        foreach (var tab in Tabs)
        {
            tab.IsOn = tab.OffersShop == section;
            tab.RefreshSelected();
        }

        _updateOnFilter = true;
    }

    private void OnUpdateCell(Transform cell, int index)
    {
        if (IsGameObjectDestroyed || cell.Owner.GetComponent<CurrencyShopElementBehaviour>() is not { } element || index >= _elements.Count)
        {
            return;
        }

        var data = _elements[index];
        element.SetDefinition(data, data.GetShopType() == CurrencyShop.Gems, GetMainCameraDepth() + 1, Store.IsAvailable ? Store.GetPriceText : null);
        if (element.Item is { } item)
        {
            item.BuyGemButton?.OnClickEvent.RemoveAllListeners();
            item.BuyGemButton?.OnClickEvent.AddListener(() => OnItemClicked(item));
            item.BuyFreeButton?.OnClickEvent.RemoveAllListeners();
            item.BuyFreeButton?.OnClickEvent.AddListener(() => OnItemClicked(item));
        }
    }

    private void OnCellIndexChanged(int index)
    {
        if (PopupState != PopupState.Active || index < 0 || index >= _elements.Count)
        {
            return;
        }

        // While a tab's scroll runs the chosen section stands, so the grid resting short of it at the list's end
        // still shows the chosen tab.
        if (_dontUpdateFilter)
        {
            return;
        }

        _shopType = SectionAtRow(index);
        UpdateFilterButtons(_shopType);
        ShowTitle(_shopType);
        ReDrawCurrencies();
    }

    /// <summary>
    /// The section of the row that <paramref name="index"/> starts in view. Sections follow one another without
    /// starting rows of their own, so the current section stays while it starts in that row, and also while it
    /// starts in view with the list's end in view: the last sections can never reach the top row.
    /// </summary>
    private CurrencyShop SectionAtRow(int index)
    {
        if (!_shopIndexes.TryGetValue(_shopType, out var start))
        {
            return _elements[index].GetShopType();
        }

        var inFirstRow = start >= index && start < index + CurrencyShopElements.Columns;
        var atListEnd = start > index && ScrollWidget is { } grid && grid.IsItemOnIndexVisible(start) && grid.IsItemOnIndexVisible(_elements.Count - 1);
        return inFirstRow || atListEnd ? _shopType : _elements[index].GetShopType();
    }

    private void ShowTitle(CurrencyShop section) => TitleText.Put(Titles.TryGetValue(section, out var title) ? Translate(title) : string.Empty);

    private void OnEndScroll(Framework.Scroll.ScrollRectScroller scroller) => _dontUpdateFilter = false;

    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent e) => _dirty = true;

    private void OnSubscriptionChanged(SubscriptionsModel.SubscriptionChangedEvent e) => ScrollWidget?.RefreshCells();

    private void OnTimedPackCreated(StageTimedPacksModel.StageTimedPackCreatedEvent e) => Rebuild();

    private void OnTimedPackClaimed(StageTimedPacksModel.StageTimedPackClaimedEvent e)
    {
        if (Game is { } game && game.StageTimedPacksModel.GetFirstUnclaimedDailyReward(e.OfferDefData.def_id).InstId != 0)
        {
            ScrollWidget?.RefreshCells();
        }
        else
        {
            Rebuild();
        }
    }

    private void OpenRequestedPopup()
    {
        if (PopupModel is not { } popups || Game is not { } game || GetOpenProperties() is not CurrencyShopOpenProperties properties)
        {
            return;
        }

        if (properties.Offer is { } offer)
        {
            Offers.OfferPopups.OpenOfferPopup(popups, null, GetMainCameraDepth() + 1, offer);
        }
        else if (properties.Subscription is { } subscription)
        {
            popups.OpenPopup(Popup.SubscriptionDetail, new Offers.CurrencyShopSubscriptionDetailBehaviour.OpenProperties
            {
                Price = game.ProductsModel.GetSubscriptionPackPrice(subscription.DefId),
                Reward = game.ProductsModel.GetSubscriptionPackBasicReward(subscription.DefId),
                SubscriptionPack = subscription,
                OverrideCameraDepth = GetMainCameraDepth() + 1,
                FromPrefab = true,
            });
        }
    }

    // The grid's view changes height with the bands: the started grid fills the rows that came into view.
    private void FitBands()
    {
        if (TabBar != null && ScrollWidget != null && VipCurrencyPanel != null
            && CurrencyShopBands.Fit(TabBar, ScrollWidget.Owner, VipCurrencyPanel.ActiveSelf) && _started)
        {
            ScrollWidget.OnViewRectChanged();
        }
    }

    private void DrawVip()
    {
        VipProgressBar?.SetParentCameraDepth(GetMainCameraDepth());
        VipProgressBar?.Redraw();
    }
}
