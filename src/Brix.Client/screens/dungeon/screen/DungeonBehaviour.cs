/*
 * Drives the dungeon screen around one drawn dungeon, held in _dungeonDefId and
 * _dungeonTimeDefData. Refresh sets both from the model and redraws everything that depends on
 * them; it runs on activation and again whenever the active screen hears HeroicChanged. Pointer
 * input goes to the scroll, whose camera moves are passed on to the background, and a tap is
 * resolved to a stage icon that opens the enter-fight popup. Init must build the map parts before
 * RegisterEvents, which subscribes to them. A one-second tick updates the clock until the dungeon
 * expires or the screen is deactivated.
 */
using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// The dungeon loop: the elemental dungeon of the week in its normal or heroic variant, its clock, the scrolling
/// map of stages, the difficulty buttons, help and leaderboard. A tapped playable stage opens the enter-fight
/// popup; the chosen squad starts the fight popup and the screen hides until the result closes.
/// </summary>
public sealed partial class DungeonBehaviour : LoopBehaviour<DungeonBehaviour.DungeonScreenProperties>, ITickableOneSecond, IScreenWithCurrencies
{
    public const string LeaderBoardUnblockRequest = "DungeonLeaderBoard";
    public const float LeaderBoardBlockSeconds = 2f;

    [NotCopied] private EnemyDefData? _runningStageDefinition;
    [NotCopied] private int _dungeonDefId;
    /// <summary>
    /// Set when the drawn dungeon runs out and cleared by the next Refresh; while set, the clock
    /// text is left alone.
    /// </summary>
    [NotCopied] private bool _expired;
    [NotCopied] private DungeonTimeDefData? _dungeonTimeDefData;
    /// <summary>
    /// True when the last tapped stage was the current one. The return from a won fight uses it to
    /// decide whether the map moves on.
    /// </summary>
    [NotCopied] private bool _isMaxDungeonLevel;
    [NotCopied] private DungeonScroll? _dungeonScroll;
    [NotCopied] private DungeonBackground? _dungeonBackground;
    /// <summary>
    /// Whether this screen is registered for the one-second tick; StartTicking and StopTicking keep
    /// the two in step.
    /// </summary>
    [NotCopied] private bool _ticking;
    [NotCopied] private DungeonMapPageLoader? _pageLoader;

    public Label? DungeonTimeRemaining { get; set; }

    /// <summary>The map viewport; the camera shifts the map root inside it.</summary>
    public SceneObject? MapViewport { get; set; }

    public SceneObject? MapRoot { get; set; }

    public SceneObject? Bg1 { get; set; }

    public SceneObject? Bg2 { get; set; }

    /// <summary>
    /// Passed by value to the map rig in Init, so a value set after that does not reach the scroll.
    /// </summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Image? DungeonIcon { get; set; }

    public SceneObject? LoadingAnimationWidget { get; set; }

    public DungeonDifficultyButtonBehaviour? NormalDifficultyButton { get; set; }

    public DungeonDifficultyButtonBehaviour? HeroicDifficultyButton { get; set; }

    /// <summary>Per dungeon type: the detailed icon, the clock's colour and the heroic gradient colour.</summary>
    public IReadOnlyDictionary<DungeonType, TypeLook> Looks { get; set; } = new Dictionary<DungeonType, TypeLook>();

    public Image? GradientUITop { get; set; }

    public Image? GradientUIBottom { get; set; }

    /// <summary>The heroic decorations shown for one dungeon type only.</summary>
    public List<(DungeonType Type, SceneObject Decoration)> HeroicDecorations { get; } = new();

    public SceneObject? Popups { get; set; }

    public SceneObject? HelpPopup { get; set; }

    public SceneObject? TimeExpiredPopup { get; set; }

    public Label? PopupHelpText { get; set; }

    /// <summary>Makes the map page loader; set by the scene so the pages come from its templates.</summary>
    public Func<DungeonMapPageLoader>? PageLoaderFactory { get; set; }

    public override CoreLoop LoopId => CoreLoop.Dungeon;

    public int DungeonDefId => _dungeonDefId;

    public bool Expired => _expired;

    public bool IsMaxDungeonLevel => _isMaxDungeonLevel;

