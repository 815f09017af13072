using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Summons;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// Reveals heroes one at a time on a card (portrait, name, stars, level); after the last card a summon hands
/// all its heroes over to the summon summary.
/// </summary>
public sealed class NewHeroesBehaviour : PopupBehaviour<NewHeroesBehaviour.OpenProperties>
{
    private int _index;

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

    /// <summary>Closes the reveal and hands a summon of several heroes over to its summary.</summary>
    public void OnClaimClicked()
    {
        var properties = _openProperties;
        OnCloseButtonClicked();
        if (properties?.SummonType is { } summon && properties.Heroes.Count > 1)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.SummaryHeroes, new SummaryBehaviour.OpenProperties
            {
                FromPrefab = true,
                Heroes = properties.Heroes,
                SummonType = summon,
                ParentPopup = Popup.NewHeroes,
            });
        }
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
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
        if (Portrait != null)
        {
            Portrait.Sprite = Kit.Sprite("icons/portraits", row.icon);
        }

        NameText.Put(TranslateName(row.name));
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

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "NewHeroesCanvas", CityScene.PopupSorting + 15, canvas =>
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
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var column = kit.Column(kit.Body(window, top: 120), "Column", spacing: 16);
        var card = kit.Row(column, "CardRow", spacing: 24).Sized(new Vector2(660, 320));
        popup.PrevHeroButton = kit.Button(card, "PrevHeroButton", "<", ScreenKit.ButtonColour.Blue, new Vector2(96, 96)).Owner;
        popup.PrevHeroButton.GetComponent<ButtonElement>()!.OnClickEvent.AddListener(popup.OnPrevClicked);
        var frame = new SceneObject("Card", card, rect: true).Sized(new Vector2(320, 320));
        kit.Picture(frame, kit.Widget("HeroFrameLegendary"), Rgba.White, sliced: true);
        popup.Portrait = kit.Icon(frame, "Portrait", null, new Vector2(280, 280));
        popup.NotSeenPanel = new SceneObject("NotSeenPanel", frame, rect: true).TopRight(new Vector2(140, 56), new Vector2(10, 10));
        kit.Picture(popup.NotSeenPanel, null, Rgba.FromBytes(200, 40, 40, 255));
        kit.Title(new SceneObject("Text", popup.NotSeenPanel, rect: true).Fill(), popup.Translate("NHR004") ?? "New!", 30);
        popup.NextHeroButton = kit.Button(card, "NextHeroButton", ">", ScreenKit.ButtonColour.Blue, new Vector2(96, 96)).Owner;
        popup.NextHeroButton.GetComponent<ButtonElement>()!.OnClickEvent.AddListener(popup.OnNextClicked);
        popup.NameText = kit.Title(new SceneObject("Name", column, rect: true).Sized(new Vector2(600, 60)), string.Empty, 44);
        popup.Stars = kit.Row(column, "Stars", spacing: 4).Sized(new Vector2(600, 60));
        popup.LevelPanel = new SceneObject("LevelPanel", column, rect: true).Sized(new Vector2(600, 44));
        popup.LevelText = kit.Text(popup.LevelPanel, string.Empty, 32);
        popup.CountText = kit.Text(new SceneObject("Count", column, rect: true).Sized(new Vector2(600, 40)), string.Empty, 28);
        var buttons = new SceneObject("Buttons", column, rect: true).Sized(new Vector2(320, 96));
        var next = kit.Button(buttons, "NextButton", popup.Translate("NHR002") ?? "Next", ScreenKit.ButtonColour.Green, new Vector2(320, 96));
        next.OnClickEvent.AddListener(popup.OnNextClicked);
        popup.NextButton = next.Owner;
        var claim = kit.Button(buttons, "ClaimButton", popup.Translate("NHR005") ?? "Claim", ScreenKit.ButtonColour.Green, new Vector2(320, 96));
        claim.OnClickEvent.AddListener(popup.OnClaimClicked);
        popup.ClaimButton = claim.Owner;
    });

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
