using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Summons;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// Reveals heroes one at a time on a card (portrait, name, stars, level); after the last card a summon hands
/// all its heroes over to the summon summary.
/// </summary>
public sealed class NewHeroesBehaviour : PopupBehaviour<NewHeroesBehaviour.OpenProperties>
{
    public const float ClaimDelay = 0.1f;
    public const float ClaimSeconds = 0.2f;
    public const float ClosedScale = 0.001f;
    public const string TemplateName = "NewHeroesPopup";

    // The figures' art is read from the asset store the game filled at start-up (its index present).
    private const string ArtIndex = "index";

    [NotCopied] private int _index;
    [NotCopied] private bool _claiming;
    [NotCopied] private SummaryBehaviour.OpenProperties? _summaryAfterClose;

    public override PopupId PopupId => Popup.NewHeroes;

    public ScreenKit? Kit { get; set; }

    public Image? Portrait { get; set; }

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

    /// <summary>The card: it grows in when the reveal opens and shrinks away on the claim.</summary>
    public SceneObject? HeroPanel { get; set; }

    public Label? ProfessionText { get; set; }

    public Label? PowerText { get; set; }

    public HeroStatsWidget? HeroStatsWidget { get; set; }

    /// <summary>The hero's animated figure on the card; the portrait stands in where no figure can be built.</summary>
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
            HeroUIContainer?.HideHero();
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
        Draw();
    }

    private void Draw()
    {
        if (Shown is not { } hero || Kit == null || _openProperties is not { } properties)
        {
            return;
        }

        var row = hero.GetDefinition();
        HeroUIContainer?.HideHero();
        if (hero is HeroData figure)
        {
            HeroUIContainer?.ShowHero(figure, false, FightView.UnitAnimatorType.Normal, false, 2);
            HeroUIContainer?.PlayHappy();
        }

        if (Portrait != null)
        {
            Portrait.Sprite = Kit.Sprite("icons/portraits", row.icon);
            Portrait.Owner.SetActive(HeroUIContainer?.GetUnitAnimator() == null);
        }

        NameText.Put(TranslateName(row.name));
        if (DefinitionsModel?.ProfessionsDefModel.GetDefinition(hero.GetProfessionId(), true) is { } profession)
        {
            ProfessionText.Put(Translate(profession.name) ?? profession.name);
        }

        if (hero is HeroData data)
        {
            PowerText.Put(NumberFormatter.ToFormattedString(data.Power));
            HeroStatsWidget?.Draw(data);
        }

        CountText.Put(properties.ShowCount && properties.NewHeroes.Count > 1 ? (_index + 1) + "/" + properties.NewHeroes.Count : string.Empty);
        NotSeenPanel?.SetActive(properties.ShowNotSeen);
        var last = _index >= properties.NewHeroes.Count - 1;
        var paging = properties.ShowPagination;
        ClaimButton?.SetActive(last && !properties.ShowCloseButton && !paging);
        NextButton?.SetActive(!last && !paging);
        CloseButton?.Owner.SetActive(properties.ShowCloseButton);
        NextHeroButton?.SetActive(paging);
        PrevHeroButton?.SetActive(paging);
        LevelPanel?.SetActive(paging);
        LevelText.Put(paging ? string.Format(System.Globalization.CultureInfo.InvariantCulture, Translate("NHR003") ?? "Level {0}", hero.GetLevel()) : string.Empty);
        if (Stars != null)
        {
            foreach (var child in Stars.Children.ToList())
            {
                child.Destroy(now: true);
            }

            for (var i = 0; i < hero.GetStars(); i++)
            {
                Kit.Icon(Stars, "Star" + i, Kit.Sprite("icons/badges", "HeroStarYellow"), new Vector2(56, 56));
            }
        }
    }

    /// <summary>Whether the reveal can be opened from its template on that host (otherwise only its scene is known).</summary>
    public static bool HasTemplate(EngineHost host) => host.Templates.Contains(TemplateName);

    /// <summary>The reveal's template, instantiated for every opening; registered once.</summary>
    public static void RegisterTemplate(EngineHost host, Func<ScreenKit> kit)
    {
        if (!host.Templates.Contains(TemplateName))
        {
            host.Templates.Register(TemplateName, root => Fill(root.Fill(), kit()), rect: true);
        }
    }

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "NewHeroesCanvas", CityScene.PopupSorting + 15, canvas => Fill(canvas, kit));

    private static void Fill(SceneObject canvas, ScreenKit kit)
    {
        var popup = canvas.AddComponent<NewHeroesBehaviour>();
        popup.Kit = kit;
        var animator = canvas.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        popup.BackgroundPanel = new SceneObject("BackgroundPanel", canvas, rect: true).Fill();
        kit.Picture(popup.BackgroundPanel, null, Rgba.FromBytes(20, 16, 30, 255));
        popup.BackgroundPanel.SetActive(false);
        var window = kit.Window(canvas, "Window", new Vector2(760, 900));
        window.Centre(new Vector2(760, 900));
        animator.Content = window;
        kit.Header(window, popup.Translate("NHR001") ?? "New hero!");
        popup.CloseButton = Bind(kit.CloseButton(window, static () => { }), p => p.OnCloseButtonClicked());
        var body = kit.Body(window, top: 110);
        popup.HeroPanel = body;
        var column = kit.Column(body, "Column", spacing: 10);
        var card = kit.Row(column, "CardRow", spacing: 24).Sized(new Vector2(660, 260));
        popup.PrevHeroButton = Bind(kit.Button(card, "PrevHeroButton", "<", ScreenKit.ButtonColour.Blue, new Vector2(96, 96)), p => p.OnPrevClicked()).Owner;
        var frame = new SceneObject("Card", card, rect: true).Sized(new Vector2(260, 260));
        kit.Picture(frame, kit.Widget("HeroFrameLegendary"), Rgba.White, sliced: true);
        popup.Portrait = kit.Icon(frame, "Portrait", null, new Vector2(226, 226));
        // Beside the card's corner, clear of the figure standing on the card.
        popup.NotSeenPanel = new SceneObject("NotSeenPanel", frame, rect: true).TopRight(new Vector2(140, 56), new Vector2(-96, 6));
        kit.Picture(popup.NotSeenPanel, null, Rgba.FromBytes(200, 40, 40, 255));
        kit.Title(new SceneObject("Text", popup.NotSeenPanel, rect: true).Fill(), popup.Translate("NHR004") ?? "New!", 30);
        // The figure stands on the card's lower edge; a tap pokes it.
        var stand = new SceneObject("Figure", frame, rect: true).At(new Vector2(0.5f, 0), new Vector2(240, 250), new Vector2(0, 8));
        stand.Rect!.Pivot = new Vector2(0.5f, 0);
        kit.Picture(stand, null, new Rgba(1, 1, 1, 0));
        stand.AddComponent<Button>();
        popup.HeroUIContainer = stand.AddComponent<HeroUIContainer>();
        popup.HeroUIContainer.Art = canvas.Host.Assets.Contains(ArtIndex) ? new FightView.ArtLibrary(canvas.Host, string.Empty) : null;
        popup.HeroUIContainer.DefaultScale = 1.15f;
        popup.NextHeroButton = Bind(kit.Button(card, "NextHeroButton", ">", ScreenKit.ButtonColour.Blue, new Vector2(96, 96)), p => p.OnNextClicked()).Owner;
        popup.NameText = kit.Title(new SceneObject("Name", column, rect: true).Sized(new Vector2(600, 56)), string.Empty, 44);
        popup.Stars = kit.Row(column, "Stars", spacing: 4).Sized(new Vector2(600, 56));
        var line = kit.Row(column, "ProfessionPower", spacing: 30).Sized(new Vector2(640, 44));
        popup.ProfessionText = kit.Text(new SceneObject("Profession", line, rect: true).Sized(new Vector2(260, 44)), string.Empty, 30, ScreenKit.TextDark);
        kit.Text(new SceneObject("PowerCaption", line, rect: true).Sized(new Vector2(140, 44)), popup.Translate("HRO021") ?? "Power", 28, ScreenKit.TextDark);
        popup.PowerText = kit.Title(new SceneObject("Power", line, rect: true).Sized(new Vector2(180, 44)), string.Empty, 34, ScreenKit.TextGold);
        popup.HeroStatsWidget = Stats(kit, popup, new SceneObject("Stats", column, rect: true).Sized(new Vector2(660, 84)));
        popup.LevelPanel = new SceneObject("LevelPanel", column, rect: true).Sized(new Vector2(600, 40));
        popup.LevelText = kit.Text(popup.LevelPanel, string.Empty, 30);
        popup.CountText = kit.Text(new SceneObject("Count", column, rect: true).Sized(new Vector2(600, 36)), string.Empty, 28);
        var buttons = new SceneObject("Buttons", column, rect: true).Sized(new Vector2(320, 96));
        popup.NextButton = Bind(kit.Button(buttons, "NextButton", popup.Translate("NHR002") ?? "Next", ScreenKit.ButtonColour.Green, new Vector2(320, 96)), p => p.OnNextClicked()).Owner;
        popup.ClaimButton = Bind(kit.Button(buttons, "ClaimButton", popup.Translate("NHR005") ?? "Claim", ScreenKit.ButtonColour.Green, new Vector2(320, 96)), p => p.OnClaimClicked()).Owner;
    }

    // Damage, health and armour in a row of three small panels.
    private static HeroStatsWidget Stats(ScreenKit kit, NewHeroesBehaviour popup, SceneObject area)
    {
        var widget = area.AddComponent<HeroStatsWidget>();
        var row = kit.Row(area, "StatsRow", spacing: 14);
        Label Stat(string name, string code, string fallback)
        {
            var o = new SceneObject(name, row, rect: true).Sized(new Vector2(200, 82));
            kit.Picture(o, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
            kit.Text(new SceneObject("Caption", o, rect: true).TopBand(32, down: 4), popup.Translate(code) ?? fallback, 22, ScreenKit.TextLight);
            return kit.Title(new SceneObject("Now", o, rect: true).TopBand(42, down: 34), string.Empty, 32);
        }

        widget.DamageText = Stat("Damage", "HRO026", "Damage");
        widget.HealthText = Stat("Health", "HRO027", "Health");
        widget.ArmorText = Stat("Armor", "HRO028", "Armor");
        return widget;
    }

    // Template copies carry the template's listeners, so each button finds the popup it sits in when pressed.
    private static T Bind<T>(T button, Action<NewHeroesBehaviour> action)
        where T : ButtonElement => Weapons.GearKit.Bind<T, NewHeroesBehaviour>(button, action);

    /// <summary>The claim was pressed; the summon screen ends the summon's presentation.</summary>
    public sealed record ClaimClickedEvent : QuillMoor.Common.IEvent;

    public sealed class OpenProperties : ScreenProperties
    {
        /// <summary>All heroes of the summon, handed to the summary afterwards.</summary>
        public List<IHeroDataReadOnly> Heroes { get; set; } = new();

        /// <summary>The heroes shown, in order.</summary>
        public List<IHeroDataReadOnly> NewHeroes { get; set; } = new();

        /// <summary>The summon that brought them; none for a hero from elsewhere (no summary follows).</summary>
        public SummonType? SummonType { get; set; }

        public bool ShowCount { get; set; }

        /// <summary>A close button in place of the claim button.</summary>
        public bool ShowCloseButton { get; set; }

        /// <summary>Browsing: previous and next hero with wrap-around and the hero's level.</summary>
        public bool ShowPagination { get; set; }

        /// <summary>An opaque background behind the card.</summary>
        public bool ShowBackground { get; set; }

        /// <summary>Marks the shown heroes as never seen before.</summary>
        public bool ShowNotSeen { get; set; }

        public int StartIndex { get; set; }
    }
}
