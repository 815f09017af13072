using System.Numerics;
using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Summons;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// Reveals heroes one at a time on a card (portrait, name, stars, level); after the last card a summon hands
/// all its heroes over to the summon summary.
/// </summary>
public sealed partial class NewHeroesBehaviour : PopupBehaviour<NewHeroesBehaviour.OpenProperties>
{
    public const float ClaimDelay = 0.1f;
    public const float ClaimSeconds = 0.2f;
    public const float ClosedScale = 0.001f;

    [NotCopied] private int _index;
    [NotCopied] private bool _claiming;
    [NotCopied] private SummaryBehaviour.OpenProperties? _summaryAfterClose;

    public override PopupId PopupId => Popup.NewHeroes;

    public ScreenKit? Kit { get; set; }

    /// <summary>Element, profession and skill pictures by name.</summary>
    public SimpleAssetModel? Assets { get; set; }

    /// <summary>The header over the card: a summon's reveal greets new heroes, browsing names what is browsed.</summary>
    public Label? TitleText { get; set; }

    public Image? Portrait { get; set; }

    /// <summary>Shows the picture of the presentation's hero view; a tap on it makes the hero attack.</summary>
    public Image? HeroImage { get; set; }

    public Image? ElementIcon { get; set; }

    public Image? ProfessionImage { get; set; }

    public Label? NameText { get; set; }

    public Label? CountText { get; set; }

    public SceneObject? Stars { get; set; }

    public Label? LevelText { get; set; }

    public SceneObject? LevelPanel { get; set; }

    public SceneObject? NotSeenPanel { get; set; }

    public SceneObject? BackgroundPanel { get; set; }

    public SceneObject? ClaimButton { get; set; }

    public SceneObject? NextButton { get; set; }

    public SceneObject? NextHeroButton { get; set; }

    public SceneObject? PrevHeroButton { get; set; }

    public SceneObject? AllStatsButton { get; set; }

    /// <summary>The card: it grows in when the reveal opens and shrinks away on the claim.</summary>
    public SceneObject? HeroPanel { get; set; }

    public Label? ProfessionText { get; set; }

    public Label? PowerText { get; set; }

    public HeroStatsWidget? HeroStatsWidget { get; set; }

    public HeroSkillsWidget? HeroSkillsWidget { get; set; }

    public HeroDetailElementBehaviour? HeroDetailElementBehaviour { get; set; }

    /// <summary>The hero's figure on the card where the presentation has no hero view; the portrait stands in where no figure can be built.</summary>
    public HeroUIContainer? HeroUIContainer { get; set; }

    public int Index => _index;

    public IHeroDataReadOnly? Shown => _openProperties is { } p && _index < p.NewHeroes.Count ? p.NewHeroes[_index] : null;

    /// <summary>The next card; browsing wraps from the last hero to the first, a reveal stays on its last card.</summary>
    public void OnNextClicked()
    {
        if (_openProperties is not { } properties || properties.NewHeroes.Count == 0)
        {
            return;
        }

        if (_index < properties.NewHeroes.Count - 1)
        {
            _index++;
        }
        else if (properties.ShowPagination)
        {
            _index = 0;
        }

        Draw();
    }

    /// <summary>The previous card; browsing wraps from the first hero to the last.</summary>
    public void OnPrevClicked()
    {
        if (_openProperties is not { } properties || properties.NewHeroes.Count == 0)
        {
            return;
        }

        if (_index > 0)
        {
            _index--;
        }
        else if (properties.ShowPagination)
        {
            _index = properties.NewHeroes.Count - 1;
        }

        Draw();
    }

    /// <summary>
    /// Tells the summon screen the heroes are taken, shrinks the card away, then closes and hands a summon of several
    /// heroes over to its summary.
    /// </summary>
    public void OnClaimClicked()
    {
        if (_claiming)
        {
            return;
        }

        _claiming = true;
        EventAggregator?.Trigger(new ClaimClickedEvent());
        void Close()
        {
            HeroPanel?.SetActive(false);
            ClearFigure();
            _summaryAfterClose = _openProperties is { SummonType: { } summon, Heroes.Count: > 1 } properties
                ? new SummaryBehaviour.OpenProperties { FromPrefab = true, Heroes = properties.Heroes, SummonType = summon, ParentPopup = Popup.NewHeroes }
                : null;
            DeactivateView();
        }

        if (HeroPanel == null)
        {
            Close();
            return;
        }

        HeroPanel.Transform.ScaleTo(ClosedScale, ClaimSeconds).SetDelay(ClaimDelay).OnComplete(Close);
    }

    // The summary opens once the reveal is gone, so the screens below hand the currency strip over to it.
    protected override void OnDeactivateCompleted()
    {
        ClearFigure();
        var summary = _summaryAfterClose;
        var context = PresentationContext;
        _summaryAfterClose = null;
        base.OnDeactivateCompleted();
        if (summary != null)
        {
            context?.PopupModel.OpenPopup(Popup.SummaryHeroes, summary);
        }
    }

