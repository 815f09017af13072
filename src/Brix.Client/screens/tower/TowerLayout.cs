/*
 * Builds the tower's scene objects in code and wires them to the behaviours that run them. Build
 * makes the fight scene first, then the canvas, where Fill adds the screen, window, floor list,
 * help panel and fight driver. Fill takes the screen and driver types as parameters, so other
 * tower screens can use the same layout. Button makes the row template that List needs, and Chest
 * makes the chest pictures inside it. BuildSkipConfirm stands apart and lays out the popup that
 * confirms a skip.
 */
using System.Numerics;
using Brix.Client.App.Assets;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tower;

/// <summary>The tower's scene: its screen with the floor column and the fight scene it plays floors on; and the skip popup.</summary>
public static class TowerLayout
{
    /// <summary>Above the fight scene's black fade (40), below the template popups (50).</summary>
    public const int SortingOrder = 45;

    /// <summary>The skip confirmation's canvas, among the other popups that are scenes of their own.</summary>
    public const int PopupSortingOrder = 960;

    /// <summary>The floor rows' backgrounds, in the cycle the floor list counts (1 is the first).</summary>
    public static readonly string[] Backgrounds = ["BgCastle", "BgCave", "BgSnow", "BgVolcano", "BgForest"];

    /// <summary>
    /// Sizes both the row template and the list's cells, so the two always agree. The width has to
    /// fit the list: a window of 1400 less 60 on either side leaves 1280, and the left padding of
    /// 40 plus 1180 takes 1220.
    /// </summary>
    public static readonly Vector2 CellSize = new(1180, 230);

    public static void Build(Scene scene, ScreenKit kit, SimpleAssetModel assets, ArtLibrary art, Func<QuillMoor.Online.ITrackingModel?>? tracking = null)
    {
        // Drawn above the campaign fight behind the city, whose bar and buttons would cover the floor's fight.
        var fight = OverlayFightScene.Build<SingleStageFightBehaviour>(scene, art, FightLoop.Tower, withoutEvents: false);
        // The fight scene is made before this canvas because the callback hands it to the driver.
        kit.Screen(scene, "TowerCanvas", SortingOrder, canvas =>
        {
            var animator = canvas.AddComponent<LoopAnimator>();
            animator.BackgroundCanvasGroup = kit.Dim(canvas);
            // The title is passed already translated, but the two help texts go in as codes: Fill
            // gives the title straight to the header, while Help translates what it receives.
            var (screen, window, _, _, _) = Fill<TowerBehaviour, TowerFightBehaviour>(canvas, kit, assets, art, Backgrounds, Text("TWR001"), "TWR006", "TWR005");
            animator.Content = window;
            // Fill has just added the driver to this same canvas, so the lookup must come after
            // it.
            var driver = canvas.GetComponent<TowerFightBehaviour>()!;
            driver.FightBehaviour = fight;
            // The overlay is the object that owns the fight's canvas; the driver hides it in
            // Init(model, list) and shows it while a stage plays.
            driver.FightUI = fight.Canvas?.Owner;
            // Passed as a function and asked at each record, so tracking that becomes available
            // after the scene is built is still found.
            driver.TrackingSource = tracking;
        });
    }

