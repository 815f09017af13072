/*
 * Drives the hero popup from opening through stepping to closing. OnTabsOpening has to run before
 * OnTabsWoken, because ShowHero reads the list, OpenedFrom and ReadOnly that it stores. ShowHero
 * is the central path: it sets _heroData, fills the header and figure, works out the neighbours
 * and then draws every tab page. The arrows come back to it through Step, while RefreshCurrencies
 * follows whichever page is current.
 */
using System.Globalization;
using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// One of the player's heroes in full: figure, name, element, profession, level and cap, stars and lock above the
/// tab pages drawn for it; arrows step through the list the opener handed in. It changes no game state itself.
/// </summary>
public sealed partial class HeroDetailBehaviour : TabbedPopupBehaviour<HeroDetailBehaviour.OpenProperties>, IScreenWithCurrencies
{
    [NotCopied] private HeroData? _heroData;
    /// <summary>
    /// InstId of the neighbour the arrow leads to, and likewise for _prevHero; 0 means there is
    /// none, which disables the arrow and makes Step return at once.
    /// </summary>
    [NotCopied] private int _nextHero;
    [NotCopied] private int _prevHero;
    [NotCopied] private List<HeroData> _sortedHeroes = [];
    /// <summary>
    /// The list last given by the current page; null when that page asks for no currencies or there
    /// is no hero page.
    /// </summary>
    [NotCopied] private List<GameCurrency>? _currencies;

    public HeroDetailElementBehaviour? HeroDetailElementBehaviour { get; set; }

    public ButtonElement? NextButton { get; set; }

    public ButtonElement? PrevButton { get; set; }

    public HeroUIContainer? HeroUIContainer { get; set; }

    public Label? HeroNameText { get; set; }

    public Image? ProfessionImage { get; set; }

    public Label? LevelText { get; set; }

    public Label? MaxLevelText { get; set; }

    public StarsBehaviour? Stars { get; set; }

    public HeroTabButtonElement? EquipmentTabButton { get; set; }

    [field: NotCopied]
    public HeroDetailState OpenedFrom { get; private set; }

    [field: NotCopied]
    public bool ReadOnly { get; private set; }

    public SceneObject? ButtonsPanel { get; set; }

    public HeroLockBehaviour? HeroLockBehaviour { get; set; }

    public SimpleAssetModel? Assets { get; set; }

    public override PopupId PopupId => Popup.HeroDetail;

    public override bool UnloadSceneWhenScreenIsClosed => true;

    protected override bool IsFromPrefab => true;

    public HeroData? ShownHero => _heroData;

    public int NextHeroId => _nextHero;

    public int PrevHeroId => _prevHero;

    public IReadOnlyList<HeroData> SortedHeroes => _sortedHeroes;

    public IReadOnlyList<GameCurrency>? Currencies => _currencies;

    /// <summary>
    /// Null when the context is missing or of another type; the arrows then do nothing and no
    /// neighbours are looked up.
    /// </summary>
    private HeroModel? Heroes => (GameContext as GameContext)?.HeroModel;

    /// <summary>
    /// Shows the list found by the last RefreshCurrencies again, without asking the page for a new
    /// one.
    /// </summary>
    public void ReDrawCurrencies()
    {
        if (_currencies != null)
        {
            PresentationContext?.CurrenciesPresentationModel.ShowCurrencies(this, _currencies, Brix.Engine.Text.TextAlignment.UpperRight);
        }
    }

    public void OnNextClicked() => Step(_nextHero);

