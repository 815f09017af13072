/*
 * Builds the expedition's object tree in code and wires its parts together. Build makes the fight
 * scene first, because Fill hands it to the fight driver on the screen's canvas. Fill creates the
 * window and assigns the elements that ExpeditionBehaviour later shows, hides and fills. The map's
 * columns and nodes and the skill icons are not built here but given as factories, which the
 * behaviours call when they have data. The presentation context must exist before Build runs.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;

namespace Brix.Client.Screens.Expedition;

/// <summary>The expedition's scene: its screen with the map view and the fight scene its fights play on.</summary>
public static class ExpeditionLayout
{
    /// <summary>Above the fight scene's black fade (40), below the template popups (50).</summary>
    public const int SortingOrder = 45;

    public static readonly Vector2 WindowSize = new(1820, 980);

    /// <summary>Side of an anomaly or blessing icon in the bottom band.</summary>
    public const float SkillIconSize = 50;

    public static void Build(Scene scene, Heroes.HeroScreenServices services, ArtLibrary art)
    {
        ArgumentNullException.ThrowIfNull(services);
        var kit = services.Kit;
        // The fight scene takes its services from the presentation, so a missing one stops the
        // build here and not in the middle of a half-built scene.
        var presentation = QuillEngineBehavior<PresentationContext>.Context
            ?? throw new InvalidOperationException("the expedition scene needs the presentation");
        var fight = FightSceneBuilder.Build<SingleStageFightBehaviour>(scene, ExpeditionFightBehaviour.SceneLoop, FightSceneServices.FromPresentation(presentation, art));
        kit.Screen(scene, "ExpeditionCanvas", SortingOrder, canvas => Fill(canvas, services, fight));
    }

    /// <summary>
    /// Shows the code itself when there is no localization or no translation, so a missing text
    /// stays visible on screen.
    /// </summary>
    private static string Text(string code) => QuillEngineBehavior<PresentationContext>.Context?.Localization?.Translate(code) ?? code;

    private static void Fill(SceneObject canvas, Heroes.HeroScreenServices services, SingleStageFightBehaviour fight)
    {
        var kit = services.Kit;
        var screen = canvas.AddComponent<ExpeditionBehaviour>();
        var animator = canvas.AddComponent<LoopAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var window = kit.Window(canvas, "Expedition", WindowSize, "Panel");
        window.Centre(WindowSize, new Vector2(0, -40));
        animator.Content = window;
        kit.Header(window, Text("EXP001"), 600, code: "EXP001");
        // The callback is empty because ExpeditionBehaviour.Init adds the close handler to this
        // button.
        screen.CloseButton = kit.CloseButton(window, () => { });
        screen.StatusText = kit.Title(new SceneObject("StatusText", window, rect: true).TopBand(50, 105, 80), "", 32, ScreenKit.TextDark);
        screen.ExpeditionMapBehaviour = Map(window, kit);
        // Has the same insets as the map. The two can share the place, since Refresh shows the map
        // during a run and this panel otherwise.
        var intro = new SceneObject("Intro", window, rect: true).Fill(50, 160, 50, 170);
        kit.Icon(intro, "Picture", kit.Sprite("icons/buildings", "Expedition"), new Vector2(360, 360)).Owner.Centre(new Vector2(360, 360), new Vector2(0, 90));
        // Paragraph returns the label inside a box, so it is the label's parent that gets placed.
        kit.Paragraph(intro, "Rules", Text("EXP046"), new Vector2(1300, 150), 30).Owner.Parent!.Centre(new Vector2(1300, 150), new Vector2(0, -200));
        screen.IntroPanel = intro;
        var bottom = new SceneObject("Bottom", window, rect: true).BottomBand(110, 30, 60);
        // The squad line and the skills split the 110 high band between them. The 56 inset leaves
        // 54 for the skills, the height of their icon holders, and the 420 inset keeps both clear
        // of the 380 wide start button.
        screen.SquadText = kit.Text(new SceneObject("SquadText", bottom, rect: true).Fill(0, 56, 420, 0), "", 30, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        Skills(new SceneObject("Skills", bottom, rect: true).Fill(0, 0, 420, 56), services, screen);
        var start = kit.Button(bottom, "StartButton", Text("EXP007"), ScreenKit.ButtonColour.Green, new Vector2(380, 100));
        // Anchored to the right edge and moved back by 190, half its width, so that the button
        // ends flush with the band.
        start.Owner.At(new Vector2(1, 0.5f), new Vector2(380, 100), new Vector2(-190, 0));
        screen.StartButton = start;
        // Covers the whole canvas until ExpeditionBehaviour.Init hides it.
        var loading = new SceneObject("LoadingPanel", canvas, rect: true).Fill();
        kit.Dim(loading);
        screen.LoadingPanel = loading;
        // Sits on the same object as the screen. It ignores fight requests until Screen is set,
        // and a fight without a canvas leaves FightUI null, which it tolerates.
        var driver = canvas.AddComponent<ExpeditionFightBehaviour>();
        driver.FightBehaviour = fight;
        driver.FightUI = fight.Canvas?.Owner;
        driver.Screen = screen;
    }

    // Under the squad: the anomalies the expedition's enemies can bring, then the blessings for the squad.
    private static void Skills(SceneObject band, Heroes.HeroScreenServices services, ExpeditionBehaviour screen)
    {
        var kit = services.Kit;
        var row = kit.Row(band, "SkillsRow", spacing: 8, alignment: TextAlignment.MiddleLeft);
        kit.Text(new SceneObject("AnomaliesCaption", row, rect: true).Sized(new Vector2(170, 50)), Text("EXP051"), 28, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        // Room for six icons: 6 * (50 + 8) is 348, while six icons with five gaps take 340. A
        // seventh would need 398, so a longer sheet calls for a wider holder.
        screen.AnomaliesHolder = kit.Row(new SceneObject("Anomalies", row, rect: true).Sized(new Vector2(6 * (SkillIconSize + 8), 54)), "AnomalyIcons", spacing: 8, alignment: TextAlignment.MiddleLeft);
        new SceneObject("Gap", row, rect: true).Sized(new Vector2(30, 50));
        kit.Text(new SceneObject("BlessingsCaption", row, rect: true).Sized(new Vector2(170, 50)), Text("EXP052"), 28, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        screen.BlessingsHolder = kit.Row(new SceneObject("Blessings", row, rect: true).Sized(new Vector2(6 * (SkillIconSize + 8), 54)), "BlessingIcons", spacing: 8, alignment: TextAlignment.MiddleLeft);
        // ExpeditionBehaviour draws no skills until this factory is set; it calls it once for each
        // icon it lacks.
        screen.IconPrefab = parent => Squads.EnemySquadLayout.SkillIcon<AnomalyIconBehaviour>(parent, services, "Icon", SkillIconSize);
        screen.Assets = services.Assets;
    }

    /// <summary>The map view inside a window: the scroll area, its content, the lines layer and the player marker.</summary>
    public static ExpeditionMapBehaviour Map(SceneObject window, ScreenKit kit)
    {
        var area = new SceneObject("Map", window, rect: true).Fill(50, 160, 50, 170);
        kit.Picture(area, kit.Widget("PanelInsetDark"), new Rgba(1, 1, 1, 0.9f), sliced: true);
        // Clips the columns that lie outside the area while the map is scrolled.
        area.AddComponent<RectMask>();
        var view = area.AddComponent<ScrollRectView>();
        view.Horizontal = true;
        view.Vertical = false;
        var content = new SceneObject("Content", area, rect: true);
        // Anchor and pivot are at the middle of the left edge, so a wider content grows to the
        // right and column 0 keeps its place. The height holds three rows.
        content.Rect!.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(1600, ExpeditionMapBehaviour.RowGap * 3));
        view.Content = content.Rect;
        var lines = new SceneObject("Lines", content, rect: true).Fill();
        var map = area.AddComponent<ExpeditionMapBehaviour>();
        map.ContentTransform = content;
        map.LinesLayer = lines;
        map.ScrollView = view;
        map.ColumnPrefab = parent => Column(parent, kit);
        var marker = new SceneObject("PlayerMarker", content, rect: true).Sized(new Vector2(72, 72));
        // The marker does not catch raycasts, so a tap on the player's own node still reaches the
        // node beneath it.
        kit.Picture(marker, kit.Sprite("icons/badges", "BadgeTrophy"), Rgba.White).RaycastTarget = false;
        marker.SetActive(false);
        map.PlayerMarker = marker;
        return map;
    }

    private static ExpeditionMapColumn Column(SceneObject parent, ScreenKit kit)
    {
        var o = new SceneObject("Column", parent, rect: true);
        var column = o.AddComponent<ExpeditionMapColumn>();
        column.NodePrefab = (c, y) => Node(c.Owner, kit, y);
        return column;
    }

    private static ExpeditionMapNode Node(SceneObject column, ScreenKit kit, int y)
    {
        var size = new Vector2(ExpeditionMapBehaviour.NodeRadius * 2, ExpeditionMapBehaviour.NodeRadius * 2);
        // Row 1 is the middle line: y 0 lies one RowGap above it and y 2 one below.
        var o = new SceneObject("Node", column, rect: true).Centre(size, new Vector2(0, (1 - y) * ExpeditionMapBehaviour.RowGap));
        var node = o.AddComponent<ExpeditionMapNode>();
        node.Kit = kit;
        // A negative inset makes the glow stand out 22 beyond the node on every side. The current
        // mark uses 26, so it still shows around this one when both are on.
        var reachable = new SceneObject("Reachable", o, rect: true).Fill(-22);
        kit.Picture(reachable, kit.Widget("GlowWhite"), new Rgba(0.45f, 1f, 0.5f, 0.9f)).RaycastTarget = false;
        node.ReachableMark = reachable;
        var current = new SceneObject("Current", o, rect: true).Fill(-26);
        kit.Picture(current, kit.Widget("GlowWhite"), new Rgba(1f, 0.82f, 0.3f, 1f)).RaycastTarget = false;
        node.CurrentMark = current;
        var plate = new SceneObject("Frame", o, rect: true).Fill();
        var frame = kit.Picture(plate, kit.Widget("ButtonRound"), Rgba.White);
        node.Frame = plate;
        // The icon starts without a sprite and takes 70% of the node's size, which leaves the
        // frame visible around it.
        node.DebugImage = kit.Icon(o, "Picture", null, size * 0.7f);
        node.DebugImage.RaycastTarget = false;
        var visited = new SceneObject("Visited", o, rect: true).Fill(4);
        kit.Picture(visited, kit.Widget("ButtonRound"), new Rgba(0.05f, 0.04f, 0.08f, 0.55f)).RaycastTarget = false;
        node.VisitedMark = visited;
        node.DebugText = kit.Title(new SceneObject("Name", o, rect: true).At(new Vector2(0.5f, 0), new Vector2(240, 40), new Vector2(0, -44)), "", 26, ScreenKit.TextLight);
        // The glows, the icon and the visited shade have their raycasts turned off, so that the
        // tap lands on the frame, which is the button's target.
        o.AddComponent<Button>().TargetGraphic = frame;
        return node;
    }
}
