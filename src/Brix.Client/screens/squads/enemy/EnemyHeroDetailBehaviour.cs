using Brix.Client.App.Assets;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Weapons;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Squads;

/// <summary>An enemy hero, read only: figure, name, element, stars, power, skills and the weapon it carries when that is not its own.</summary>
public sealed class EnemyHeroDetailBehaviour : PopupBehaviour<EnemyHeroDetailBehaviour.OpenProperties>
{
    /// <summary>The weapon panel's height along the bottom of the right side; the skills keep above it, with a gap.</summary>
    public const float WeaponPanelHeight = 180;

    public const string WeaponAloneText = "SQD017";

    public const string BasicAttacksAloneText = "SQD022";

    private const float WeaponPanelGap = 20;

    [NotCopied] private HeroData? _heroData;

    public HeroIcon? HeroIcon { get; set; }

    public Label? HeroNameText { get; set; }

    public HeroSkillsWidget? HeroSkillsWidget { get; set; }

    /// <summary>The clipped area the skills scroll in.</summary>
    public SceneObject? SkillsArea { get; set; }

    public ScrollView? SkillsView { get; set; }

    /// <summary>The bar beside the skills that shows while they hold more than their area.</summary>
    public ScrollBarHint? SkillsBar { get; set; }

    public HeroUIContainer? HeroUIContainer { get; set; }

    public StarsBehaviour? Stars { get; set; }

    public Label? PowerText { get; set; }

    public Label? GunNameText { get; set; }

    /// <summary>The weapon panel.</summary>
    public SceneObject? RightPanel { get; set; }

    public SceneObject? PowerPanel { get; set; }

    /// <summary>The weapon's special skill.</summary>
    public SkillIconBehaviour? Skills { get; set; }

    public WeaponIcon? WeaponIcon { get; set; }

    public HeroDetailElementBehaviour? HeroDetailElementBehaviour { get; set; }

    public SimpleAssetModel? Assets { get; set; }

    /// <summary>Said instead of an empty skills list.</summary>
    public Label? NoSkillsText { get; set; }

    public override PopupId PopupId => Popup.EnemyHeroDetail;

    protected override bool IsFromPrefab => true;

    public HeroData? ShownHero => _heroData;

    public override void DeactivateView(bool withAnimation = true) => base.DeactivateView(false);

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        _heroData = null;
    }

    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        var p = properties ?? new OpenProperties();
        _heroData = p.HeroData;
        if (p.HeroData is not { } hero)
        {
            return;
        }

        HeroIcon?.SetHeroData(hero, Popup.None, p.ShowMindControlledEyes, null, string.Empty, false);
        HeroNameText?.Text = TranslateName(hero.GetName());
        HeroSkillsWidget?.Draw(hero, p.DisableLocks, p.OverrideCameraDepth);
        Stars?.ShowStars(hero.GetStars(), false);
        var element = hero.GetElement();
        if (DefinitionsModel?.ElementDefModel.GetDefinition(element.ToString(), true) is { } row)
        {
            HeroDetailElementBehaviour?.DrawHeroElement(element, row.full);
        }

        PowerText?.Text = NumberFormatter.ToFormattedString(hero.Power);
        PowerPanel?.SetActive(!p.HidePower);
        HeroUIContainer?.HideHero();
        if (HeroUIContainer is { } figure)
        {
            figure.ShowHero(hero, p.HideWeapon, p.ShowMindControlledEyes ? UnitAnimatorType.MindControlled : UnitAnimatorType.Normal, false, 0);

            // A big boss shrinks into its box, under the stars and beside the portrait.
            figure.SetScale(figure.ScaleToFit(figure.Owner.Rect!.Height), 0);
        }

        DrawWeapon(hero, p.HideWeapon);
        DrawNoSkills(hero);
        FitSkills();
        SetViewActive(true);
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        HeroUIContainer?.HideHero();
    }

    // A hero with many skills fills the side: the shown weapon panel keeps its place and the skills scroll above it.
    private void FitSkills()
    {
        if (SkillsArea?.Rect is { } area)
        {
            area.OffsetMin = new System.Numerics.Vector2(area.OffsetMin.X, RightPanel is { ActiveSelf: true } ? WeaponPanelHeight + WeaponPanelGap : 0);
        }

        SkillsView?.StopMovement();
        SkillsView?.VerticalNormalizedPosition = 1;
    }

    // The words name the weapon only when its card shows beside them.
    private void DrawNoSkills(HeroData hero)
    {
        if (NoSkillsText == null)
        {
            return;
        }

        NoSkillsText.Owner.SetActive(!hero.Skills.Any(s => s.show_in_ui) && hero.LeaderSkills.Count == 0);
        NoSkillsText.Text = Translate(RightPanel is { ActiveSelf: true } ? WeaponAloneText : BasicAttacksAloneText) ?? string.Empty;
    }

    private void DrawWeapon(HeroData hero, bool hideWeapon)
    {
        Skills?.Hide();
        RightPanel?.SetActive(false);
        if (hideWeapon || hero.Weapon is not { } weapon || weapon.DefId == hero.GetDefaultWeaponId())
        {
            return;
        }

        RightPanel?.SetActive(true);
        if (weapon.SpecialSkill is { } special)
        {
            Skills?.SetData(special, true, false, Assets, 0);
            Skills?.Show();
        }

        WeaponIcon?.SetWeaponData(weapon, Popup.EnemyHeroDetail);
        WeaponIcon?.HideEquipped();
        GunNameText?.Text = Translate(weapon.Definition.name) ?? weapon.Definition.name;
    }

    /// <summary>The hero to show and what of it to hide.</summary>
    public sealed class OpenProperties : ScreenProperties
    {
        public HeroData? HeroData { get; set; }

        public float OverrideCameraDepth { get; set; }

        public bool DisableLocks { get; set; }

        public bool HideWeapon { get; set; }

        public bool HidePower { get; set; }

        public bool ShowMindControlledEyes { get; set; }
    }
}
