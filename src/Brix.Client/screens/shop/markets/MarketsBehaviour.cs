/*
 * Runs the market window as a chain of steps from opening to closing. Activation resets the page
 * state and calls RefreshTabs, at once or after a delay; that picks the pages for the usable
 * markets, hands them to the pager and schedules OpenTabs, which activates them and asks the pager
 * for the wanted one. The pager's events then reach OnPageChanged, where the current page is set
 * and its title, currencies and items are brought up to date. Panel ids from the pager are indexes
 * into _shown, so that list and the pager's panels must be changed together. Closing passes the
 * same stages on to the pages and also ends the loop behind the popup where one is active.
 */
using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Markets;

/// <summary>
/// The markets popup: one page per market the player may use, swiped (or stepped with the arrows) one at a time
/// and endlessly. It opens on the market asked for, shows that page's currencies, fills the current page and
/// gives back the cells of pages far from it.
/// </summary>
public sealed class MarketsBehaviour : PopupBehaviour<MarketsBehaviour.MarketOpenProperties>, IScreenWithCurrencies
{
    /// <summary>The first opening of a run waits this long for the pages' scene.</summary>
    public const float FirstOpenDelay = 0.3f;

    /// <summary>
    /// A subset of MarketBehaviours in the same order. It outlives a closing, so the next opening
    /// can tell whether the set of pages changed.
    /// </summary>
    [NotCopied] private readonly List<DefaultMarketBehaviour> _shown = new();
    /// <summary>
    /// The pager's own position, as last reported. In an endless pager it can run past the number
    /// of shown pages, so it must not be used to index _shown; -1 means nothing was reported since
    /// the opening began.
    /// </summary>
    [NotCopied] private int _pageIndex = -1;
    /// <summary>
    /// Index into _shown of the page in view. While it is -1, Current is null and the first report
    /// from the pager counts as a page change.
    /// </summary>
    [NotCopied] private int _panelId = -1;
    [NotCopied] private bool _dragging;
    [NotCopied] private bool _scrolling;
    /// <summary>
    /// Set at the end of OpenTabs, so an opening that is closed before its pages appear leaves the
    /// next one with the first-time delay.
    /// </summary>
    [NotCopied] private bool _openedBefore;
    /// <summary>
    /// Keeps a second Init from adding the pager handlers again, which would run every page change
    /// twice.
    /// </summary>
    [NotCopied] private bool _wired;

    public ButtonElement? GoLeftButton { get; set; }

    public ButtonElement? GoRightButton { get; set; }

    public GrayScaleBehaviour? LeftButtonGrayScale { get; set; }

    public GrayScaleBehaviour? RightButtonGrayScale { get; set; }

    /// <summary>Every market page, in the order they are swiped.</summary>
    public List<DefaultMarketBehaviour> MarketBehaviours { get; } = new();

    /// <summary>Covers the pages until the popup has opened.</summary>
    public SceneObject? ClickBlockingPanel { get; set; }

    public ScrollPanelsBehaviour? ScrollPanelsBehaviour { get; set; }

    public FlyingMarketItemsBehaviour? FlyingMarketItems { get; set; }

    /// <summary>The header, naming the page in view.</summary>
    public Label? TitleText { get; set; }

    public override PopupId PopupId => Popup.Market;

    public override bool UnloadSceneWhenScreenIsClosed => false;

    /// <summary>The pages shown this time, in swipe order.</summary>
    public IReadOnlyList<DefaultMarketBehaviour> ShownMarkets => _shown;

    /// <summary>The page in view; null until the pages opened.</summary>
    public DefaultMarketBehaviour? Current => _panelId >= 0 && _panelId < _shown.Count ? _shown[_panelId] : null;

    /// <summary>
    /// A pager position, not an index into ShownMarkets; Current gives the page itself.
    /// </summary>
    public int PageIndex => _pageIndex;

    public bool IsDragging => _dragging;

    protected override bool IsFromPrefab => true;

    private GameContext? Game => GameContext is { } game ? ShopGame.Of(game) : null;

