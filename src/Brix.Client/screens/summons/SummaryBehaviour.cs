/*
 * Shows the heroes of one summon as a grid of tiles and offers ten more from the same machine.
 * Init caches the ten-summon prices, and OnActivateStarted takes type, parent popup and heroes
 * from the open properties and draws them. The summon button only sets a flag and closes the
 * popup; OnDeactivateCompleted reads that flag and sends OnTenSummonClickedEvent shortly
 * afterwards. Build puts the popup's object tree together and wires its buttons.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>
/// Every hero one summon produced, with a button that closes the popup and asks the same machine for ten more
/// (none for heroes made from shards). Made fresh from its template for each summon.
/// </summary>
public sealed class SummaryBehaviour : PopupBehaviour<SummaryBehaviour.OpenProperties>, IScreenWithCurrencies
{
    public const int SUMMARY_CAMERA_DEPTH = 42;

    /// <summary>Ten heroes fit without scrolling.</summary>
    public const int HeroesWithoutScroll = 10;

    /// <summary>
    /// Price of ten summons by type, filled once in Init. Shard has no entry, and without a gachas
    /// model the dictionary stays empty; in both cases the button is hidden and no currency is
    /// shown.
    /// </summary>
    private readonly Dictionary<SummonType, Price> _summonPrice = new();
    /// <summary>
    /// Tells a close through the summon button from a plain close. It is set in OnSummonClicked and
    /// cleared in OnDeactivateCompleted.
    /// </summary>
    private bool _onSummonClicked;
    private PopupId _parentPopup = Popup.None;
    private SummonType _currentSummonType;
    private List<IHeroDataReadOnly> _heroes = new();

    public PriceButtonElement? SummonButton { get; set; }

    /// <summary>The grid the hero tiles go in.</summary>
    public SceneObject? Grid { get; set; }

    public HeroWidgets? Widgets { get; set; }

    public override PopupId PopupId => Popup.SummaryHeroes;

    public IReadOnlyList<IHeroDataReadOnly> Heroes => _heroes;

    public SummonType CurrentSummonType => _currentSummonType;

    public PopupId ParentPopup => _parentPopup;

    /// <summary>Whether the grid scrolls: only with more heroes than fit at once.</summary>
    public bool Scrolls => _heroes.Count > HeroesWithoutScroll;

    protected override bool IsFromPrefab => true;

    /// <summary>
    /// Shows only the currency the summon button would spend, for example golden keys if ten golden
    /// summons are priced in them. Without a price for the current type it leaves the currencies as
    /// they are.
    /// </summary>
    public void ReDrawCurrencies()
    {
        if (_currentSummonType == SummonType.Shard || !_summonPrice.TryGetValue(_currentSummonType, out var price))
        {
            return;
        }

        PresentationContext?.CurrenciesPresentationModel.ShowCurrencies(this, [GameCurrency.Get(price.Id)]);
    }

    public void OnSummonClicked()
    {
        // Must be set before the close begins, because OnDeactivateCompleted reads it to decide
        // whether to ask for more heroes.
        _onSummonClicked = true;
        OnCloseButtonClicked();
    }

    protected override void Init()
    {
        base.Init();
        if (GameContext?.GachasModelReadOnly is { } gachas)
        {
            _summonPrice[SummonType.Basic] = gachas.GetPriceForTenGacha(Gacha.BasicSummon);
            _summonPrice[SummonType.Golden] = gachas.GetPriceForTenGacha(Gacha.GoldenSummon);
            _summonPrice[SummonType.Friendship] = gachas.GetPriceForTenGacha(Gacha.FriendSummon);
        }
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Missing properties are treated as a basic summon with no heroes and no parent popup.
        _currentSummonType = properties?.SummonType ?? SummonType.Basic;
        if (_currentSummonType != SummonType.Shard && _summonPrice.TryGetValue(_currentSummonType, out var price))
        {
            SummonButton?.Show();
            SummonButton?.DrawPrice(price, false);
        }
        else
        {
            SummonButton?.Hide();
        }

        _parentPopup = properties?.ParentPopup ?? Popup.None;
        // Keeps the caller's list itself, not a copy, so later changes to that list show in Heroes
        // and Scrolls.
        _heroes = properties?.Heroes ?? new List<IHeroDataReadOnly>();
        DrawHeroes();
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        if (!_onSummonClicked)
        {
            return;
        }

        // Cleared so that one click leads to one request.
        _onSummonClicked = false;
        // Type and aggregator are copied to locals so the delayed call reads nothing from this
        // popup when it runs 0.1 seconds later.
        var type = _currentSummonType;
        var events = EventAggregator;

        // Scheduled on the context, so the request still comes after this instance is gone.
        PresentationContext?.DelayedCall.To(() => events?.Trigger(new OnTenSummonClickedEvent(type)), 0.1f);
    }

    private void DrawHeroes()
    {
        if (Grid == null || Widgets == null)
        {
            return;
        }

        // Loops over a copy, since destroying a child can change the collection being walked. Old
        // tiles go at once, so they never share the grid with the new ones.
        foreach (var child in Grid.Children.ToList())
        {
            child.Destroy(now: true);
        }

        // Entries that are not HeroData get no tile, though they still count in Heroes and
        // Scrolls.
        foreach (var hero in _heroes.OfType<HeroData>())
        {
            Widgets.Create<HeroIcon>(HeroIcon.Template, Grid).SetHeroData(hero, _parentPopup, false, null, string.Empty, true);
        }
    }

    /// <summary>
    /// Fills in Widgets, Grid and SummonButton, which the instance methods treat as optional:
    /// without a grid or widgets no heroes are drawn.
    /// </summary>
    public static void Build(SceneObject root, ScreenKit kit, HeroWidgets widgets)
    {
        root.Fill();
        var popup = root.AddComponent<SummaryBehaviour>();
        popup.Widgets = widgets;
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        // Low enough that its ribbon clears the currency strip above it in a 16:9 or wider window.
        var window = kit.Window(root, "Window", new Vector2(1260, 780));
        animator.Content = window;
        kit.Header(window, popup.Translate("SUM001") ?? "Summoned", code: "SUM001");
        // The handler receives the popup as its argument instead of capturing the local one, so it
        // does not tie a click to the object built here.
        popup.CloseButton = Weapons.GearKit.Bind<ButtonElement, SummaryBehaviour>(kit.CloseButton(window, static () => { }), p => p.OnCloseButtonClicked());
        var body = kit.Body(window, top: 120, inset: 40);
        // With five columns, the ten heroes that fit without scrolling make two rows.
        popup.Grid = kit.Grid(new SceneObject("Heroes", body, rect: true).Fill(0, 140, 0, 0), "Grid", new Vector2(HeroWidgets.CellSize, HeroWidgets.CellSize), columns: 5, spacing: 36);
        popup.SummonButton = kit.PriceButton(new SceneObject("Footer", body, rect: true).BottomBand(110), "SummonButton", popup.Translate("SUM002") ?? "Summon x10", ScreenKit.ButtonColour.Green, new Vector2(520, 100));
        Weapons.GearKit.Bind<PriceButtonElement, SummaryBehaviour>(popup.SummonButton, p => p.OnSummonClicked());
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public List<IHeroDataReadOnly> Heroes { get; set; } = new();

        public SummonType SummonType { get; set; }

        public PopupId ParentPopup { get; set; } = Popup.None;
    }

    /// <summary>The summary closed through its summon button: the same machine is asked for ten more.</summary>
    public sealed record OnTenSummonClickedEvent(SummonType SummonType) : IEvent;
}
