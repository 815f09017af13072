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

    public int Index => _index;

    public IHeroDataReadOnly? Shown => _openProperties is { } p && _index < p.NewHeroes.Count ? p.NewHeroes[_index] : null;

    /// <summary>The next card, or after the last one the summary of the summon (when there was one).</summary>
    public void OnNextClicked()
    {
        var properties = _openProperties;
        if (properties == null)
        {
            return;
        }

        if (_index + 1 < properties.NewHeroes.Count)
        {
            _index++;
            Draw();
            return;
        }

        OnCloseButtonClicked();
        if (properties.SummonType is { } summon)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.SummaryHeroes, new SummaryBehaviour.OpenProperties
            {
                FromPrefab = true,
                Heroes = properties.Heroes,
                SummonType = summon,
                ParentPopup = Popup.None,
            });
        }
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _index = 0;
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
        CountText.Put(properties.ShowCount ? (_index + 1) + "/" + properties.NewHeroes.Count : string.Empty);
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
        var window = kit.Window(canvas, "Window", new Vector2(760, 820));
        window.Centre(new Vector2(760, 820));
        animator.Content = window;
        kit.Header(window, popup.Translate("NHR001") ?? "New hero!");
        var column = kit.Column(kit.Body(window, top: 120), "Column", spacing: 20);
        var frame = new SceneObject("Card", column, rect: true).Sized(new Vector2(320, 320));
        kit.Picture(frame, kit.Widget("HeroFrameLegendary"), Rgba.White, sliced: true);
        popup.Portrait = kit.Icon(frame, "Portrait", null, new Vector2(280, 280));
        popup.NameText = kit.Title(new SceneObject("Name", column, rect: true).Sized(new Vector2(600, 60)), string.Empty, 44);
        popup.Stars = kit.Row(column, "Stars", spacing: 4).Sized(new Vector2(600, 60));
        popup.CountText = kit.Text(new SceneObject("Count", column, rect: true).Sized(new Vector2(600, 40)), string.Empty, 28);
        var next = kit.Button(column, "NextButton", popup.Translate("NHR002") ?? "Next", ScreenKit.ButtonColour.Green, new Vector2(320, 96));
        next.OnClickEvent.AddListener(popup.OnNextClicked);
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
    }
}