    /// <summary>The reveal always closes at once, without its closing animation.</summary>
    public override void DeactivateView(bool withAnimation = true) => base.DeactivateView(false);

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _claiming = false;
        if (HeroPanel != null)
        {
            HeroPanel.SetActive(true);
            HeroPanel.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
            HeroPanel.Transform.ScaleTo(1, ClaimSeconds).SetDelay(ClaimDelay);
        }

        _index = properties is { } p ? Math.Clamp(p.StartIndex, 0, Math.Max(0, p.NewHeroes.Count - 1)) : 0;
        BackgroundPanel?.SetActive(properties?.ShowBackground == true);
        if (properties != null)
        {
            TitleText.Put(Title(properties));
        }

        Draw();
    }

    /// <summary>Opens all the shown hero's stats over the card.</summary>
    public void OnAllStatsClicked()
    {
        if (Shown is HeroData hero)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.HeroStats, new HeroStatsBehaviour.OpenProperties
            {
                HeroData = hero,
                FromPrefab = true,
                OverrideCameraDepth = CameraDepth + 1,
            });
        }
    }

    protected override void Init()
    {
        base.Init();
        HeroImage?.Owner.GetComponent<Button>()?.OnClick.AddListener(OnHeroImageClicked);
    }

    private float CameraDepth => CanvasCamera?.Depth ?? 0;

    private void Draw()
    {
        if (Shown is not { } hero || Kit == null || _openProperties is not { } properties)
        {
            return;
        }

        var row = hero.GetDefinition();
        NotSeenPanel?.SetActive(properties.ShowNotSeen);
        var element = DefinitionsModel?.ElementDefModel.GetDefinition(hero.ElementString, true);
        ElementIcon?.Sprite = element == null ? null : Assets?.GetSprite(element.full);
        NameText.Put(TranslateName(row.name));
        DrawFigure(hero);
        if (Portrait != null)
        {
            Portrait.Sprite = Kit.Sprite("icons/portraits", row.icon);
            Portrait.Owner.SetActive(HeroUIContainer?.GetUnitAnimator() == null && HeroImage is not { Enabled: true });
        }

        DrawStars(hero);
        if (DefinitionsModel?.ProfessionsDefModel.GetDefinition(hero.GetProfessionId(), true) is { } profession)
        {
            ProfessionText.Put(Translate(profession.name) ?? profession.name);
            ProfessionImage?.Sprite = Assets?.GetSprite(profession.icon_asset);
        }

        if (hero is HeroData data)
        {
            PowerText.Put(NumberFormatter.ToFormattedString(data.Power));
            HeroStatsWidget?.Draw(data);
            HeroSkillsWidget?.Draw(data, properties.DisableLocks, CameraDepth);
        }

        CountText.Put(properties.ShowCount && properties.NewHeroes.Count > 1 ? (_index + 1) + "/" + properties.NewHeroes.Count : string.Empty);
        var last = _index >= properties.NewHeroes.Count - 1;
        var paging = properties.ShowPagination;
        ClaimButton?.SetActive(last && !properties.ShowCloseButton && !paging);
        NextButton?.SetActive(!last && !paging);
        CloseButton?.Owner.SetActive(properties.ShowCloseButton);
        NextHeroButton?.SetActive(paging);
        PrevHeroButton?.SetActive(paging);
        AllStatsButton?.SetActive(!paging);
        LevelPanel?.SetActive(paging);
        LevelText.Put(paging ? string.Format(System.Globalization.CultureInfo.InvariantCulture, Translate("NHR003") ?? "Level {0}", hero.GetLevel()) : string.Empty);
        if (element != null && Enum.TryParse<QuillMoor.FightCore.ElementType>(element.id, out var elementType))
        {
            HeroDetailElementBehaviour?.DrawHeroElement(elementType, element.full);
        }
    }

    private void DrawStars(IHeroDataReadOnly hero)
    {
        if (Stars == null || Kit == null)
        {
            return;
        }

        foreach (var child in Stars.Children.ToList())
        {
            child.Destroy(now: true);
        }

        for (var i = 0; i < hero.GetStars(); i++)
        {
            Kit.Icon(Stars, "Star" + i, Kit.Sprite("icons/badges", "HeroStarYellow"), new Vector2(56, 56));
        }
    }

    /// <summary>What the header says: browsing the gallery, looking at one hero, or a summon's new heroes.</summary>
    private string Title(OpenProperties properties) =>
        properties.ShowPagination ? Translate("NHR600") ?? "Hero gallery"
        : properties.ShowCloseButton ? Translate("NHR601") ?? "Hero"
        : Translate("NHR001") ?? "New hero!";

    /// <summary>Whether the reveal can be opened from its template on that host (otherwise only its scene is known).</summary>
    public static bool HasTemplate(EngineHost host) => host.Templates.Contains(NewHeroesLayout.TemplateName);

    /// <summary>The reveal's template, instantiated for every opening; registered once.</summary>
    public static void RegisterTemplate(EngineHost host, Func<ScreenKit> kit, Func<SimpleAssetModel> assets) => NewHeroesLayout.RegisterTemplate(host, kit, assets);

    /// <summary>The reveal as a scene of its own (hosts without its template).</summary>
    public static void Build(Scene scene, ScreenKit kit) => NewHeroesLayout.Build(scene, kit, SimpleAssetModel.ForHost(scene.Host));
}