    public DungeonScroll? Scroll => _dungeonScroll;

    public DungeonBackground? Background => _dungeonBackground;

    public DungeonMapCamera? Camera { get; private set; }

    public DungeonTimeDefData? ShownDungeon => _dungeonTimeDefData;

    private GameContext? Game => GameContext as GameContext;

    /// <summary>
    /// Throws when there is no game state, so members that read it must not run before the game
    /// context is set.
    /// </summary>
    private IDungeonModel Model => Game?.DungeonModelReadOnly ?? throw new InvalidOperationException("the dungeon screen needs the game state");

    public override void OpenWithUnknownProperties(UnknownPopupProperties properties)
    {
        // A link to the dungeon does nothing while the screen is already open, so it does not
        // switch the variant either.
        if (IsActive)
        {
            return;
        }

        ActivateView(new DungeonScreenProperties
        {
            ShowNormal = properties.Properties.Exists(p => p.Name == "Normal"),
            ShowHeroic = properties.Properties.Exists(p => p.Name == DungeonModel.PrelinkPropertyHeroic),
        });
    }

    public void TickOneSecond() => UpdateRefreshTime();

    public void ReDrawCurrencies()
    {
        // Before the first Refresh there is no row, and so no ticket to show.
        if (_dungeonTimeDefData is not { } row || PresentationContext is not { } context || DefinitionsModel is not { } definitions)
        {
            return;
        }

        // The shop button leads to the dungeon's market; a row without a market shows the plain ticket.
        var shop = string.IsNullOrEmpty(row.market_id) ? null : definitions.CurrencyDefModel.GetDefinition(row.currency_id, false, false);
        context.CurrenciesPresentationModel.ShowCurrencies(this, [Model.GetTicketCurrency(row.is_heroic)], TextAlignment.UpperCentre, 0, 0,
            shop == null ? default : GameCurrency.Get(shop.def_id), false, "DungeonMarketButton");
    }

    /// <summary>
    /// Sends the command only if the variant would change. Nothing is redrawn here; that happens in
    /// OnHeroicChanged when the model reports the change.
    /// </summary>
    public void OnShowNormal()
    {
        if (Model.IsHeroicActive)
        {
            AddCommand(new DungeonChangeHeroicCommandInput { IsHeroic = false });
        }
    }

    public void OnShowHeroic()
    {
        if (!Model.IsHeroicActive)
        {
            AddCommand(new DungeonChangeHeroicCommandInput { IsHeroic = true });
        }
    }

    public void OnLeaderBoardClicked()
    {
        // Blocks the map while the leaderboard opens, so that a drag or tap does not act on it
        // meanwhile. The block ends with whichever comes first: a popup reported open, a Refresh,
        // or this 2 second timer, which covers the case where no popup opens.
        _dungeonScroll?.SetBlockBgEvents(true);
        LocalDelayedTask(() => _dungeonScroll?.SetBlockBgEvents(false), LeaderBoardBlockSeconds);
        PresentationContext?.PopupModel.OpenPopup<ScreenProperties>(Popup.DungeonLeaderBoard, new ScreenProperties { FromPrefab = true });
    }

    public void OnShowHelpPopup()
    {
        // The help panel sits in the shared popup layer, so both are switched on. The currencies
        // are hidden until OnClosePopups brings them back.
        Popups?.SetActive(true);
        HelpPopup?.SetActive(true);
        HideCurrencies();
    }

    /// <summary>
    /// Closes help and the expiry notice alike, since both share the layer.
    /// </summary>
    public void OnClosePopups()
    {
        ShowCurrencies();
        Popups?.SetActive(false);
        HelpPopup?.SetActive(false);
        TimeExpiredPopup?.SetActive(false);
    }

    public void OnBeginDrag(Vector2 pointer) => _dungeonScroll?.OnBeginDrag(pointer);

    public void OnDrag(Vector2 pointer) => _dungeonScroll?.OnDrag(pointer);

    public void OnEndDrag() => _dungeonScroll?.OnEndDrag();

    public void OnClick(Vector2 pointer)
    {
        // The scroll decides whether a press counts as a click; without a scroll, clicks are
        // ignored.
        if (_dungeonScroll?.CanClick == true)
        {
            TryShowDungeonLevelOnClick(pointer);
        }
    }