    /// <summary>The market a link names by "market": a "Markets" text id or number; the base market otherwise.</summary>
    public static Market MarketFromLink(UnknownPopupProperties properties, DefinitionsModel? definitions)
    {
        ArgumentNullException.ThrowIfNull(properties);
        Market market = MarketId.Base;
        // The loop does not stop at a match, so the last "market" property that resolves wins, and
        // one that resolves to nothing leaves the earlier result standing.
        foreach (var property in properties.Properties.Where(p => p.Name == "market"))
        {
            // Only plain digits count as a number: "4" gives market 4, while "-4", " 4" or a value
            // too large for an int is looked up as a text id instead.
            if (int.TryParse(property.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            {
                market = Market.Get(id);
            }
            else if (definitions?.MarketsDefModel.GetDefinitions().Find(r => r.id == property.Value) is { } row)
            {
                market = Market.Get(row.def_id);
            }
        }

        return market;
    }

    /// <summary>The markets the player may use now: the fixed ones by their buildings, running events' and the running dungeon's.</summary>
    public HashSet<Market> AvailableMarkets()
    {
        var available = new HashSet<Market>();
        if (Game is not { } game)
        {
            return available;
        }

        var loops = PresentationContext?.CoreLoopModel;
        // Comparing with true makes a missing loop model count as unlocked, so the fixed markets
        // are still offered without a presentation context.
        bool Open(CoreLoop loop) => loops?.IsLoopLocked(loop.ToString()) != true;
        (MarketId Market, bool Shown)[] fixedMarkets =
        [
            (MarketId.Base, Open(CoreLoop.Market)), (MarketId.Retirement, Open(CoreLoop.Altar)), (MarketId.Prestige, Open(CoreLoop.ResetCampaign)),
            (MarketId.Arena, Open(CoreLoop.Arena)), (MarketId.Guild, game.GuildModel.GuildName != null && Open(CoreLoop.Guild)),
        ];
        foreach (var (market, shown) in fixedMarkets.Where(m => m.Shown))
        {
            available.Add(market);
        }

        var definitions = game.DefinitionsModel;
        // Events name their market by text id; it is turned into the numeric id here, and an id
        // without a definition is skipped.
        foreach (var instance in game.EventsModelReadOnly.ActiveEventsReadOnly.Where(i => !string.IsNullOrEmpty(i.EventDefData.market_id)))
        {
            if (definitions.MarketsDefModel.GetDefinition(instance.EventDefData.market_id, true, false) is { } row)
            {
                available.Add(Market.Get(row.def_id));
            }
        }

        if (RunningDungeonMarket(game) is { } dungeon)
        {
            available.Add(dungeon);
        }

        // Runs last so that it covers all three sources: a market the model holds no entry for
        // gets no page.
        available.RemoveWhere(m => !game.MarketsModel.Markets.ContainsKey(m.Id));
        return available;
    }

    /// <summary>
    /// Works from Current, so OnPageChanged must set the panel id before calling it; before the
    /// first page is reported it does nothing.
    /// </summary>
    public void ReDrawCurrencies()
    {
        if (Current is not { } tab || Game is not { } game)
        {
            return;
        }

        var market = (MarketId)tab.Market.Id;
        // Markets outside the fixed five start with an empty list and get their currencies from
        // the event and dungeon steps below.
        var currencies = new List<GameCurrency>(market switch
        {
            MarketId.Base => [GameCurrencyId.Gem, GameCurrencyId.Gold],
            MarketId.Retirement => [GameCurrencyId.DisassembleTag],
            MarketId.Prestige => [GameCurrencyId.Prestige],
            MarketId.Arena => [GameCurrencyId.ArenaCoin1],
            MarketId.Guild => [GameCurrencyId.GuildCoin],
            _ => Array.Empty<GameCurrency>(),
        });
        var definitions = game.DefinitionsModel;
        var text = definitions.MarketsDefModel.GetDefinition(tab.Market.Id)?.id;
        // Adds the spend currency of each active event tied to this market, on top of any fixed
        // ones.
        foreach (var instance in game.EventsModelReadOnly.ActiveEventsReadOnly.Where(i => i.EventDefData.market_id == text && !string.IsNullOrEmpty(i.EventDefData.spend_currency)))
        {
            currencies.Add(GameCurrency.Get(definitions.CurrencyDefModel.GetDefinition(instance.EventDefData.spend_currency, false, true)!.def_id));
        }

        if (market is MarketId.DungeonFire or MarketId.DungeonWater or MarketId.DungeonMetal or MarketId.DungeonSunMoon)
        {
            currencies.Add(definitions.DungeonTimesDefModel.GetCurrencyForDungeonMarket(tab.Market, definitions.CurrencyDefModel, definitions.MarketsDefModel));
        }

        PresentationContext?.CurrenciesPresentationModel.ShowCurrencies(this, currencies.ToArray(), TextAlignment.UpperCentre);
    }

    /// <summary>Jumps to a market's page while the popup is open; false when the market has no page now.</summary>
    public bool ShowMarket(Market market)
    {
        // The position in _shown is also the pager's panel id, so it can be passed straight to
        // OpenPanel.
        var index = _shown.FindIndex(t => t.Market == market);
        if (index < 0 || ScrollPanelsBehaviour is not { } pager)
        {
            return false;
        }

        pager.OpenPanel(index);
        UpdateArrows();
        return true;
    }

    public void OnLeftClicked()
    {
        // A tap during a drag or a running scroll is dropped, because the position it would step
        // from is still changing.
        if (!_dragging && !_scrolling && _pageIndex > 0)
        {
            ScrollPanelsBehaviour?.ScrollToIndex(_pageIndex - 1);
        }
    }

    public void OnRightClicked()
    {
        // Compared with PageCount rather than the number of shown pages, so that an endless pager
        // can step onto its extra positions.
        if (!_dragging && !_scrolling && _pageIndex < PageCount() - 1)
        {
            ScrollPanelsBehaviour?.ScrollToIndex(_pageIndex + 1);
        }
    }

    public override void OpenWithUnknownProperties(UnknownPopupProperties properties)
    {
        // A link followed while the popup is open is ignored; ShowMarket is the way to change page
        // then.
        if (IsActive)
        {
            return;
        }

        ActivateView(new MarketOpenProperties
        {
            MarketId = MarketFromLink(properties, DefinitionsModel),
            FromPrefab = properties.FromPrefab,
            ParentTransform = properties.ParentTransform,
            WithoutOpenAnimation = properties.WithoutOpenAnimation,
        });
    }

    protected override void Init()
    {
        base.Init();
        Framework.Components.MatchHeight.ProcessOn(Owner);
        // Listeners are wired on every copy of the template: one set on the template would act on the template.
        CloseButton?.OnClickEvent.RemoveAllListeners();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        GoLeftButton?.OnClickEvent.RemoveAllListeners();
        GoLeftButton?.OnClickEvent.AddListener(OnLeftClicked);
        GoRightButton?.OnClickEvent.RemoveAllListeners();
        GoRightButton?.OnClickEvent.AddListener(OnRightClicked);
        foreach (var tab in MarketBehaviours)
        {
            // Pages stay hidden until OpenTabs activates those that can be used.
            tab.Owner.SetActive(false);
        }

        GoLeftButton?.Owner.SetActive(false);
        GoRightButton?.Owner.SetActive(false);
        if (ScrollPanelsBehaviour is { } pager && !_wired)
        {
            _wired = true;
            // Both events share one handler: it records every position but redoes the page's
            // content only when the panel id differs.
            pager.OnPanelChangeEvent += OnPageChanged;
            pager.OnScrollEvent += OnPageChanged;
            pager.OnStartDragEvent += () =>
            {
                _dragging = true;
                SetArrowsInteractable(false, false);
            };
            // Only the flag is cleared here; the arrows stay grey until the end of the scroll
            // calls UpdateArrows.
            pager.OnEndDragEvent += () => _dragging = false;
            pager.ScrollStartedEventHandler += _ => _scrolling = true;
            pager.ScrollEndedEventHandler += _ =>
            {
                _scrolling = false;
                UpdateArrows();
            };
        }
    }

    protected override void OnActivateStarted(MarketOpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        GoLeftButton?.Owner.SetActive(false);
        GoRightButton?.Owner.SetActive(false);
        ClickBlockingPanel?.SetActive(true);
        // Forgetting the last page makes the first report count as a change even when the popup
        // reopens on the same market; otherwise its title, currencies and items would not be
        // refreshed.
        _pageIndex = -1;
        _panelId = -1;
        if (_openedBefore)
        {
            RefreshTabs();
        }
        else
        {
            LocalDelayedTask(RefreshTabs, FirstOpenDelay);
        }
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        ClickBlockingPanel?.SetActive(false);
        // On a first opening this list may still be empty, as the pages wait for a delay; OpenTabs
        // then makes this call itself.
        foreach (var tab in _shown)
        {
            tab.OnParentActivateCompleted();
        }
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        foreach (var tab in _shown)
        {
            tab.OnParentDeactivateStarted();
        }

        // The market building's loop has no view of its own: it goes with its popup.
        var loops = PresentationContext?.CoreLoopModel;
        // Closes whichever loop is active, not just the market's, and returns so that no second
        // close request follows.
        if (_openProperties is { ShowCityAfterClose: true } && loops is { IsSomeLoopActive: true })
        {
            loops.CloseActiveLoop();
            return;
        }

        // Judged by the market the popup was asked for, not the page swiped to since. The request
        // is sent only while the market loop is registered and active.
        if ((MarketId)(_openProperties?.MarketId.Id ?? 0) == MarketId.Base || loops?.ActivatedLoop == CoreLoop.Market)
        {
            if (loops is { } model && model.IsRegistered(CoreLoop.Market) && model.GetLoopBehaviour(CoreLoop.Market) is MarketLoopBehaviour { IsActive: true })
            {
                EventAggregator?.Trigger(new OnLoopCloseRequestedEvent(CoreLoop.Market, false));
            }
        }
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        foreach (var tab in _shown)
        {
            tab.OnParentDeactivateCompleted();
            // The pages are hidden but stay in _shown, ready for the comparison in RefreshTabs.
            tab.Owner.SetActive(false);
        }

        ScrollPanelsBehaviour?.OnParentDeactivateCompleted();
    }

    private static Market? RunningDungeonMarket(GameContext game)
    {
        // The text id of the running dungeon's market is resolved to a Market; the result is null
        // when no dungeon is active (id 0), its row names no market, or that market has no
        // definition.
        var dungeons = game.DungeonModelReadOnly;
        var id = dungeons.GetActiveDefId(dungeons.IsHeroicActive);
        if (id == 0 || game.DefinitionsModel.DungeonTimesDefModel.GetDefinition(id) is not { } row || string.IsNullOrEmpty(row.market_id))
        {
            return null;
        }

        return game.DefinitionsModel.MarketsDefModel.GetDefinition(row.market_id, true, false) is { } market ? Market.Get(market.def_id) : null;
    }

    /// <summary>
    /// An endless pager with at least two pages has two extra positions: five pages give 7, so the
    /// right arrow works up to position 5 and stops at 6. A single page gets none.
    /// </summary>
    private int PageCount() => _shown.Count + (ScrollPanelsBehaviour is { InfinityLoop: true } && _shown.Count >= 2 ? 2 : 0);

    private void RefreshTabs()
    {
        // This can run after a delay, by which time the popup may have been closed or destroyed.
        if (IsInvalid || !IsActive)
        {
            return;
        }

        var available = AvailableMarkets();
        var tabs = MarketBehaviours.Where(t => available.Contains(t.Market)).ToList();
        // Equal counts with nothing new mean the same set, and the pager keeps its panels. If Base
        // and Arena become Base and Guild, the counts match but Guild is new, so the list is
        // rebuilt.
        if (tabs.Count != _shown.Count || tabs.Except(_shown).Any())
        {
            if (!_openedBefore)
            {
                foreach (var tab in MarketBehaviours)
                {
                    tab.Owner.SetActive(false);
                }
            }

            _shown.Clear();
            _shown.AddRange(tabs);
            ScrollPanelsBehaviour?.SetPanels(_shown.Cast<IPanelObject>().ToArray());
        }

        GoLeftButton?.Owner.SetActive(_shown.Count > 1);
        GoRightButton?.Owner.SetActive(_shown.Count > 1);
        LocalDelayedTask(OpenTabs, _openedBefore ? 0.1f : 0f);
    }

    private void OpenTabs()
    {
        if (IsInvalid || !IsActive)
        {
            return;
        }

        // All pages are activated and given their market before OpenPanel, since the pager's
        // report makes OnPageChanged fill one of them.
        foreach (var tab in _shown)
        {
            tab.Owner.SetActive(true);
            tab.SetMarketId(tab.Market);
            tab.OnParentActivateStarted();
        }

        var wanted = _openProperties?.MarketId ?? MarketId.Base;
        // A wanted market without a page gives -1, which becomes 0, so the popup opens on the
        // first page instead.
        var start = Math.Max(0, _shown.FindIndex(t => t.Market == wanted));
        if (_shown.Count > 0)
        {
            ScrollPanelsBehaviour?.OpenPanel(start);
        }

        UpdateArrows();
        _openedBefore = true;

        // A popup that finished opening before its pages did lets them be used at once.
        if (PopupState == PopupState.Active)
        {
            foreach (var tab in _shown)
            {
                tab.OnParentActivateCompleted();
            }
        }
    }

    private void OnPageChanged(int index, int panelId)
    {
        // Reports that arrive while the popup is closing or closed are dropped, as are ids outside
        // the list; the range check also guarantees Wrap a list that is not empty.
        if (PopupState is not (PopupState.Opening or PopupState.Active) || panelId < 0 || panelId >= _shown.Count)
        {
            return;
        }

        // Stored before the check below because an endless pager can show the same panel at
        // another position, and the arrows step from the position.
        _pageIndex = index;
        if (panelId == _panelId)
        {
            return;
        }

        _panelId = panelId;
        if (TitleText != null)
        {
            TitleText.Text = _shown[panelId].Title;
        }

        ReDrawCurrencies();
        _shown[panelId].RefillMarket();

        // The pages two away on either side give their cells back.
        var before = Wrap(panelId - 2);
        var after = Wrap(panelId + 2);
        // Short lists wrap around. With two pages, two away is the current page, which must keep
        // its cells; with four, both directions reach the same page, which is cleared once. With
        // five, page 0 clears pages 3 and 2.
        if (before != panelId)
        {
            _shown[before].Clear();
        }

        if (after != panelId && after != before)
        {
            _shown[after].Clear();
        }
    }

    /// <summary>
    /// The remainder keeps the sign of a negative index in C#, so the count is added and the
    /// remainder taken again: with five pages, -2 stays -2, then becomes 3. The list must not be
    /// empty.
    /// </summary>
    private int Wrap(int index) => ((index % _shown.Count) + _shown.Count) % _shown.Count;

    private void UpdateArrows()
    {
        if (_dragging)
        {
            SetArrowsInteractable(false, false);
            return;
        }

        // An endless pager has no ends, so both arrows stay on; otherwise the left one goes off on
        // the first page and the right one on the last.
        var loop = ScrollPanelsBehaviour?.InfinityLoop == true;
        SetArrowsInteractable(_pageIndex > 0 || loop, _pageIndex < _shown.Count - 1 || loop);
    }

    /// <summary>
    /// Sets the button state and the grey look together, so an arrow that ignores taps also looks
    /// disabled.
    /// </summary>
    private void SetArrowsInteractable(bool left, bool right)
    {
        if (GoLeftButton != null)
        {
            GoLeftButton.Interactable = left;
        }

        if (GoRightButton != null)
        {
            GoRightButton.Interactable = right;
        }

        LeftButtonGrayScale?.GreyScale(!left);
        RightButtonGrayScale?.GreyScale(!right);
    }

    /// <summary>Opens the popup on a market; <see cref="ShowCityAfterClose"/> when the city should follow.</summary>
    public sealed class MarketOpenProperties : ScreenProperties, IOverrideCameraDepth
    {
        /// <summary>
        /// The property has the same name as the enum, so the default needs the full namespace to
        /// reach the enum's value.
        /// </summary>
        public Market MarketId { get; set; } = QuillMoor.Game.MarketId.Base;

        /// <summary>
        /// Read when closing starts: if set and a loop is active, that loop is closed.
        /// </summary>
        public bool ShowCityAfterClose { get; set; }

        /// <summary>Opened over a screen's own canvas (the campaign's time travel), the market sorts above that canvas.</summary>
        public float OverrideCameraDepth { get; set; }
    }
}
