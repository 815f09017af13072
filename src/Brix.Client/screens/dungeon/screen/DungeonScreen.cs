/*
 * Hands the engine host build callbacks for the dungeon scene, the dungeon fight scene and the
 * popup templates, keyed by loop, scene and popup names. Build assembles the dungeon canvas in
 * code: it adds a DungeonBehaviour first, then passes it to BuildTopBar and BuildPanels, which
 * create widgets and store them in its properties. Map drags and button clicks are wired to
 * methods of that behaviour, or of the small component that owns the button. The fight popup
 * reaches the fight scene through a source function that looks for a loaded fight and loads one if
 * there is none.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// Registers the dungeon loop's scene, its map pages, its popups and the fight scene that plays dungeon stages,
/// so the city's dungeon building opens them by their loop and popup ids.
/// </summary>
public static class DungeonScreen
{
    /// <summary>
    /// Registration, FindFight and LoadFight share this key, so a loaded fight is found only while
    /// all three use the same name.
    /// </summary>
    public const string FightSceneName = "DungeonFight";

    /// <summary>Above the campaign fight running behind the city, so a played dungeon stage covers it.</summary>
    public const float FightCameraDepth = OverlayFightScene.CameraDepth;

    /// <summary>
    /// The guards on scene and template names keep the first registration, so a kit, assets root or
    /// tracking function passed in a later call for the same host does not reach callbacks that are
    /// already in place.
    /// </summary>
    public static void Register(EngineHost host, ScreenKit kit, string assetsRoot, Func<QuillMoor.Online.ITrackingModel?>? tracking = null)
    {
        DungeonMapPages.Register(host, kit);
        // One library per Register call, created on the first use of Art(). The fight scene's
        // builder and the popup's fight source capture the same variable, so whichever runs first
        // creates it and the other reuses it.
        ArtLibrary? art = null;
        ArtLibrary Art() => art ??= new ArtLibrary(host, assetsRoot);
        if (!host.Scenes.IsRegistered(CoreLoop.Dungeon.ToString()))
        {
            // The lambda captures the kit and hands the canvas it receives to Build, so the widget
            // tree is made for the scene the host passes in rather than during registration.
            host.Scenes.Register(CoreLoop.Dungeon.ToString(), scene => kit.Screen(scene, "DungeonCanvas", 10, canvas => Build(canvas, kit)));
        }

        if (!host.Scenes.IsRegistered(FightSceneName))
        {
            host.Scenes.Register(FightSceneName, scene => BuildFightScene(scene, Art()));
        }

        Template(host, Popup.DungeonFightPopup, root =>
        {
            var popup = DungeonPopupsLayout.BuildFightPopup(root);
            // A function rather than a fight, so each call looks again: a fight already loaded
            // under FightSceneName is reused, and LoadFight runs only when FindFight returns null.
            popup.FightBehaviourSource = () => FindFight(host) ?? LoadFight(host, Art());
            // The function itself is passed on, not its result, so the tracking model is looked up
            // when the popup asks. It stays null when the caller gave none.
            popup.Tracking = tracking;
        });
        Template(host, Popup.BuyTickets, root => BuyTicketsBehaviour.Build(root, kit));
        Template(host, Popup.DungeonLeaderBoard, root => DungeonLeaderBoardPopup.Build(root, kit));
        Brix.Client.Screens.Shop.Markets.MarketScreen.RegisterPopup(host, () => kit);
    }

    /// <summary>The enter-fight popup's template; it shows the boss's hero widgets, so the hero screens' registration makes it.</summary>
    public static void RegisterEnterFight(EngineHost host, Func<Heroes.HeroScreenServices> s) =>
        Template(host, Popup.DungeonEnterFight, root => DungeonPopupsLayout.BuildEnterFight(root, s()));

    /// <summary>
    /// The behaviour has to exist before anything else here, because the input callbacks, the top
    /// bar and the panels all bind to it or write into it. It also supplies the translations used
    /// while building.
    /// </summary>
    public static DungeonBehaviour Build(SceneObject canvas, ScreenKit kit)
    {
        var dungeon = canvas.AddComponent<DungeonBehaviour>();
        var animator = canvas.AddComponent<LoopAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var content = new SceneObject("Content", canvas, rect: true).Fill();
        animator.Content = content;
        var viewport = new SceneObject("Map", content, rect: true).Fill();
        // The picture has a colour but no sprite. With RaycastTarget on, the whole viewport can
        // take pointer hits, including places where no map page is drawn, and the input component
        // on the same object passes them to the behaviour.
        kit.Picture(viewport, null, FromHex("#2A1C24")).RaycastTarget = true;
        viewport.AddComponent<RectMask>();
        var input = viewport.AddComponent<DungeonMapInput>();
        input.BeginDrag = dungeon.OnBeginDrag;
        input.Drag = dungeon.OnDrag;
        input.EndDrag = dungeon.OnEndDrag;
        input.Click = dungeon.OnClick;
        // The vector given to Centre is a size, so MapRoot and both backgrounds are zero-sized
        // points in the middle of their parent. Both backgrounds hang under MapRoot, so moving it
        // carries them along together.
        var root = new SceneObject("MapRoot", viewport, rect: true).Centre(Vector2.Zero);
        dungeon.MapViewport = viewport;
        dungeon.MapRoot = root;
        dungeon.Bg1 = new SceneObject("Bg1", root, rect: true).Centre(Vector2.Zero);
        dungeon.Bg2 = new SceneObject("Bg2", root, rect: true).Centre(Vector2.Zero);
        // Each call makes a fresh loader. Its second argument posts the given action to the host's
        // main thread, so whatever the loader passes through it touches scene objects there and
        // not on a loading thread.
        dungeon.PageLoaderFactory = () => new DungeonMapPageLoader(canvas.Scene.Host.Templates, action => canvas.Scene.Host.MainThread.Post(_ => action(), null));
        dungeon.GradientUITop = kit.Picture(new SceneObject("GradientUITop", content, rect: true).TopBand(220), kit.Widget("Glow"), Rgba.White);
        dungeon.GradientUIBottom = kit.Picture(new SceneObject("GradientUIBottom", content, rect: true).BottomBand(160), kit.Widget("Glow"), Rgba.White);
        // The gradients cover the top 220 and bottom 160 units of the content, over the map. Left
        // as raycast targets, they would take the drags and clicks that start in those bands.
        dungeon.GradientUITop.RaycastTarget = false;
        dungeon.GradientUIBottom.RaycastTarget = false;
        BuildTopBar(content, kit, dungeon);
        BuildPanels(content, kit, dungeon);
        var loading = new SceneObject("LoadingAnimationWidget", content, rect: true).Fill();
        kit.Picture(loading, null, ScreenKit.Shade).RaycastTarget = true;
        kit.Title(new SceneObject("Text", loading, rect: true).Centre(new Vector2(600, 100)), dungeon.Translate("DNG008") ?? "Loading...", 44);
        dungeon.LoadingAnimationWidget = loading;
        // Hidden until the behaviour shows it. While visible, its full-size shade is a raycast
        // target, so presses land on it instead of on the map underneath.
        loading.SetActive(false);
        // Holds one look for each of four dungeon types. A new type needs an entry here and
        // another in DifficultyButton, which keeps its own table.
        dungeon.Looks = new Dictionary<DungeonType, DungeonBehaviour.TypeLook>
        {
            [DungeonType.Fire] = new(kit.Sprite("icons/elements", "fireiconBig"), FromHex("#FFB27A"), FromHex("#FF5A2A80")),
            [DungeonType.Water] = new(kit.Sprite("icons/elements", "watericonBig"), FromHex("#9BDCFF"), FromHex("#2A8CFF80")),
            [DungeonType.Metal] = new(kit.Sprite("icons/elements", "metaliconBig"), FromHex("#E3E8EE"), FromHex("#8A9AAA80")),
            [DungeonType.SunMoon] = new(kit.Sprite("icons/elements", "suniconBig"), FromHex("#FFE38A"), FromHex("#B48CFF80")),
        };
        return dungeon;
    }

    /// <summary>
    /// Fills the clock plate and the icon buttons into a band at the top. The difficulty row is
    /// made here too, but hangs from the content's bottom edge rather than from the bar.
    /// </summary>
    private static void BuildTopBar(SceneObject content, ScreenKit kit, DungeonBehaviour dungeon)
    {
        var bar = new SceneObject("TopBar", content, rect: true).TopBand(150, down: 10, sides: 20);
        var plate = new SceneObject("Clock", bar, rect: true).At(new Vector2(0, 0.5f), new Vector2(460, 120), new Vector2(20, 0));
        kit.Picture(plate, kit.Widget("PanelDark"), Rgba.White, sliced: true);
        dungeon.DungeonIcon = kit.Icon(plate, "DungeonIcon", null, new Vector2(100, 100));
        dungeon.DungeonIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(100, 100), new Vector2(14, 0));
        // The left inset of 130 keeps the time clear of the icon, which is placed at 14 and is 100
        // wide, so it ends at 114.
        dungeon.DungeonTimeRemaining = kit.Title(new SceneObject("DungeonTimeRemaining", plate, rect: true).Fill(130, 10, 20, 10), "00:00", 44);
        // Two buttons 290 wide with a spacing of 20 need 600 units, which fits the row's 620.
        // Widening a button by more than 10 overruns it.
        var difficulty = kit.Row(new SceneObject("Difficulty", content, rect: true).Bottom(new Vector2(620, 130), up: 24), "Buttons", spacing: 20);
        dungeon.NormalDifficultyButton = DifficultyButton(difficulty, kit, dungeon, false);
        dungeon.HeroicDifficultyButton = DifficultyButton(difficulty, kit, dungeon, true);
        // The three icon buttons are placed from the bar's right edge at -380, -260 and -140.
        // Steps of 120 for buttons 100 wide leave gaps of 20, so a further button to the left
        // would go at -500.
        var help = kit.IconButton(bar, "HelpButton", "ButtonInfo", 100);
        help.Owner.At(new Vector2(1, 0.5f), new Vector2(100, 100), new Vector2(-380, 0));
        help.OnClickEvent.AddListener(dungeon.OnShowHelpPopup);
        var leaderboard = kit.IconButton(bar, "LeaderBoardButton", "ButtonLeaderboard", 100);
        leaderboard.Owner.At(new Vector2(1, 0.5f), new Vector2(100, 100), new Vector2(-260, 0));
        leaderboard.OnClickEvent.AddListener(dungeon.OnLeaderBoardClicked);
        var close = kit.IconButton(bar, "CloseButton", "ButtonClose", 100);
        close.Owner.At(new Vector2(1, 0.5f), new Vector2(100, 100), new Vector2(-140, 0));
        close.OnClickEvent.AddListener(dungeon.OnCloseButtonClicked);
        dungeon.CloseButton = close;
    }

    /// <summary>
    /// Builds one of the two buttons; the heroic flag picks the name, background, caption and text
    /// inset, and is stored on the behaviour to decide which variant a click requests.
    /// </summary>
    private static DungeonDifficultyButtonBehaviour DifficultyButton(SceneObject row, ScreenKit kit, DungeonBehaviour dungeon, bool heroic)
    {
        var o = new SceneObject(heroic ? "HeroicDifficultyButton" : "NormalDifficultyButton", row, rect: true).Sized(new Vector2(290, 110));
        // All visuals go under Body, because Refresh shifts this object to sink the button while
        // the row goes on placing the outer one.
        var body = new SceneObject("Body", o, rect: true).Fill();
        var border = kit.Picture(new SceneObject("BgBorder", body, rect: true).Fill(-6), kit.Widget("GlowWhite"), Rgba.White, sliced: false);
        var bg = kit.Picture(new SceneObject("Bg", body, rect: true).Fill(), kit.Widget(heroic ? "ButtonPurple" : "ButtonBlue"), Rgba.White, sliced: true);
        var button = o.AddComponent<DungeonDifficultyButtonBehaviour>();
        button.Heroic = heroic;
        button.Body = body;
        button.Images.Add(bg);
        button.BgBorder = border;
        button.IconBorder = kit.Picture(new SceneObject("IconBorder", body, rect: true).At(new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(8, 0)), kit.Widget("Glow"), Rgba.White);
        button.ElementIcon = kit.Icon(body, "ElementIcon", null, new Vector2(80, 80));
        button.ElementIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(16, 0));
        // The right inset grows from 10 to 62 for the heroic button to make room for the 56-wide
        // lock at that edge. The caption set here is a first value that Refresh replaces with the
        // translated one.
        button.Text = kit.Title(new SceneObject("Text", body, rect: true).Fill(100, 8, heroic ? 62 : 10, 8), heroic ? "Heroic" : "Normal", 34);
        button.LockObject = kit.Picture(new SceneObject("Lock", body, rect: true).At(new Vector2(1, 0.5f), new Vector2(56, 56), new Vector2(-8, 0)), kit.Sprite("icons/badges", "BadgeLock"), Rgba.White).Owner;
        button.OnClickEvent.AddListener(button.OnDifficultyClicked);
        // Refresh throws ArgumentOutOfRangeException when the current dungeon's type has no entry
        // in this table, so it must cover each type a dungeon definition can carry.
        var looks = new Dictionary<DungeonType, (Brix.Engine.Rendering.Sprite?, Brix.Engine.Rendering.Sprite?, Rgba)>();
        foreach (var (type, icon, colour) in new[] { (DungeonType.Fire, "fireiconBig", "#FFD2B0"), (DungeonType.Water, "watericonBig", "#C9EEFF"), (DungeonType.Metal, "metaliconBig", "#F1F4F7"), (DungeonType.SunMoon, "suniconBig", "#FFF0B8") })
        {
            // Both sprite slots get the same icon, so the normal and heroic buttons show the same
            // picture. A separate heroic icon would go in the second slot.
            looks[type] = (kit.Sprite("icons/elements", icon), kit.Sprite("icons/elements", icon), FromHex(colour));
        }

        button.Looks = looks;
        _ = dungeon;
        return button;
    }

    /// <summary>
    /// Puts three windows under one full-size shade. The shade blocks the map behind it, and
    /// because it is the windows' parent, switching it off at the end hides them all whatever their
    /// own active state.
    /// </summary>
    private static void BuildPanels(SceneObject content, ScreenKit kit, DungeonBehaviour dungeon)
    {
        var popups = new SceneObject("Popups", content, rect: true).Fill();
        kit.Picture(popups, null, ScreenKit.Shade).RaycastTarget = true;
        dungeon.Popups = popups;
        var help = kit.Window(popups, "HelpPopup", new Vector2(1100, 640));
        help.Centre(new Vector2(1100, 640));
        kit.Header(help, dungeon.Translate("DNG007") ?? "Dungeon", code: "DNG007");
        BackKeyPanel.On(help, kit.CloseButton(help, dungeon.OnClosePopups));
        dungeon.PopupHelpText = kit.Paragraph(kit.Body(help, top: 130), "PopupHelpText", string.Empty, new Vector2(960, 420), 32);
        dungeon.HelpPopup = help;
        var expired = kit.Window(popups, "TimeExpiredPopup", new Vector2(900, 460));
        expired.Centre(new Vector2(900, 460));
        kit.Header(expired, dungeon.Translate("DNG007") ?? "Dungeon", code: "DNG007");
        BackKeyPanel.On(expired, kit.CloseButton(expired, dungeon.OnClosePopups));
        kit.Paragraph(kit.Body(expired, top: 130), "ExpiredText", dungeon.Translate("BLD146") ?? "The dungeon has ended.", new Vector2(760, 240), 34);
        dungeon.TimeExpiredPopup = expired;
        var count = kit.Window(popups, "BattleCountPopup", new Vector2(820, 480));
        count.Centre(new Vector2(820, 480));
        var battles = count.AddComponent<BattleCountPopup>();
        // The count window has its own component, which handles its close and battle buttons and
        // reaches the dungeon through this reference; the other two windows close through the
        // dungeon behaviour directly.
        battles.DungeonBehaviour = dungeon;
        battles.Caption = kit.Header(count, dungeon.Translate("DNG013") ?? "Battles");
        BackKeyPanel.On(count, kit.CloseButton(count, battles.OnCloseClicked));
        var body = kit.Column(kit.Body(count, top: 120), "Column", spacing: 24);
        battles.InputField = kit.Title(new SceneObject("InputField", body, rect: true).Sized(new Vector2(300, 70)), "1", 40, ScreenKit.TextDark);
        battles.BattleButton = kit.PriceButton(body, "BattleButton", dungeon.Translate("DNG014") ?? "Battle", ScreenKit.ButtonColour.Green, new Vector2(400, 100));
        battles.BattleButton.OnClickEvent.AddListener(battles.OnBattleClicked);
        count.SetActive(false);
        popups.SetActive(false);
    }

    /// <summary>
    /// The overlay goes onto the canvas that the shared fight builder creates, so the fight must be
    /// built first and must have set its Canvas.
    /// </summary>
    private static void BuildFightScene(Scene scene, ArtLibrary art)
    {
        var fight = OverlayFightScene.Build<SingleStageFightBehaviour>(scene, art, FightLoop.Dungeon);
        BuildFightUI(fight.Canvas!.Owner);
    }

    /// <summary>The overlay over the dungeon fight's HUD, with its fading caption.</summary>
    public static DungeonFightUIBehaviour BuildFightUI(SceneObject canvas)
    {
        var ui = FightUi.Fill("FightUI", canvas).AddComponent<DungeonFightUIBehaviour>();
        var caption = FightUi.Text(FightUi.Pinned("Caption", ui.Owner, 360, 640, 1200, 110), "", 56, FightUi.Cream, Brix.Engine.Text.TextAlignment.MiddleCentre,
            new Brix.Engine.Rendering.Material("CampaignCaption") { OutlineWidth = 5, OutlineColour = FightUi.Outline });
        // The component sits on the caption's own object and drives the text assigned on the next
        // line, so the caption, which starts empty, has to be made before it.
        ui.CampaignFullScreenText = caption.Owner.AddComponent<Campaign.CampaignFullScreenText>();
        ui.CampaignFullScreenText.Text = caption;
        return ui;
    }

    private static SingleStageFightBehaviour? FindFight(EngineHost host) => OverlayFightScene.Find(host, FightSceneName);

    private static SingleStageFightBehaviour? LoadFight(EngineHost host, ArtLibrary art) => OverlayFightScene.Load(host, art, FightSceneName);

    /// <summary>
    /// A string that does not parse gives white instead of an exception, so a mistyped colour shows
    /// up only on screen.
    /// </summary>
    private static Rgba FromHex(string hex) => Rgba.TryParseHex(hex, out var c) ? c : Rgba.White;

    /// <summary>
    /// The template name is the popup's id with "Popup" appended, so an id of "Foo" registers
    /// "FooPopup". If the name is already taken, the build callback is dropped and the earlier one
    /// stays.
    /// </summary>
    private static void Template(EngineHost host, PopupId popup, Action<SceneObject> build)
    {
        var name = popup.Id + "Popup";
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, build, rect: true);
        }
    }
}