    protected override void Init()
    {
        base.Init();
        (Camera, _dungeonScroll, _pageLoader, _dungeonBackground) = DungeonMapRig.Create(MapViewport, MapRoot, Bg1, Bg2, DecelerationRate, PageLoaderFactory);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<OnPopupOpenCompletedEvent>(OnPopupOpenCompleted, HandlerPriority.Normal);
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted, HandlerPriority.Normal);
        EventAggregator?.Register<DungeonEnterFightBehaviour.OnDungeonSquadSelectedEvent>(OnDungeonSquadSelected, HandlerPriority.Normal);
        EventAggregator?.Register<CurrencyWithShopBehaviour.CurrencyMarketButtonClicked>(OnCurrencyMarketButtonClicked, HandlerPriority.Normal);
        EventAggregatorGame?.Register<DungeonModel.ExpiredDungeonEvent>(OnExpiredDungeon, HandlerPriority.Normal);
        EventAggregatorGame?.Register<DungeonModel.HeroicChanged>(OnHeroicChanged, HandlerPriority.Normal);
        // The map parts come from Init and may be null. UnregisterEvents mirrors these checks, so
        // each handler added here is removed there.
        if (_dungeonScroll != null)
        {
            _dungeonScroll.OnCameraMovedEvent += OnCameraMoved;
        }