    /// <summary>
    /// A tower screen and its fight driver on <paramref name="root"/>: the window with its header, close, help and
    /// leaderboard buttons, the floor column drawn over <paramref name="backgrounds"/>, the ticket widget and the help panel.
    /// </summary>
    public static (TScreen Screen, SceneObject Window, Label Title, Label HelpTitle, Label HelpText) Fill<TScreen, TDriver>(SceneObject root, ScreenKit kit, SimpleAssetModel assets, ArtLibrary art, string[] backgrounds, string title, string helpTitle, string helpText)
        where TScreen : TowerBehaviour, new()
        where TDriver : TowerFightBehaviour, new()
    {
        var screen = root.AddComponent<TScreen>();
        var window = kit.Window(root, "Tower", new Vector2(1400, 940), "Panel");
        window.Centre(new Vector2(1400, 940), new Vector2(0, -60));
        var header = kit.Header(window, title, 520);
        // No action is attached here, unlike the help panel's close button, which calls
        // OnCloseHelpClicked; the screen receives the button itself.
        screen.CloseButton = kit.CloseButton(window, () => { });
        var help = kit.IconButton(window, "HelpButton", "ButtonInfo", 84);
        // Both corner buttons end above the floor list, clear of the top floor's figure.
        help.Owner.At(new Vector2(0, 1), new Vector2(84, 84), new Vector2(70, -36));
        help.OnClickEvent.AddListener(screen.OnHelpClicked);
        // Built before the list, which takes it as the template for its rows. It hangs under the
        // root, outside the window.
        var cell = Button(root, kit, assets, art, backgrounds);
        screen.ScrollWidget = List(window, kit, cell);

        // After the list, so the floors never draw over it.
        var board = kit.IconButton(window, "LeaderBoardButton", "ButtonLeaderboard", 84);
        // Sits beside the help button with a gap of 16: that one starts at 70 and is 84 wide, and
        // this one starts at 170.
        board.Owner.At(new Vector2(0, 1), new Vector2(84, 84), new Vector2(170, -36));
        board.OnClickEvent.AddListener(screen.OnLeaderBoardClicked);
        var entrance = new SceneObject("EntranceCurrency", window, rect: true).At(new Vector2(1, 1), new Vector2(360, 50), new Vector2(-230, -62));
        screen.EntranceCurrency = entrance.AddComponent<EntranceCurrencyWidget>();
        screen.EntranceCurrency.NextTicketText = kit.Text(entrance, "", 24, ScreenKit.TextLight);
        var (panel, titleLabel, textLabel) = Help(root, kit, screen, helpTitle, helpText);
        screen.HelpPanel = panel;
        // The driver looks for its TowerBehaviour on its own object, so the screen has to be on
        // the root before it is added.
        root.AddComponent<TDriver>();
        return (screen, window, header, titleLabel, textLabel);
    }

    /// <summary>
    /// Falls back to the code itself when there is no context, no localization or no translation,
    /// so a label shows "TWR004" rather than nothing. The text is fetched once, while the layout is
    /// built.
    /// </summary>
    private static string Text(string code) => QuillEngineBehavior<PresentationContext>.Context?.Localization?.Translate(code) ?? code;

    private static ScrollRectWidget List(SceneObject window, ScreenKit kit, TowerButton cell)
    {
        var list = new SceneObject("Floors", window, rect: true).Fill(60, 50, 60, 130);
        return ScrollList.Vertical(kit, list).Cells(cell, CellSize, new Vector2(0, 14), new ScrollRectPadding { Left = 40, Top = 16, Bottom = 16 });
    }

