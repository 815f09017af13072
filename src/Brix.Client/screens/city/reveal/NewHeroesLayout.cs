using System.Numerics;
using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.City;

/// <summary>
/// The hero card of the reveal: the hero's stand with its name, element, stars and animated figure on the left;
/// profession, power, level, stats and skills on the right; paging, next and claim buttons.
/// </summary>
public static class NewHeroesLayout
{
    public const string TemplateName = "NewHeroesPopup";

    /// <summary>Skill cells on the card: the hero's skills in unlock order, then its leader skill.</summary>
    public const int SkillCells = 5;

    /// <summary>How far the "New!" tag keeps from the stand's right edge; the stand's frame is narrower.</summary>
    public const float NewTagInset = 44;

    // The figures' art is read from the asset store the game filled at start-up (its index present).
    private const string ArtIndex = "index";

    private static readonly Vector2 WindowSize = new(1640, 900);
    private static readonly Vector2 StandSize = new(600, 720);
    private static readonly Vector2 PictureSize = new(520, 520);

    public static void RegisterTemplate(EngineHost host, Func<ScreenKit> kit, Func<SimpleAssetModel> assets)
    {
        if (!host.Templates.Contains(TemplateName))
        {
            host.Templates.Register(TemplateName, root => Fill(root.Fill(), kit(), assets()), rect: true);
        }
    }

    public static void Build(Scene scene, ScreenKit kit, SimpleAssetModel assets) =>
        kit.Screen(scene, "NewHeroesCanvas", CityScene.PopupSorting + 15, canvas => Fill(canvas, kit, assets));

    private static void Fill(SceneObject canvas, ScreenKit kit, SimpleAssetModel assets)
    {
        var popup = canvas.AddComponent<NewHeroesBehaviour>();
        popup.Kit = kit;
        popup.Assets = assets;
        var animator = canvas.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        popup.BackgroundPanel = new SceneObject("BackgroundPanel", canvas, rect: true).Fill();
        kit.Picture(popup.BackgroundPanel, null, Rgba.FromBytes(20, 16, 30, 255));
        popup.BackgroundPanel.SetActive(false);
        var window = kit.Window(canvas, "Window", WindowSize);
        window.Centre(WindowSize);
        animator.Content = window;
        popup.TitleText = kit.Header(window, popup.Translate("NHR001") ?? "New hero!");
        popup.CloseButton = Bind(kit.CloseButton(window, static () => { }), p => p.OnCloseButtonClicked());
        var body = kit.Body(window, top: 110);
        popup.HeroPanel = body;
        Stand(body, popup, kit, assets);
        Details(body, popup, kit, assets);
    }

    // The dark stand: name ribbon with the element, stars, and the figure standing on the stand's floor.
    private static void Stand(SceneObject body, NewHeroesBehaviour popup, ScreenKit kit, SimpleAssetModel assets)
    {
        var stand = new SceneObject("Stand", body, rect: true).At(new Vector2(0, 0.5f), StandSize, new Vector2(70, 0));
        kit.Picture(stand, kit.Widget("PanelDark"), Rgba.White, sliced: true);
        var element = stand.AddComponent<HeroDetailElementBehaviour>();
        element.Assets = assets;
        popup.HeroDetailElementBehaviour = element;
        var ribbon = new SceneObject("NameRibbon", stand, rect: true).Top(new Vector2(StandSize.X - 60, 92), down: 14);
        kit.Picture(ribbon, kit.Widget("PopupHeader"), Rgba.White, sliced: true);
        ribbon.AddComponent<Framework.Components.WindowRibbon>();
        popup.NameText = kit.Title(new SceneObject("Name", ribbon, rect: true).Fill(100, 12, 30, 8), string.Empty, 40);
        element.HeroNameText = popup.NameText;
        popup.ElementIcon = kit.Icon(ribbon, "ElementIcon", null, new Vector2(80, 80));
        popup.ElementIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(18, 2));
        var stars = kit.Row(new SceneObject("StarsArea", stand, rect: true).Top(new Vector2(500, 56), down: 112), "Stars", spacing: 4);
        popup.Stars = stars;
        // Inset from the stand's frame by more than the frame is wide, so the tag never touches it.
        popup.NotSeenPanel = new SceneObject("NotSeenPanel", stand, rect: true).TopRight(new Vector2(140, 56), new Vector2(NewTagInset, 180));
        kit.Picture(popup.NotSeenPanel, kit.Widget("ButtonRed"), Rgba.White, sliced: true).RaycastTarget = false;
        kit.Title(new SceneObject("Text", popup.NotSeenPanel, rect: true).Fill(8, 4, 8, 6), popup.Translate("NHR004") ?? "New!", 30);
        popup.Portrait = kit.Icon(stand, "Portrait", null, new Vector2(300, 300));
        popup.Portrait.Owner.At(new Vector2(0.5f, 0), new Vector2(300, 300), new Vector2(0, 140));

