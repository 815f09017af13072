/*
 * Shows one placed hero and turns its buttons into commands, events and further popups.
 * OnActivateStarted stores the hero and squad; the handlers work on those fields and return early
 * once closing or opening the detail has cleared them. LevelUp only sends a command, so the
 * figures change later, when OnRecalculated hears about the same hero and calls Redraw. A press on
 * the upgrade button only sets flags: OnLevelUpReleased turns a short press into one level, while
 * UpdateInternal repeats levels for a held one.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Squads;

/// <summary>
/// The squad selection's menu for a placed hero: its figure, skills and power with the next upgrade and its price;
/// it levels up (tap or hold), opens the advance, takes the hero out of the squad or opens the full hero detail.
/// </summary>
public sealed class HeroMenuBehaviour : PopupBehaviour<HeroMenuBehaviour.OpenProperties>, IScreenWithCurrencies, ILevelUpHold
{
    [NotCopied] private HeroData? _heroData;
    [NotCopied] private Squad? _squad;
    [NotCopied] private bool _isLevelUpPressed;
    /// <summary>
    /// Start of the current waiting period, not of the whole press: each repeat in UpdateInternal
    /// moves it forward.
    /// </summary>
    [NotCopied] private double _levelUpPressedTime;
    /// <summary>
    /// Tells a hold from a tap. Once a repeat has fired, the release must not add another level.
    /// </summary>
    [NotCopied] private bool _isLevelUpActivatedAtLeastOnce;
    /// <summary>
    /// Applies to one closing only: handlers set it to false just before they close, and
    /// DeactivateView puts it back to true.
    /// </summary>
    [NotCopied] private bool _deactivateWithAnimation = true;

    public HeroIcon? HeroIcon { get; set; }

    public SceneObject? UpgradePanel { get; set; }

    public Label? HeroNameText { get; set; }

    public HeroSkillsWidget? HeroSkillsWidget { get; set; }

    public PriceListWidget? Price { get; set; }

    public PriceButtonElement? UpgradeButton { get; set; }

    public PriceButtonElement? AdvanceButton { get; set; }

    public ButtonElement? RemoveButton { get; set; }

    public ButtonElement? DetailButton { get; set; }

    public SceneObject? MaximumLevelReachedText { get; set; }

    public HeroUIContainer? HeroUIContainer { get; set; }

    public StarsBehaviour? Stars { get; set; }

    public Label? PowerText { get; set; }

    public HeroDetailElementBehaviour? HeroDetailElementBehaviour { get; set; }

    public override PopupId PopupId => Popup.HeroMenu;

    protected override bool IsFromPrefab => true;

    public HeroData? ShownHero => _heroData;

    public bool IsLevelUpPressed => _isLevelUpPressed;

    private GameContext? Game => GameContext as GameContext;

    /// <summary>
    /// Lists the currencies of the price now on offer. A fake hero or a missing game context leaves
    /// the display as it was, while a hero with no next step yields an empty list.
    /// </summary>
    public void ReDrawCurrencies()
    {
        if (_heroData is not { IsFake: false } hero || Game is not { } game)
        {
            return;
        }

        // Levelling is asked before advancing, the same order as in DrawUpgradePanel; keep the two
        // alike, or the currencies shown would belong to another price than the button's.
        var price = game.HeroModel.CanlevelUp(hero.InstId) ? game.HeroModel.GetLevelUpPrice(hero.GetLevel())
            : game.HeroModel.CanAdvance(hero.InstId) ? game.HeroModel.GetAdvancePrice(hero.InstId)
            : null;
        // Only price entries of the currency type have a GameCurrency to look up; other kinds of
        // cost are left out.
        var currencies = (price ?? []).Where(p => p.Type == PriceType.Currencies).Select(p => GameCurrency.Get(p.Id)).ToList();
        PresentationContext?.CurrenciesPresentationModel.ShowCurrencies(this, currencies, Brix.Engine.Text.TextAlignment.UpperCentre);
    }

    public void OnLevelUpPressed()
    {
        _isLevelUpActivatedAtLeastOnce = false;
        _isLevelUpPressed = true;
        _levelUpPressedTime = FrameClock.Current.RealtimeSinceStartup;
    }

    /// <summary>
    /// Completes a tap. With a delay of 0.5 seconds, a press at 10.0 released at 10.2 levels once
    /// here; released at 10.7, it has already levelled in UpdateInternal and adds nothing.
    /// </summary>
    public void OnLevelUpReleased()
    {
        if (!_isLevelUpPressed)
        {
            return;
        }

        _isLevelUpPressed = false;
        if (!_isLevelUpActivatedAtLeastOnce)
        {
            LevelUp();
        }
    }

    /// <summary>
    /// Leaving the button cancels the press: the repeat stops, and a later release finds the flag
    /// cleared and does not level.
    /// </summary>
    public void OnLevelUpExit() => _isLevelUpPressed = false;

    public void OnRemoveClicked()
    {
        if (_heroData is not { } hero)
        {
            return;
        }

        EventAggregator?.Trigger(new SquadSelectionBehaviour.HeroRemoveRequestedSquad { HeroData = hero });
        // Must be set before closing, since DeactivateView reads the flag and not its argument.
        _deactivateWithAnimation = false;
        OnCloseButtonClicked();
    }

    /// <summary>
    /// Replaces this menu with the full detail, which can page through the squad's heroes. The
    /// hero, list and parent are taken into locals first, because the fields are cleared before the
    /// popup opens.
    /// </summary>
    public void OnDetailClicked()
    {
        if (_squad is not { } squad || _heroData is not { } hero)
        {
            return;
        }

        // OfType drops the null entries of empty slots.
        var heroes = squad.GetHeroesList().OfType<HeroData>().ToList();
        var parent = Owner.Parent;
        _deactivateWithAnimation = false;
        _isLevelUpPressed = false;
        _heroData = null;
        _squad = null;
        DeactivateView(false);
        PopupModel?.OpenPopup(Popup.HeroDetail, new HeroDetailBehaviour.OpenProperties { HeroData = hero, SortedHeroes = heroes, State = HeroDetailBehaviour.HeroDetailState.FromSquad, ReadOnly = false, FromPrefab = true, ParentTransform = parent });
        LiftOpened<HeroDetailBehaviour>(parent);
    }

    /// <summary>
    /// Unlike the detail, the advance opens on top while this menu keeps its hero, so a
    /// recalculation can still redraw it.
    /// </summary>
    public void OnAdvanceClicked()
    {
        if (_heroData is { } hero)
        {
            PopupModel?.OpenPopup(Popup.HeroAdvance, new HeroAdvanceBehaviour.OpenProperties { HeroData = hero, FromPrefab = true, ParentTransform = Owner.Parent });
            LiftOpened<HeroAdvanceBehaviour>(Owner.Parent);
        }
    }

    /// <summary>
    /// Has to run after OpenPopup, because it searches the parent for the popup just placed there.
    /// With the parent canvas at order 20 and the popup at 5, the popup moves to 21; one already
    /// above 20 stays put.
    /// </summary>
    private static void LiftOpened<T>(SceneObject? parent)
        where T : Component
    {
        foreach (var popup in parent?.GetComponentsInChildren<T>(false) ?? [])
        {
            PopupLayering.LiftAboveParent(popup.Owner);
        }
    }

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        _heroData = null;
        _squad = null;
        _isLevelUpPressed = false;
    }

    /// <summary>
    /// The field decides about the animation and the argument is not used. The flag is restored
    /// before the base call, so the next closing animates again unless a handler asks otherwise.
    /// </summary>
    public override void DeactivateView(bool withAnimation = true)
    {
        var animate = _deactivateWithAnimation;
        _deactivateWithAnimation = true;
        base.DeactivateView(animate);
    }

    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        RemoveButton?.OnClickEvent.AddListener(OnRemoveClicked);
        DetailButton?.OnClickEvent.AddListener(OnDetailClicked);
        AdvanceButton?.OnClickEvent.AddListener(OnAdvanceClicked);
    }

    /// <summary>
    /// Repeats the level-up while the button is held, at most once per call, when levelup_delay has
    /// passed since the press or the last repeat.
    /// </summary>
    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        if (!_isLevelUpPressed || !IsActive || Game is not { } game)
        {
            return;
        }

        var now = FrameClock.Current.RealtimeSinceStartup;
        if (now - _levelUpPressedTime >= game.DefinitionsModel.ConstantDefModel.Constants.levelup_delay)
        {
            _isLevelUpActivatedAtLeastOnce = true;
            // Restarting from now makes the delay the gap between repeats too: pressed at 10.0
            // with a delay of 0.5, levels come at about 10.5, 11.0 and 11.5. A slow frame does not
            // lead to a burst of catch-up levels.
            _levelUpPressedTime = now;
            LevelUp();
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<HeroModel.OnRecalculatedEvent>(OnRecalculated, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<HeroModel.OnRecalculatedEvent>(OnRecalculated);
    }

    /// <summary>
    /// Takes over the hero and squad, then draws everything. What cannot change through a level-up
    /// (icon, name, stars, element) is drawn only here; the rest goes through Redraw, which
    /// recalculations reuse.
    /// </summary>
    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        PopupLayering.LiftAboveParent(Owner);
        _heroData = properties?.HeroData;
        _squad = properties?.Squad;
        if (_heroData is not { } hero)
        {
            return;
        }

        HeroIcon?.SetHeroData(hero, Popup.None, false, null, string.Empty, false);
        HeroNameText?.Text = TranslateName(hero.GetName());
        Stars?.ShowStars(hero.GetStars(), false);
        var element = hero.GetElement();
        if (DefinitionsModel?.ElementDefModel.GetDefinition(element.ToString(), true) is { } row)
        {
            HeroDetailElementBehaviour?.DrawHeroElement(element, row.full);
        }

        Redraw(hero);
        Owner.SetActive(true);
        _deactivateWithAnimation = true;
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        HeroUIContainer?.HideHero();
    }

    private void Redraw(HeroData hero)
    {
        HeroSkillsWidget?.Draw(hero, false, 0);
        PowerText?.Text = NumberFormatter.ToFormattedString(hero.Power);
        DrawUpgradePanel(hero);
        // The old figure is hidden first, as Redraw also runs while one is already on show.
        HeroUIContainer?.HideHero();
        HeroUIContainer?.ShowHero(hero, false, UnitAnimatorType.Normal, false, 0);
    }

    /// <summary>
    /// Starts from a known state with both buttons off and the panel on, then exactly one case
    /// applies: level up, advance, or the maximum text in place of the panel. Without the reset, a
    /// button from the previous state would stay visible beside the new one.
    /// </summary>
    private void DrawUpgradePanel(HeroData hero)
    {
        MaximumLevelReachedText?.SetActive(false);
        UpgradeButton?.Owner.SetActive(false);
        AdvanceButton?.Owner.SetActive(false);
        UpgradePanel?.SetActive(true);
        if (Game is not { } game)
        {
            return;
        }

        if (game.HeroModel.CanlevelUp(hero.InstId))
        {
            var price = game.HeroModel.GetLevelUpPrice(hero.GetLevel());
            Price?.DrawPrice(price);
            UpgradeButton?.DrawPrice(price, false);
            UpgradeButton?.Owner.SetActive(true);
        }
        else if (game.HeroModel.CanAdvance(hero.InstId))
        {
            var price = game.HeroModel.GetAdvancePrice(hero.InstId);
            Price?.DrawPrice(price);
            AdvanceButton?.DrawPrice(price, false);
            AdvanceButton?.Owner.SetActive(true);
        }
        else
        {
            UpgradePanel?.SetActive(false);
            MaximumLevelReachedText?.SetActive(true);
        }
    }

    /// <summary>
    /// Shared by tap and hold. It checks again on each call, because the hero may have reached its
    /// level cap since the last repeat.
    /// </summary>
    private void LevelUp()
    {
        if (_heroData is not { } hero || Game is not { } game)
        {
            return;
        }

        if (!game.HeroModel.CanlevelUp(hero.InstId))
        {
            // At the cap the hold ends here, otherwise UpdateInternal would keep trying for as
            // long as the button is down.
            _isLevelUpPressed = false;
            return;
        }

        // Unaffordable: nothing is sent and a hold goes on, so currency gained meanwhile lets it continue.
        if (game.PriceModel.CheckAmount(game.HeroModel.GetLevelUpPrice(hero.GetLevel())))
        {
            AddCommand(new LevelUpHeroCommandInputData { HeroInstId = hero.InstId });
        }
    }

    /// <summary>
    /// The event is raised for any hero, so it is matched by instance id; a hidden menu ignores it.
    /// The stored hero is redrawn, which also switches from upgrade to advance once the cap is
    /// reached.
    /// </summary>
    private void OnRecalculated(HeroModel.OnRecalculatedEvent e)
    {
        if (!Owner.ActiveSelf || _heroData is not { } hero || e.HeroData.InstId != hero.InstId)
        {
            return;
        }

        Redraw(hero);
        ShowCurrencies();
    }

    /// <summary>The placed hero and the squad it was opened for.</summary>
    public sealed class OpenProperties : ScreenProperties
    {
        public HeroData? HeroData { get; set; }

        public Squad? Squad { get; set; }

        /// <summary>Set by the squad selection to its camera depth + 1; not read by the menu.</summary>
        public float OverrideCameraDepth { get; set; }
    }
}