        if (_dungeonBackground != null)
        {
            _dungeonBackground.OnSetMapBehaviourDataEvent += OnSetMapBehaviourData;
        }
    }

    /// <summary>
    /// Has to match RegisterEvents entry for entry; a subscription missing here would keep calling
    /// a closed screen.
    /// </summary>
    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<OnPopupOpenCompletedEvent>(OnPopupOpenCompleted);
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted);
        EventAggregator?.Unregister<DungeonEnterFightBehaviour.OnDungeonSquadSelectedEvent>(OnDungeonSquadSelected);
        EventAggregator?.Unregister<CurrencyWithShopBehaviour.CurrencyMarketButtonClicked>(OnCurrencyMarketButtonClicked);
        EventAggregatorGame?.Unregister<DungeonModel.ExpiredDungeonEvent>(OnExpiredDungeon);
        EventAggregatorGame?.Unregister<DungeonModel.HeroicChanged>(OnHeroicChanged);
        if (_dungeonScroll != null)
        {
            _dungeonScroll.OnCameraMovedEvent -= OnCameraMoved;
        }

        if (_dungeonBackground != null)
        {
            _dungeonBackground.OnSetMapBehaviourDataEvent -= OnSetMapBehaviourData;
        }
    }

    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        // Uses unscaled time, so the map's movement does not depend on the game's time scale.
        _dungeonScroll?.Update(Host.Time.UnscaledDeltaTime);
        DungeonMapRig.FollowResize(Camera, _dungeonBackground, _dungeonDefId);
    }

    protected override void OnActivateStarted(DungeonScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Runs before the requested variant is looked at, because it gives the difficulty buttons
        // fresh data and IsLocked is read from one of them below.
        Refresh();
        if (properties == null)
        {
            return;
        }

        // Normal wins if both flags are set. Heroic is requested unless its button says it is
        // locked; a missing button does not count as locked.
        if (properties.ShowNormal)
        {
            OnShowNormal();
        }
        else if (properties.ShowHeroic && HeroicDifficultyButton?.IsLocked != true)
        {
            OnShowHeroic();
        }
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        // Stops a page load still under way, so that its pages do not arrive on a closed screen.
        _pageLoader?.CancelLoadAsync(DungeonBackground.RequestId);
        StopTicking();
    }

    /// <summary>
    /// Redraws the whole screen for the variant the model has active. It can run several times in
    /// one activation, so each step sets its state outright and does not build on what was there.
    /// </summary>
    private void Refresh()
    {
        Popups?.SetActive(false);
        HelpPopup?.SetActive(false);
        TimeExpiredPopup?.SetActive(false);
        // Read before the field is overwritten, so the background gets both the old and the new
        // dungeon. On the first run the old id is 0.
        var previous = _dungeonDefId;
        _dungeonDefId = Model.GetActiveDefId(Model.IsHeroicActive);
        var row = DefinitionsModel!.DungeonTimesDefModel.GetDefinition(_dungeonDefId, false, true)!;
        _dungeonTimeDefData = row;
        // Normal and heroic stages are kept in separate tables, so the highest order must come
        // from the one that matches the row.
        var maxOrder = row.is_heroic ? DefinitionsModel.HeroicDungeonDefModel.GetMaxOrder(_dungeonDefId) : DefinitionsModel.NormalDungeonDefModel.GetMaxOrder(_dungeonDefId);
        if (Camera != null)
        {
            // The camera goes back to the origin before the background is refreshed, so the new
            // map does not start from the old one's scroll position.
            Camera.LocalPosition = Vector3.Zero;
        }

        _dungeonBackground?.Refresh(previous, _dungeonDefId, row.background, maxOrder);
        // Looks needs an entry for the type of any row that can become active; a type without one
        // stops the refresh here with an exception.
        if (!Looks.TryGetValue(row.DungeonType, out var look))
        {
            throw new ArgumentOutOfRangeException(nameof(row), string.Format(CultureInfo.InvariantCulture, "Unknown dungeon type {0} for id {1}", row.DungeonType, row.def_id));
        }

        if (DungeonIcon != null)
        {
            DungeonIcon.Sprite = look.Icon;
        }

        if (DungeonTimeRemaining != null)
        {
            DungeonTimeRemaining.Colour = look.FontColor;
        }

        // Must come before UpdateRefreshTime at the end, which writes no time while the flag is
        // set. Ticking is started again because an expiry stops it.
        _expired = false;
        StartTicking();
        _dungeonScroll?.SetBlockBgEvents(false);
        PopupHelpText.PutText(Translate(Model.IsHeroicActive ? "BLD186" : "BLD147"));
        RefreshDifficultyButtons();
        foreach (var gradient in new[] { GradientUITop, GradientUIBottom })
        {
            if (gradient != null)
            {
                gradient.Owner.SetActive(row.is_heroic);
                // The tint is set for a normal dungeon too, where the gradient is hidden and it
                // does not show.
                gradient.Colour = look.HeroicGradientColor;
            }
        }

        foreach (var (type, decoration) in HeroicDecorations)
        {
            // Needs both a heroic row and a matching type, so decorations of the previously drawn
            // type are switched off here.
            decoration.SetActive(row.is_heroic && type == row.DungeonType);
        }

        LoadingAnimationWidget?.SetActive(false);
        // Fills the clock at once; otherwise it would show its old text until the first tick, up
        // to a second later.
        UpdateRefreshTime();
    }

    private void RefreshDifficultyButtons()
    {
        NormalDifficultyButton?.SetData();
        HeroicDifficultyButton?.SetData();
    }

    private void StartTicking()
    {
        // Refresh can call this while already ticking; the check prevents a second registration.
        if (!_ticking)
        {
            _ticking = true;
            PresentationContext?.AddTickableOneSecondBehaviour(this);
        }
    }

    private void StopTicking()
    {
        if (_ticking)
        {
            _ticking = false;
            PresentationContext?.RemoveTickableOneSecondBehaviour(this);
        }
    }

    private void UpdateRefreshTime()
    {
        // Id 0 means that no dungeon has been drawn yet, so there is no remaining time to ask for.
        if (!_expired && _dungeonDefId != 0)
        {
            DungeonTimeRemaining.PutText(RemainingTimeText.Clock(Model.GetRemainingSeconds(_dungeonDefId), true));
        }
    }

    private void OnSetMapBehaviourData(int pages, float pageSize, float sizeToLastElement)
    {
        if (Camera == null || _dungeonScroll == null || _dungeonBackground == null)
        {
            return;
        }

        // The bounds of the new map are set before the jump to the highest stage, so the jump
        // works with the new size and not the previous map's.
        DungeonMapRig.SetBounds(Host, Camera, _dungeonScroll, _dungeonBackground, pages, pageSize, sizeToLastElement);
        _dungeonBackground.ScrollToMaxDungeon(false, _dungeonScroll, Model.GetMaxStage(_dungeonDefId));
    }

    private void OnCameraMoved(Vector3 position) => _dungeonBackground?.UpdateBackgroundsAfterCameraMoved(position);

    private void TryShowDungeonLevelOnClick(Vector2 pointer)
    {
        // Cleared before any early return, so a tap that opens nothing cannot leave an old true
        // behind. For example, tapping the current stage sets it; tapping a cleared one afterwards
        // leaves it false, and that win does not move the map.
        _isMaxDungeonLevel = false;
        if (_dungeonBackground?.CanShowOnClick != true || Camera == null)
        {
            return;
        }

        // The pointer is in screen coordinates and the icons lie on the scrolled map, so the
        // camera converts it first.
        var icon = _dungeonBackground.GetClickedLevel(Camera.ScreenToWorldPoint(pointer));
        // A tap beside the icons, on a stage that cannot be played, or on an icon without dungeon
        // data ends here.
        if (icon is not { CanPlay: true } || icon.Data is not IDungeonDefData data)
        {
            return;
        }

        // Stored before the popup opens because the answer is needed after the fight, when a win
        // may have changed the stage's state.
        _isMaxDungeonLevel = Model.GetDungeonStageState(data) == DungeonStageState.Current;
        PresentationContext?.PopupModel.OpenPopup(Popup.DungeonEnterFight, new DungeonEnterFightBehaviour.OpenProperties { Data = data, FightLoop = FightLoop.Dungeon, FromPrefab = true });
    }

    /// <summary>The market button of the dungeon's currency opens the dungeon's market.</summary>
    private void OnCurrencyMarketButtonClicked(CurrencyWithShopBehaviour.CurrencyMarketButtonClicked evt)
    {
        // Does nothing for a hidden or blocked screen, or for a dungeon without a market.
        if (!IsActive || !IsInteractable || _dungeonTimeDefData is not { } row || string.IsNullOrEmpty(row.market_id) || DefinitionsModel is not { } definitions)
        {
            return;
        }

        var shop = definitions.CurrencyDefModel.GetDefinition(row.currency_id, false, true)!;
        // The event names the currency whose button was pressed; one that is not this dungeon's
        // market currency is left to others.
        if (evt.CurrencyData.CurrencyId != GameCurrency.Get(shop.def_id))
        {
            return;
        }

        var market = definitions.MarketsDefModel.GetDefinition(row.market_id, false, true)!.def_id;
        PresentationContext?.PopupModel.OpenPopup(Popup.Market, new Brix.Client.Screens.Shop.Markets.MarketsBehaviour.MarketOpenProperties { MarketId = Market.Get(market), FromPrefab = true });
    }

    /// <summary>
    /// Lifts the block set by OnLeaderBoardClicked. It does not look at which popup opened, so any
    /// one ends the block.
    /// </summary>
    private void OnPopupOpenCompleted(OnPopupOpenCompletedEvent evt) => _dungeonScroll?.SetBlockBgEvents(false);

    private void OnExpiredDungeon(DungeonModel.ExpiredDungeonEvent evt)
    {
        // The model also reports dungeons that are not drawn; with id 12 on screen, the expiry of
        // id 13 changes nothing here.
        if (evt.DefId != _dungeonDefId)
        {
            return;
        }

        _expired = true;
        // The screen stays open under the notice, so the tick is stopped here and not left to
        // deactivation.
        StopTicking();
        Popups?.SetActive(true);
        TimeExpiredPopup?.SetActive(true);
        HideCurrencies();
    }

    private void OnHeroicChanged(DungeonModel.HeroicChanged evt)
    {
        // An inactive screen can ignore the change, because OnActivateStarted calls Refresh and
        // reads the variant again.
        if (!IsActive)
        {
            return;
        }

        Refresh();
        // The ticket currency depends on the variant, so it is drawn again, after Refresh has
        // stored the new row that ReDrawCurrencies reads.
        DrawCurrencies(false);
    }

    /// <summary>How one dungeon type draws the screen.</summary>
    public sealed record TypeLook(Brix.Engine.Rendering.Sprite? Icon, Rgba FontColor, Rgba HeroicGradientColor);

    public sealed class DungeonScreenProperties : ScreenProperties
    {
        /// <summary>
        /// With neither flag set, the screen opens on the variant the model already has active.
        /// </summary>
        public bool ShowNormal { get; set; }

        public bool ShowHeroic { get; set; }
    }
}