    /// <summary>The floor button template, parked inactive under the canvas for the list's pool.</summary>
    private static TowerButton Button(SceneObject canvas, ScreenKit kit, SimpleAssetModel assets, ArtLibrary art, string[] backgrounds)
    {
        var park = new SceneObject("Templates", canvas, rect: true);
        park.SetActive(false);
        var o = new SceneObject("TowerButton", park, rect: true).Sized(CellSize);
        var frame = kit.Picture(o, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        var button = o.AddComponent<TowerButton>();
        button.Assets = assets;
        button.Figures = new Campaign.Map.MapFigurePool(art);
        // The frame is what the button reacts on, so pictures laid over it, such as the
        // backgrounds and shades, turn RaycastTarget off to let clicks through.
        o.AddComponent<Button>().TargetGraphic = frame;
        var bgs = new List<SceneObject>();
        foreach (var name in backgrounds)
        {
            var bg = new SceneObject(name, o, rect: true).Fill(8);
            var picture = kit.Picture(bg, art.Image("backgrounds/" + name + "/far"), new Rgba(1, 1, 1, 0.9f));
            picture.RaycastTarget = false;
            // All backgrounds start hidden, so a fresh template shows none until a row picks one.
            bg.SetActive(false);
            bgs.Add(bg);
        }

        // The order must stay that of the names passed in, because a row's BackgroundId counts
        // from 1: in the tower's own list, 3 means index 2, BgSnow.
        button.BG = [.. bgs];
        // Added after the backgrounds so that it darkens them. It stays on, and the locked shade
        // comes on top: with both showing, 0.75 x 0.55, or about 0.41, of the background's light
        // is left.
        var shade = new SceneObject("Shade", o, rect: true).Fill(8);
        kit.Picture(shade, null, new Rgba(0.05f, 0.04f, 0.08f, 0.25f)).RaycastTarget = false;
        var locked = new SceneObject("LockedShade", o, rect: true).Fill(8);
        kit.Picture(locked, null, new Rgba(0.05f, 0.04f, 0.08f, 0.45f)).RaycastTarget = false;
        button.LockedShade = locked;
        var secret = new SceneObject("SecretPanel", o, rect: true).Fill(-6);
        kit.Picture(secret, kit.Widget("GlowWhite"), new Rgba(0.75f, 0.45f, 1f, 0.55f)).RaycastTarget = false;
        // The glow reaches 6 past the cell on each side and is moved behind its siblings, so it
        // shows as a rim. Left in its place, it would tint the backgrounds and shades made before
        // it.
        secret.SetAsFirstSibling();
        button.SecretPanel = secret;
        var plate = new SceneObject("Plate", o, rect: true).At(new Vector2(0.5f, 1), new Vector2(460, 70), new Vector2(0, -10));
        kit.Picture(plate, kit.Widget("PopupHeader"), Rgba.White, sliced: true);
        button.StageText = kit.Title(new SceneObject("StageText", plate, rect: true).Fill(20, 6, 20, 6), "", 36);
        var leader = new SceneObject("Leader", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(170, 170), new Vector2(130, -10));
        var leaderFrame = new SceneObject("Frame", leader, rect: true).Fill();
        kit.Picture(leaderFrame, kit.Widget("HeroFrameDefault"), Rgba.White, sliced: true).RaycastTarget = false;
        button.LeaderFrame = leaderFrame;
        button.LeaderImage = kit.Icon(leader, "Portrait", null, new Vector2(150, 150));
        button.LeaderImage.RaycastTarget = false;
        button.LeaderContainer = leader;
        var chests = new SceneObject("ChestContainer", o, rect: true).At(new Vector2(1, 0.5f), new Vector2(170, 170), new Vector2(-130, -10));
        button.ChestContainer = chests;
        var chest = assets.GetSprite("Chest");
        // The three kinds share one sprite and differ by tint alone. Each starts hidden until its
        // Show is called.
        button.BasicChest = Chest(kit, chests, "BasicChest", chest, Rgba.White, assets);
        button.GoldChest = Chest(kit, chests, "GoldChest", chest, new Rgba(1f, 0.86f, 0.35f, 1), assets);
        button.SteelChest = Chest(kit, chests, "SteelChest", chest, new Rgba(0.75f, 0.82f, 0.92f, 1), assets);
        // A separate picture from the three locked kinds above; the button holds a ready and an
        // open sprite for it.
        button.ChestImage = kit.Icon(chests, "Chest", chest, new Vector2(150, 150));
        button.ChestImage.RaycastTarget = false;
        button.ReadyChestSprite = chest;
        button.OpenChestSprite = assets.GetSprite("ChestOpen");
        // Hides the picture's own object and leaves the container on, so the other chests can
        // still be shown.
        button.ChestImage.Owner.SetActive(false);
        var timer = new SceneObject("TimeAndSkipPanel", o, rect: true).At(new Vector2(0.5f, 0), new Vector2(520, 80), new Vector2(0, 16));
        kit.Picture(timer, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true).RaycastTarget = false;
        kit.Icon(timer, "Clock", assets.GetSprite("BadgeTimer"), new Vector2(54, 54)).Owner.At(new Vector2(0, 0.5f), new Vector2(54, 54), new Vector2(24, 0));
        // The insets keep the text clear of its neighbours: the clock reaches at most 24 + 54 = 78
        // from the left, under 90, and the skip button at most 24 + 170 = 194 from the right,
        // under 222.
        button.ExpireText = kit.Title(new SceneObject("ExpireText", timer, rect: true).Fill(90, 4, 222, 4), "", 30, alignment: TextAlignment.MiddleLeft);
        var skip = kit.Button(timer, "SkipButton", Text("TWR004"), ScreenKit.ButtonColour.Red, new Vector2(170, 66));
        skip.Owner.At(new Vector2(1, 0.5f), new Vector2(170, 66), new Vector2(-24, 0));
        button.SkipButton = skip;
        timer.SetActive(false);
        button.TimeAndSkipPanel = timer;
        var boost = new SceneObject("SquadBoostButton", o, rect: true).At(new Vector2(0, 1), new Vector2(70, 70), new Vector2(60, -45));
        kit.Picture(boost, assets.GetSprite("BadgeVip"), Rgba.White);
        boost.AddComponent<Button>();
        boost.SetActive(false);
        button.SquadBoostButton = boost;
        return button;
    }

    private static TowerChestBehaviour Chest(ScreenKit kit, SceneObject parent, string name, Brix.Engine.Rendering.Sprite? sprite, Rgba tint, SimpleAssetModel assets)
    {
        var o = new SceneObject(name, parent, rect: true).Fill();
        kit.Picture(o, sprite, tint).RaycastTarget = false;
        var chest = o.AddComponent<TowerChestBehaviour>();
        var locked = new SceneObject("Locked", o, rect: true).At(new Vector2(0.5f, 0.5f), new Vector2(70, 70), new Vector2(0, -10));
        kit.Picture(locked, assets.GetSprite("BadgeLock"), Rgba.White).RaycastTarget = false;
        chest.Locked = locked;
        // Switching off the outer object is enough to hide the lock as well;
        // TowerChestBehaviour.Show later turns both on.
        o.SetActive(false);
        return chest;
    }

    private static (SceneObject Panel, Label Title, Label Text) Help(SceneObject canvas, ScreenKit kit, TowerBehaviour screen, string title, string text)
    {
        var panel = new SceneObject("HelpPanel", canvas, rect: true).Fill();
        // Over the floors' leader figures, which sort just above the screen's canvas.
        var own = panel.AddComponent<Canvas>();
        own.OverrideSorting = true;
        // Counted from the root's canvas: 45 gives 47, still below the template popups at 50. A
        // root without a canvas counts as 0 and gives 2.
        own.SortingOrder = (canvas.GetComponent<Canvas>()?.SortingOrder ?? 0) + 2;
        // The panel sorts as a canvas of its own, so it gets its own raycaster for its close
        // button to take clicks.
        panel.AddComponent<GraphicRaycaster>();
        kit.Dim(panel);
        var window = kit.Window(panel, "Window", new Vector2(1000, 520));
        // Title and text arrive as codes and are translated here. Both labels are returned, so a
        // caller can change the wording later.
        var titleLabel = kit.Header(window, Text(title));
        BackKeyPanel.On(panel, kit.CloseButton(window, screen.OnCloseHelpClicked));
        var textLabel = kit.Paragraph(window, "Text", Text(text), new Vector2(860, 260), 32);
        // Hidden once it is complete; Fill gives the panel to the screen as HelpPanel.
        panel.SetActive(false);
        return (panel, titleLabel, textLabel);
    }

    /// <summary>The skip confirmation's template.</summary>
    public static void BuildSkipConfirm(SceneObject root, ScreenKit kit)
    {
        // The template covers its parent, so the dimmed background made below fills the same area
        // behind the window.
        root.Fill();
        var popup = root.AddComponent<TowerSkipConfirmBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(900, 500));
        animator.Content = window;
        kit.Header(window, Text("TWR002"), code: "TWR002");
        popup.CloseButton = kit.CloseButton(window, () => { });
        // It is the label's parent object that is placed and sized here, so the label Paragraph
        // returns must have one.
        kit.Paragraph(window, "Text", Text("TWR003"), new Vector2(760, 160), 30).Owner.Parent!.Centre(new Vector2(760, 160), new Vector2(0, 30));
        // The band is 110 high, which leaves room for the button's 100.
        var skip = kit.Button(new SceneObject("Buttons", window, rect: true).BottomBand(110, up: 40), "SkipButton", Text("TWR004"), ScreenKit.ButtonColour.Red, new Vector2(320, 100));
        skip.Owner.Centre(new Vector2(320, 100));
        // The button gets no listener here; the popup behaviour receives it, like the close button
        // above.
        popup.SkipButton = skip;
    }
}