        // Hosts without a hero view stand the figure in the card's own canvas; a tap pokes it.
        var figure = new SceneObject("Figure", stand, rect: true).At(new Vector2(0.5f, 0), new Vector2(360, 460), new Vector2(0, 60));
        figure.Rect!.Pivot = new Vector2(0.5f, 0);
        kit.Picture(figure, null, new Rgba(1, 1, 1, 0));
        figure.AddComponent<Button>();
        popup.HeroUIContainer = figure.AddComponent<HeroUIContainer>();
        popup.HeroUIContainer.Art = HasArt(stand) ? new FightView.ArtLibrary(stand.Host, string.Empty) : null;
        // Small enough that the tallest hats stay under the star row.
        popup.HeroUIContainer.DefaultScale = 1.7f;

        // The hero view's picture, over the figure's tap area; a tap makes the hero attack.
        var picture = new SceneObject("HeroImage", stand, rect: true).At(new Vector2(0.5f, 0), PictureSize, new Vector2(0, 20));
        popup.HeroImage = kit.Picture(picture, null, Rgba.White);
        popup.HeroImage.Enabled = false;
        picture.AddComponent<Button>();
        popup.PrevHeroButton = Bind(kit.Button(body, "PrevHeroButton", "<", ScreenKit.ButtonColour.Blue, new Vector2(96, 96)), p => p.OnPrevClicked()).Owner;
        popup.PrevHeroButton.At(new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(-30, 0));
        popup.NextHeroButton = Bind(kit.Button(body, "NextHeroButton", ">", ScreenKit.ButtonColour.Blue, new Vector2(96, 96)), p => p.OnNextClicked()).Owner;
        popup.NextHeroButton.At(new Vector2(1, 0.5f), new Vector2(96, 96), new Vector2(30, 0));
    }

    private static bool HasArt(SceneObject o) => o.Host.Assets.Contains(ArtIndex);

    // Profession, power and level, the stats, all stats, the skills, the counter and the next or claim button.
    private static void Details(SceneObject body, NewHeroesBehaviour popup, ScreenKit kit, SimpleAssetModel assets)
    {
        var right = new SceneObject("Details", body, rect: true).Fill(StandSize.X + 110, 0, 130, 0);
        var column = kit.Column(right, "Column", spacing: 14);
        var line = kit.Row(column, "ProfessionPower", spacing: 16).Sized(new Vector2(660, 72));
        popup.ProfessionImage = kit.Icon(line, "ProfessionImage", null, new Vector2(64, 64));
        popup.ProfessionText = kit.Text(new SceneObject("Profession", line, rect: true).Sized(new Vector2(220, 56)), string.Empty, 32, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        kit.Text(new SceneObject("PowerCaption", line, rect: true).Sized(new Vector2(140, 56)), popup.Translate("HRO021") ?? "Power", 28, ScreenKit.TextDark);
        popup.PowerText = kit.Title(new SceneObject("Power", line, rect: true).Sized(new Vector2(200, 56)), string.Empty, 36, ScreenKit.TextGold);
        popup.LevelPanel = new SceneObject("LevelPanel", column, rect: true).Sized(new Vector2(660, 44));
        popup.LevelText = kit.Text(popup.LevelPanel, string.Empty, 32, ScreenKit.TextDark);
        popup.HeroStatsWidget = Stats(kit, popup, new SceneObject("Stats", column, rect: true).Sized(new Vector2(660, 84)));
        popup.AllStatsButton = Bind(kit.Button(column, "AllStatsButton", popup.Translate("HRO022") ?? "All stats", ScreenKit.ButtonColour.Blue, new Vector2(300, 72)), p => p.OnAllStatsClicked()).Owner;
        kit.Text(new SceneObject("SkillsCaption", column, rect: true).Sized(new Vector2(660, 40)), popup.Translate("HRO050") ?? "Skills", 30, ScreenKit.TextDark);
        popup.HeroSkillsWidget = Skills(kit, assets, new SceneObject("Skills", column, rect: true).Sized(new Vector2(660, 186)));
        popup.CountText = kit.Text(new SceneObject("Count", column, rect: true).Sized(new Vector2(660, 36)), string.Empty, 28, ScreenKit.TextDark);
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
            var o = new SceneObject(name, row, rect: true).Sized(new Vector2(206, 82));
            kit.Picture(o, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
            kit.Text(new SceneObject("Caption", o, rect: true).TopBand(32, down: 4), popup.Translate(code) ?? fallback, 22, ScreenKit.TextLight);
            return kit.Title(new SceneObject("Now", o, rect: true).TopBand(42, down: 34), string.Empty, 32);
        }

        widget.DamageText = Stat("Damage", "HRO026", "Damage");
        widget.HealthText = Stat("Health", "HRO027", "Health");
        widget.ArmorText = Stat("Armor", "HRO028", "Armor");
        return widget;
    }

    // One cell per skill: its picture (a tap opens the skill's tooltip) with a lock while locked, its name below.
    private static HeroSkillsWidget Skills(ScreenKit kit, SimpleAssetModel assets, SceneObject area)
    {
        var row = kit.Row(area, "SkillsRow", spacing: 5);
        var widget = area.AddComponent<HeroSkillsWidget>();
        widget.Assets = assets;
        SkillRowBehaviour Cell(string name, bool leader)
        {
            var o = new SceneObject(name, row, rect: true).Sized(new Vector2(128, 184));
            var cell = o.AddComponent<SkillRowBehaviour>();
            var iconObject = new SceneObject("Icon", o, rect: true).Top(new Vector2(110, 110));
            kit.Picture(iconObject, kit.Widget("ItemIconFrame"), leader ? ScreenKit.TextGold : Rgba.White, sliced: true);
            iconObject.AddComponent<Button>();
            var icon = iconObject.AddComponent<SkillIconBehaviour>();
            icon.IconImage = kit.Icon(iconObject, "Picture", null, new Vector2(90, 90));
            icon.LockImage = kit.Icon(iconObject, "Lock", assets.GetSprite("BadgeLock"), new Vector2(44, 44));
            icon.LockImage.Owner.At(new Vector2(1, 0), new Vector2(44, 44), new Vector2(6, -6));
            cell.SkillIcon = icon;
            // Two lines of readable text under the picture; a long name shrinks only down to that size.
            var text = kit.Text(new SceneObject("Name", o, rect: true).BottomBand(72), string.Empty, 28, ScreenKit.TextDark);
            text.AutoSize = true;
            text.MinSize = 22;
            text.MaxSize = 28;
            cell.DescriptionText = text;
            return cell;
        }

        widget.HeroSkills = [.. Enumerable.Range(0, SkillCells - 1).Select(i => Cell("Skill" + i, false))];
        widget.LeaderSkills = [Cell("Leader", true)];
        return widget;
    }

    // Template copies carry the template's listeners, so each button finds the popup it sits in when pressed.
    private static T Bind<T>(T button, Action<NewHeroesBehaviour> action)
        where T : ButtonElement => Weapons.GearKit.Bind<T, NewHeroesBehaviour>(button, action);
}
