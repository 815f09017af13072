/*
 * Draws a hero's page and puts its buttons into one of four states: view only, level-up, advance
 * or maximum level. GetCurrencies follows the same level-up-then-advance order, so the currencies
 * it names belong to the price on show. The class's other part runs the hold: pointer calls and
 * the frame update work on the private fields declared here, and a recalculation of the shown hero
 * leads back to Draw. The two click handlers open popups for the current hero.
 */
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// The information page: profession, power and stats, and the level-up control that levels up once per tap and
/// repeatedly while held; at the level cap it offers the advance, and at the very top the maximum-level panel.
/// </summary>
public sealed partial class InfoTabBehaviour : HeroTabBehaviour, ILevelUpHold
{
    /// <summary>
    /// Remembered from the last Draw, so the redraw after a recalculation keeps the same mode.
    /// </summary>
    [NotCopied] private bool _readOnly;
    [NotCopied] private bool _isLevelUpPressed;
    /// <summary>
    /// Real time of the press, moved forward to the current time at each repeat; the next repeat is
    /// due once levelup_delay has passed since it.
    /// </summary>
    [NotCopied] private double _levelUpPressedTime;
    /// <summary>
    /// Cleared on press and set by the first repeat, so the release after a hold does not add a
    /// tap's level-up on top.
    /// </summary>
    [NotCopied] private bool _isLevelUpActivatedAtLeastOnce;

    public Label? PowerText { get; set; }

    public Label? ProfessionText { get; set; }

    public Image? ProfessionImage { get; set; }

    public HeroStatsWidget? HeroStatsWidget { get; set; }

    public SceneObject? MaximumLevelReachedPanel { get; set; }

    public SceneObject? ButtonsPanel { get; set; }

    public PriceListWidget? Price { get; set; }

    public PriceButtonElement? LevelUpButton { get; set; }

    public PriceButtonElement? AdvanceButton { get; set; }

    public TextButtonElement? AllStatsButton { get; set; }

    public SceneObject? LevelPanel { get; set; }

    /// <summary>The skill list shown instead of the level panel in read-only mode.</summary>
    public SceneObject? HeroSkillsWidget { get; set; }

    public Brix.Client.App.Assets.SimpleAssetModel? Assets { get; set; }

    public bool IsLevelUpPressed => _isLevelUpPressed;

    private GameContext? Game => GameContext as GameContext;

    public override void Draw(HeroData? heroData, bool readOnly)
    {
        base.Draw(heroData, readOnly);
        _readOnly = readOnly;
        // Without a hero or a game the labels and panels keep what the previous Draw left in them.
        if (heroData == null || Game is not { } game)
        {
            return;
        }

        if (DefinitionsModel?.ProfessionsDefModel.GetDefinition(heroData.GetProfessionId(), true) is { } profession)
        {
            ProfessionText?.Text = Translate(profession.name) ?? profession.name;
            ProfessionImage?.Sprite = Assets?.GetSprite(profession.icon_asset);
        }

        HeroStatsWidget?.Draw(heroData);
        PowerText?.Text = NumberFormatter.ToFormattedString(heroData.Power);
        // The maximum-level branch below swaps these two panels, so each Draw first puts them
        // back; otherwise a hero drawn after a maxed one would still show the maximum-level panel.
        ButtonsPanel?.SetActive(true);
        MaximumLevelReachedPanel?.SetActive(false);
        LevelPanel?.SetActive(!readOnly);
        AllStatsButton?.Owner.SetActive(!readOnly);
        HeroSkillsWidget?.SetActive(readOnly);
        var heroes = game.HeroModel;
        var levelUpPrice = heroes.GetLevelUpPrice(heroData.GetLevel());
        // Tested first, so a read-only or fake hero never reaches the checks by instance id. The
        // buttons go, but the price of the next level stays visible.
        if (readOnly || heroData.IsFake)
        {
            LevelUpButton?.Owner.SetActive(false);
            AdvanceButton?.Owner.SetActive(false);
            Price?.DrawPrice(levelUpPrice);
        }
        else if (heroes.CanlevelUp(heroData.InstId))
        {
            LevelUpButton?.DrawPrice(levelUpPrice, false);
            LevelUpButton?.Owner.SetActive(true);
            AdvanceButton?.Owner.SetActive(false);
            Price?.DrawPrice(levelUpPrice);
        }
        else if (heroes.CanAdvance(heroData.InstId))
        {
            var advancePrice = heroes.GetAdvancePrice(heroData.InstId);
            LevelUpButton?.Owner.SetActive(false);
            AdvanceButton?.DrawPrice(advancePrice, false);
            AdvanceButton?.Owner.SetActive(true);
            Price?.DrawPrice(advancePrice);
        }
        else
        {
            LevelUpButton?.Owner.SetActive(false);
            AdvanceButton?.Owner.SetActive(false);
            // The cast gives the bare null the type of a price list, which settles the call to
            // DrawPrice.
            Price?.DrawPrice((IReadOnlyList<Price>?)null);
            ButtonsPanel?.SetActive(false);
            MaximumLevelReachedPanel?.SetActive(true);
        }
    }

    /// <summary>
    /// Null means there is no real hero or no game to ask; an empty list means the hero can neither
    /// level up nor advance, so nothing is to be paid.
    /// </summary>
    public override List<GameCurrency>? GetCurrencies()
    {
        if (_heroData is not { IsFake: false } hero || Game is not { } game)
        {
            return null;
        }

        if (game.HeroModel.CanlevelUp(hero.InstId))
        {
            return GetCurrenciesFromPrice(game.HeroModel.GetLevelUpPrice(hero.GetLevel()));
        }

        return game.HeroModel.CanAdvance(hero.InstId) ? GetCurrenciesFromPrice(game.HeroModel.GetAdvancePrice(hero.InstId)) : [];
    }

    /// <summary>
    /// LevelUpButton gets no click listener here: its presses arrive through the ILevelUpHold
    /// methods, and a click listener that levelled up would add a second level to each tap.
    /// </summary>
    protected override void Init()
    {
        base.Init();

        // Listeners given to a template are shared by its copies, so each page binds its own buttons.
        AdvanceButton?.OnClickEvent.AddListener(OnAdvanceClicked);
        AllStatsButton?.OnClickEvent.AddListener(OnAllStatsClicked);
    }

    /// <summary>
    /// Draw shows this button only while CanAdvance holds, and the popup issues its command without
    /// asking again, so the two have to stay in step.
    /// </summary>
    public void OnAdvanceClicked()
    {
        if (_heroData != null)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.HeroAdvance, new HeroAdvanceBehaviour.OpenProperties { FromPrefab = true, HeroData = _heroData });
        }
    }

    public void OnAllStatsClicked()
    {
        if (_heroData != null)
        {
            var depth = GetCameraDepth() + 1;
            PresentationContext?.PopupModel.OpenPopup(Popup.HeroStats, new HeroStatsBehaviour.OpenProperties { FromPrefab = true, HeroData = _heroData, OverrideCameraDepth = depth });
        }
    }
}