    public void OnPrevClicked() => Step(_prevHero);

    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        HeroDetailElementBehaviour ??= Owner.GetComponent<HeroDetailElementBehaviour>();
        NextButton?.OnClickEvent.AddListener(OnNextClicked);
        PrevButton?.OnClickEvent.AddListener(OnPrevClicked);
        if (TabsElement is { } tabs)
        {
            for (var i = 0; i < tabs.Buttons.Count; i++)
            {
                // Each listener needs its own copy, because the loop variable is shared: with
                // three tabs, every button would otherwise call OnTabClicked(3) after the loop.
                var index = i;
                tabs.Buttons[i].OnClickEvent.AddListener(() => tabs.OnTabClicked(index));
            }
        }
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        RefreshCurrencies();
    }

    protected override void OnTabsOpening(OpenProperties? properties)
    {
        var p = properties ?? new OpenProperties();
        // A new list over the same HeroData objects: heroes can be removed here without touching
        // the opener's list. Without a list it is empty, never null.
        _sortedHeroes = p.SortedHeroes != null ? [.. p.SortedHeroes] : [];
        OpenedFrom = p.State;
        ReadOnly = p.ReadOnly;
    }

    /// <summary>The hero is drawn on pages already woken, before the first of them shows.</summary>
    protected override void OnTabsWoken(OpenProperties? properties) => ShowHero((properties ?? new OpenProperties()).HeroData);

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        // Called when deactivation has completed rather than when it starts.
        HeroUIContainer?.HideHero();
    }

    private void Step(int instId)
    {
        if (instId == 0 || Heroes is not { } heroes)
        {
            return;
        }

        ShowHero(heroes.GetHeroChecked(instId));
        // Comes after ShowHero, which has handed the new hero to the pages, so GetCurrencies is
        // asked about the new hero and not the one before.
        RefreshCurrencies();
    }

    private void ShowHero(HeroData? hero)
    {
        // Set before anything else, since RefreshButtonsAndStars and DrawPages read the field and
        // not the parameter. A null hero skips the header and figure, but the arrows are still
        // hidden and the pages are still drawn, with null.
        _heroData = hero;
        if (hero != null)
        {
            HeroNameText?.Text = TranslateName(hero.GetName());
            HeroLockBehaviour?.SetData(hero);
            DrawLevel(hero);
            if (DefinitionsModel?.ProfessionsDefModel.GetDefinition(hero.GetProfessionId(), true) is { } profession)
            {
                ProfessionImage?.Sprite = Assets?.GetSprite(profession.icon_asset);
            }

            var element = hero.GetElement();
            if (DefinitionsModel?.ElementDefModel.GetDefinition(element.ToString(), true) is { } row)
            {
                HeroDetailElementBehaviour?.DrawHeroElement(element, row.full);
            }

            HeroUIContainer?.HideHero();
            HeroUIContainer?.ShowHero(hero, false, UnitAnimatorType.Normal, false, 3);
        }

        var fromShard = OpenedFrom == HeroDetailState.FromShard;
        NextButton?.Owner.SetActive(!fromShard);
        PrevButton?.Owner.SetActive(!fromShard);
        ButtonsPanel?.SetActive(!fromShard);
        if (fromShard)
        {
            HeroLockBehaviour?.Hide();
        }
        else
        {
            HeroLockBehaviour?.Show();
        }

        // Has to follow the switches above, because it overrules them: for a missing or fake hero
        // it hides the arrows that were just shown.
        RefreshButtonsAndStars();
        // The shard case forces read-only pages, so ReadOnly = false with FromShard still draws
        // them read-only.
        DrawPages(ReadOnly || fromShard);
    }

    private void DrawLevel(HeroData hero)
    {
        // The invariant culture keeps the digits the same in every locale. Level 12 of 60 gives
        // the translated word followed by " 12", and "/60" in the other label; without a
        // translation the first is just " 12".
        LevelText?.Text = (Translate("ADS036") ?? string.Empty) + " " + hero.GetLevel().ToString(CultureInfo.InvariantCulture);
        MaxLevelText?.Text = "/" + hero.MaxLevel.ToString(CultureInfo.InvariantCulture);
    }

    private void RefreshButtonsAndStars()
    {
        var hero = _heroData;
        // Neighbours are looked up in the popup's own list, and not for a shard, where the arrows
        // are hidden anyway.
        if (OpenedFrom != HeroDetailState.FromShard && hero != null && Heroes is { } heroes)
        {
            _nextHero = heroes.GetNextHeroId(hero, _sortedHeroes);
            _prevHero = heroes.GetPrevHeroId(hero, _sortedHeroes);
        }

        NextButton?.Interactable = _nextHero != 0;
        PrevButton?.Interactable = _prevHero != 0;
        // The pattern also rejects null, so a missing hero is treated like a fake one: no arrows,
        // no equipment tab, and the stars are left as they were.
        if (hero is { IsFake: false })
        {
            if (OpenedFrom != HeroDetailState.FromShard)
            {
                NextButton?.Owner.SetActive(true);
                PrevButton?.Owner.SetActive(true);
            }

            EquipmentTabButton?.Owner.SetActive(true);
            Stars?.ShowStars(hero.GetStars(), false);
            return;
        }

        NextButton?.Owner.SetActive(false);
        PrevButton?.Owner.SetActive(false);
        EquipmentTabButton?.Owner.SetActive(false);
    }

    private void DrawPages(bool readOnly)
    {
        foreach (var tab in TabsElement?.Tabs ?? [])
        {
            // Every page is switched on for its Draw and put back afterwards, so a page that was
            // hidden ends up hidden again and the open one stays open.
            var wasActive = tab.Owner.ActiveSelf;
            tab.Owner.SetActive(true);
            (tab as HeroTabBehaviour)?.Draw(_heroData, readOnly);
            if (!wasActive)
            {
                tab.Owner.SetActive(false);
            }
        }
    }

    private void RefreshCurrencies()
    {
        var tabs = TabsElement;
        // CurrentTab is checked against both ends: -1, or 3 with three tabs, gives no page. A tab
        // that is not a HeroTabBehaviour gives none either, and in both cases the currencies are
        // hidden.
        var page = tabs != null && tabs.CurrentTab >= 0 && tabs.CurrentTab < tabs.Tabs.Count ? tabs.Tabs[tabs.CurrentTab] as HeroTabBehaviour : null;
        _currencies = page?.GetCurrencies();
        if (_currencies != null)
        {
            ShowCurrencies();
        }
        else
        {
            HideCurrencies();
        }
    }
}
