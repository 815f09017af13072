/*
 * Registers the arena's row, popups, main scene and fight scene with the engine host as builder
 * callbacks. The callbacks share one ScreenKit and one ArtLibrary, made when a builder first asks
 * for them. Build puts together the main screen and takes its list cell from the row template that
 * BuildRow describes, so templates are registered ahead of the scene. Creating, finding and
 * loading the fight scene is passed on to OverlayFightScene under a single scene name.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Summons;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>Builds the arena loop's scene, its row templates, its popups and its fight scene, and registers them so the city's arena opens them.</summary>
public static class ArenaScreen
{
    /// <summary>
    /// Registration, lookup and loading of the fight scene share this name.
    /// </summary>
    public const string FightSceneName = "ArenaFight";

    /// <summary>Above the campaign fight running behind the city, so a shown arena fight covers it.</summary>
    public const float FightCameraDepth = OverlayFightScene.CameraDepth;

    /// <summary>
    /// Used for the row root and for the grid's cells, which have to agree for the list to line up.
    /// </summary>
    public static readonly Vector2 RowSize = new(1500, 96);

    /// <summary>The "Arena" scene, the templates, the popups and the fight scene; each only once, the kit made on first use.</summary>
    public static void RegisterLazily(EngineHost host, string assetsRoot)
    {
        ArgumentNullException.ThrowIfNull(host);
        // These locals live on in the callbacks registered below, which is how separate builders
        // come to share one kit and one art library.
        ScreenKit? kit = null;
        ArtLibrary? art = null;
        ArtLibrary Art() => art ??= new ArtLibrary(host, assetsRoot);
        ScreenKit Kit()
        {
            if (kit == null)
            {
                // The null check around this block makes the shared templates and the fight popup
                // templates register once per kit, before the first builder uses the kit. The
                // fight templates need the art library, so this also creates it.
                kit = new ScreenKit(host);
                kit.RegisterSharedTemplates();
                FightPopupTemplates.Register(host, Art());
            }

            return kit;
        }

        Template(host, ArenaPlayerRowBehaviour.Template, root => BuildRow(root, Kit()));
        Template(host, ArenaPopupsLayout.BattleLogRowTemplate, root => ArenaPopupsLayout.BuildBattleLogRow(root, Kit()));
        // Popup templates are named by the popup's id followed by "Popup", and the names here have
        // to keep to that pattern.
        Template(host, Popup.BattleLog.Id + "Popup", root => ArenaPopupsLayout.BuildBattleLog(root, Kit()));
        Template(host, Popup.ArenaLeaderBoard.Id + "Popup", root => ArenaPopupsLayout.BuildLeaderBoard(root, Kit()));
        Template(host, Popup.ArenaLeagues.Id + "Popup", root => ArenaPopupsLayout.BuildLeagues(root, Kit()));
        Template(host, Popup.ArenaFightPopup.Id + "Popup", root =>
        {
            root.Fill();
            // The source is a function, so the fight is looked up when the popup asks for it, not
            // when the popup is built. A fight scene that is already there is reused; otherwise it
            // is loaded.
            root.AddComponent<ArenaFightPopupBehaviour>().FightBehaviourSource = () => FindFight(host) ?? LoadFight(host, Art());
        });
        // A name the host already knows keeps its first builder, so repeating the registration
        // changes nothing.
        if (!host.Scenes.IsRegistered(FightSceneName))
        {
            host.Scenes.Register(FightSceneName, scene => BuildFightScene(scene, Art()));
        }

        if (!host.Scenes.IsRegistered(CoreLoop.Arena.ToString()))
        {
            // The scene name comes from the enum member, so renaming that member also renames the
            // scene.
            host.Scenes.Register(CoreLoop.Arena.ToString(), scene => Kit().Screen(scene, "ArenaCanvas", 10, canvas => Build(canvas, Kit(), Art())));
        }
    }

    private static void Build(SceneObject canvas, ScreenKit kit, ArtLibrary art)
    {
        // The arena's own landscape behind the panel.
        var background = new SceneObject("Background", canvas, rect: true).Fill();
        // The layers are added from back to front, with the dark shade last to tone them down.
        // None of them takes raycasts.
        foreach (var layer in new[] { "sky", "far", "mid" })
        {
            kit.Picture(new SceneObject(layer, background, rect: true).Fill(), art.Image("backgrounds/BgArena/" + layer), Rgba.White).RaycastTarget = false;
        }

        kit.Picture(new SceneObject("Shade", background, rect: true).Fill(), null, new Rgba(0.06f, 0.04f, 0.08f, 0.35f)).RaycastTarget = false;
        // Added before the rest of the interface because the title and later texts are translated
        // through it, and the parts below are stored in its properties.
        var loop = canvas.AddComponent<ArenaBehaviour>();
        var backdrop = FeatureScreens.LoopFrame(canvas, kit, loop, loop.Translate("ARN204") ?? "Arena");

        // Depends on the row template already being registered, which RegisterLazily does before
        // it registers this scene.
        var cell = canvas.Host.Templates.Get(ArenaPlayerRowBehaviour.Template)!.GetComponent<ArenaPlayerRowBehaviour>()!;
        var list = new SceneObject("ListTransform", backdrop, rect: true).Fill(40, 40, 40, 190);
        (loop.TableTransform, loop.ListTransform) = (backdrop.Rect, list.Rect);
        loop.ArenaBorder = ArenaLayout.Border(list, kit, loop);
        loop.ScrollWidget = ScrollList.Grid(kit, list, "ScrollWidget", ArenaLayout.RowsSize, RowSize, 1, cell, 10);
        // The border is made before the scroll list exists, so the link between them can only be
        // set afterwards.
        loop.ArenaBorder.ScrollWidget = loop.ScrollWidget;
        loop.ArenaFlags = ArenaLayout.Flags(backdrop, kit);
        ArenaLayout.Buttons(backdrop, kit, loop);

        // The status lines stack in bands of 60: the error at the top, the season line below it
        // and the league start value at 120. The season-ended and season-starts texts share the
        // middle band, so showing both at once would print one over the other.
        var status = new SceneObject("Status", backdrop, rect: true).Centre(new Vector2(1400, 200));
        loop.ErrorText = kit.Text(new SceneObject("ErrorText", status, rect: true).TopBand(60), loop.Translate("ARN205") ?? "", 36, ScreenKit.TextGold);
        loop.SeasonEndedText = kit.Text(new SceneObject("SeasonEndedText", status, rect: true).TopBand(60, down: 60), "", 36, ScreenKit.TextGold);
        loop.SeasonStartsText = kit.Text(new SceneObject("SeasonStartsText", status, rect: true).TopBand(60, down: 60), "", 36, ScreenKit.TextGold);
        loop.LeagueStartsValueText = kit.Text(new SceneObject("LeagueStartsValueText", status, rect: true).TopBand(60, down: 120), "", 40, Rgba.White);

        loop.ArenaBadgesAnimation = ArenaLayout.BadgeFlights(canvas, kit, list);
        loop.TooltipPopup = ArenaLayout.Tooltip(canvas, kit, loop);
        loop.InfoPopup = ArenaLayout.Info(canvas, kit, loop);
        loop.HelpPopup = ArenaLayout.Help(canvas, kit, loop);

        // One object serves two owners: the list's own loading and, through the fight player
        // below, the wait for a fight. A change in how one of them shows or hides it affects the
        // other.
        var loading = new SceneObject("LoadingAnimation", backdrop, rect: true).Centre(new Vector2(600, 80));
        kit.Picture(loading, kit.Widget("PanelDark"), Rgba.White, sliced: true);
        kit.Text(new SceneObject("Text", loading, rect: true).Fill(), loop.Translate("ARN206") ?? "", 34, Rgba.White);
        loop.LoadingAnimation = loading;

        // The fight player and the arena behaviour hold references to each other, so both links
        // must be set.
        var fights = canvas.AddComponent<ArenaFightPlayerBehaviour>();
        fights.ArenaBehaviour = loop;
        // The wait for the server's fight shows the same note as the list's loading: a tap never seems to do nothing.
        fights.LoadingAnimation = loading;
        loop.Fights = fights;
        fights.ArenaMessagePanel = new SceneObject("ArenaMessagePanel", backdrop, rect: true).Centre(new Vector2(1000, 120)).AddComponent<ArenaMessagePanel>();
    }

    // The own panel, an opponent's panel with its defeated mark, and the reward row, over one pressable background.
    private static void BuildRow(SceneObject root, ScreenKit kit)
    {
        root.Sized(RowSize);
        var background = kit.Picture(root, kit.Widget("Panel"), Rgba.White, sliced: true);
        var row = root.AddComponent<ArenaPlayerRowBehaviour>();
        row.Background = background;
        var press = root.AddComponent<ButtonElement>();
        press.EngineButton.TargetGraphic = background;
        GearKit.Bind<ButtonElement, ArenaPlayerRowBehaviour>(press, r => r.OnClicked());
        // The own panel, the opponent's panel and the reward row are built on the same root, so
        // one template can serve any kind of list row.
        row.MyPanel = ArenaYouRowBehaviour.Build(root, kit, true, row);
        row.FightPanel = ArenaYouRowBehaviour.Build(root, kit, false, row);
        // A child of the opponent's panel, so it disappears whenever that panel is hidden.
        var defeated = kit.Icon(row.FightPanel.Owner, "DefeatedMark", kit.Sprite(ArenaArt.Atlas, "BadgeCross"), new Vector2(56, 56));
        defeated.Owner.At(new Vector2(0, 0.5f), new Vector2(56, 56), new Vector2(1180, 0));
        row.DefeatedMark = defeated.Owner;
        // The reward row receives the same image that row.Background and the press target refer
        // to. A league tint it applies stays on that image until something sets the colour again.
        row.RewardsRow = ArenaRewardsRowBehaviour.Build(root, kit, background);
    }

    private static void BuildFightScene(Scene scene, ArtLibrary art) =>
        OverlayFightScene.Build<SingleStageFightBehaviour>(scene, art, FightLoop.Arena);

    /// <summary>
    /// Gives null when the scene is not found, which is what makes the popup's source fall through
    /// to LoadFight.
    /// </summary>
    private static SingleStageFightBehaviour? FindFight(EngineHost host) => OverlayFightScene.Find(host, FightSceneName);

    private static SingleStageFightBehaviour? LoadFight(EngineHost host, ArtLibrary art) => OverlayFightScene.Load(host, art, FightSceneName);

    /// <summary>
    /// The first registration of a name wins; a later builder for the same name is ignored.
    /// </summary>
    private static void Template(EngineHost host, string name, Action<SceneObject> build)
    {
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, build, rect: true);
        }
    }
}
