/*
 * Builds playable gear scenes without a server and drives them to a chosen state. Entries pairs
 * each scene name with a builder; most builders call BuildHub and pass the application to Tour
 * with timed steps. Build does the shared work: assets, screen registration, the offline game, its
 * inventory and the presentation. The steps act through the PresentationContext, opening loops and
 * popups or calling the click handlers a player would reach. Each step relies on the screen an
 * earlier one opened, so their order and delays matter.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Items;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Rendering.Skin;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons.Demo;

/// <summary>
/// The gear developer scenes over an offline game with a generated inventory: GearDemo is a hub whose buttons
/// open the storage screen; the other entries open a screen or popup by themselves for pictures and tests.
/// </summary>
public static class GearDemo
{
    /// <summary>
    /// Also the prefix of the tour entries: Name + "Merge" is listed as "GearDemoMerge".
    /// </summary>
    public const string Name = "GearDemo";
    public const string WidgetsName = "GearDemoWidgets";

    /// <summary>
    /// The assets folder comes from a function that is called when a scene is built, not when the
    /// entries are listed. In a tour the number is the step's time in seconds: Merge opens the
    /// storage at 0.2, the weapon detail at 1.0 and the merge popup at 1.8, then clicks candidates
    /// at 2.6. The gaps leave each screen time to load before the next step looks for it.
    /// </summary>
    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => BuildHub(scene, assetsRoot())),
        (WidgetsName, (scene, _) => BuildWidgets(scene, assetsRoot())),
        (Name + "Weapons", (scene, _) => Tour(BuildHub(scene, assetsRoot()), (0.2f, OpenStorage))),
        (Name + "WeaponsWorn", (scene, _) => Tour(BuildHub(scene, assetsRoot()), (0.1f, WearBest), (0.2f, OpenStorage))),
        (Name + "WeaponDetail", (scene, _) => Tour(BuildHub(scene, assetsRoot()), (0.2f, OpenStorage), (1.0f, OpenDetail))),
        (Name + "WeaponList", (scene, _) => Tour(BuildHub(scene, assetsRoot()), (0.2f, OpenList))),
        (Name + "WeaponSell", (scene, _) => Tour(BuildHub(scene, assetsRoot()), (0.2f, OpenStorage), (1.0f, OpenDetail), (1.8f, Sell))),
        (Name + "Merge", (scene, _) => Tour(BuildHub(scene, assetsRoot()), (0.2f, OpenStorage), (1.0f, OpenDetail), (1.8f, Merge), (2.6f, SelectSome))),
        (Name + "Forge", (scene, _) => Tour(BuildHub(scene, assetsRoot()), (0.2f, OpenForge))),
        (Name + "Blacksmith", (scene, _) => Tour(BuildHub(scene, assetsRoot()), (0.2f, OpenForge), (1.0f, OpenGloves))),
        (Name + "MassDisassemble", (scene, _) => Tour(BuildHub(scene, assetsRoot()), (0.2f, OpenForge), (1.0f, OpenGloves), (2.0f, MassDisassemble))),
        (Name + "Shards", (scene, _) => Tour(BuildHub(scene, assetsRoot()), (0.2f, OpenStorage), (1.0f, c => StorageTab(c, 2)))),
        (Name + "Currencies", (scene, _) => Tour(BuildHub(scene, assetsRoot()), (0.2f, OpenStorage), (1.0f, c => StorageTab(c, 3)))),
        (Name + "Items", (scene, _) => Tour(BuildHub(scene, assetsRoot()), (0.2f, OpenStorage), (1.0f, ItemsTab))),
        (Name + "ItemDetail", (scene, _) => Tour(BuildHub(scene, assetsRoot()), (0.2f, OpenStorage), (1.0f, ItemsTab), (1.4f, OpenItem))),
        (Name + "ItemSell", (scene, _) => Tour(BuildHub(scene, assetsRoot()), (0.2f, OpenStorage), (1.0f, ItemsTab), (1.4f, OpenItem), (2.2f, SellItem))),
        (Name + "ItemUpgrade", (scene, _) => Tour(BuildHub(scene, assetsRoot()), (0.2f, OpenStorage), (1.0f, ItemsTab), (1.4f, OpenItem), (2.2f, UpgradeItem))),
    ];

    /// <summary>Starts a presentation over an offline game with the generated inventory; the art lies under <paramref name="assetsRoot"/>.</summary>
    public static DemoApplication Build(Scene scene, string assetsRoot, out ScreenKit kit)
    {
        var host = scene.Host;
        // A host that already holds the index is left as it is, so building a second scene on it
        // does not add the folder again. A missing folder is passed over here without an error.
        if (!host.Assets.Contains("index") && Directory.Exists(assetsRoot))
        {
            host.Assets.AddFolder(assetsRoot);
        }

        kit = new ScreenKit(host);
        kit.RegisterFrameworkScenes();
        GearScreens.Register(host);
        // Definitions lie beside the art folder: a root of data/art leads to data/definitions.
        var application = new DemoApplication(host, Path.Combine(assetsRoot, "..", "definitions"), GearTexts.English(assetsRoot));
        // Filled before the presentation starts, so the screens find the weapons, items and
        // currencies in place when they first read the model.
        GearInventory.Fill(application.Game);
        application.AddPresentation(start: true);

        // The offline game runs on the scene's frames, so events it schedules for its next tick arrive.
        application.RootObject.AddComponent<Campaign.CampaignGameTicker>().Start(application.GameHost, application.Game);
        return application;
    }

    /// <summary>The hub: a background, the popups' container and the buttons that open the gear screens.</summary>
    public static DemoApplication BuildHub(Scene scene, string assetsRoot)
    {
        var application = Build(scene, assetsRoot, out var kit);
        // The kit creates the canvas and passes it to the callback, which places the contents in
        // order: the background, then the popups' container, then the window.
        kit.Screen(scene, "GearHubCanvas", 0, canvas =>
        {
            Background(kit, canvas);
            var popups = new SceneObject("PopupsContainer", canvas, rect: true).Fill();
            // The behaviour sits on the very object it uses as container for the popups.
            popups.AddComponent<PopupsBehaviour>().PopupsContainer = popups;
            var window = kit.Window(canvas, "Hub", new Vector2(760, 520), "PanelDark");
            kit.Header(window, "Gear");
            var column = kit.Column(kit.Body(window, top: 130, inset: 40), "Buttons", spacing: 24);
            var storage = kit.Button(column, "StorageButton", "Storage", ScreenKit.ButtonColour.Green, new Vector2(420, 96), "ButtonShop");
            // The context is read at the click, not while the scene is being built; if it is still
            // missing then, the click does nothing.
            storage.OnClickEvent.AddListener(() => storage.PresentationContext?.CoreLoopModel.OpenLoop(CoreLoop.Storage, null));
            var forge = kit.Button(column, "BlacksmithButton", "Blacksmith", ScreenKit.ButtonColour.Yellow, new Vector2(420, 96), "ButtonSettings");
            forge.OnClickEvent.AddListener(() => forge.PresentationContext?.CoreLoopModel.OpenLoop(CoreLoop.Blacksmith, null));
        });
        application.Presentation.PanelModel.LoadScene(PanelId.CurrenciesUI.Id);
        application.Presentation.PanelModel.LoadScene(PanelId.FlyingTexts.Id);
        return application;
    }

    /// <summary>The widget board: weapon icons, weapon reward slots, hero weapon slots, item icons and item slots.</summary>
    public static GearWidgetBoard BuildWidgets(Scene scene, string assetsRoot)
    {
        var application = Build(scene, assetsRoot, out var kit);
        // Assigned inside the callback and returned after it, so this relies on kit.Screen running
        // the callback before it returns.
        GearWidgetBoard board = null!;
        kit.Screen(scene, "GearWidgetsCanvas", 0, canvas =>
        {
            Background(kit, canvas);
            var window = kit.Window(canvas, "Board", new Vector2(1760, 960), "PanelDark");
            kit.Header(window, "Weapons and items", 640);
            var column = kit.Column(kit.Body(window, top: 100, inset: 40), "Rows", spacing: 18);
            // The component is added first and its properties set afterwards; they must all be set
            // before its StartInternal runs, which reads the application, the kit and the rows.
            board = canvas.AddComponent<GearWidgetBoard>();
            board.Application = application;
            // The four rows are 180, 210, 170 and 160 high; with three gaps of 18 they take 774 of
            // the window's 960, which bounds any further row.
            board.WeaponRow = Row(kit, column, "WeaponIcons", 180);
            board.SlotRow = Row(kit, column, "WeaponSlots", 210);
            board.HeroSlotRow = Row(kit, column, "HeroWeaponSlots", 170);
            board.ItemRow = Row(kit, column, "ItemIcons", 160);
            board.Kit = kit;
        });
        return board;
    }

    private static void Background(ScreenKit kit, SceneObject canvas)
    {
        var background = new SceneObject("Background", canvas, rect: true).Fill();
        // Without the map art the picture gets a null sprite, so the scene still builds.
        kit.Picture(background, canvas.Host.Assets.Contains("map/Map1") ? canvas.Host.Assets.Load<Sprite>("map/Map1") : null, Rgba.White);
    }

    private static SceneObject Row(ScreenKit kit, SceneObject column, string name, float height) =>
        kit.Row(column, name, spacing: 26).Sized(new Vector2(1660, height));

    /// <summary>
    /// Leaves the steps to a DemoTour component on the root object and returns at once; none of
    /// them has run when the scene's builder ends.
    /// </summary>
    private static DemoApplication Tour(DemoApplication application, params (float Seconds, Action<PresentationContext> Step)[] steps)
    {
        application.RootObject.AddComponent<DemoTour>().Steps.AddRange(steps);
        return application;
    }

    private static void OpenStorage(PresentationContext c) => c.CoreLoopModel.OpenLoop(CoreLoop.Storage, null);

    // The best weapon goes to a hero of its class, so the storage's first card is a worn one.
    private static void WearBest(PresentationContext c)
    {
        var game = (GameContext)c.GameContext;
        // The comparer puts the best weapon first. First throws on an empty inventory, so
        // GearInventory.Fill must have added at least one weapon.
        var best = Weapons(c).PlayerWeapons.OrderBy(w => w, Comparer<WeaponData>.Create(WeaponModel.SortByRarityLevel)).First();
        // If no hero uses this weapon's profession, nothing is equipped and the tour goes on.
        var hero = game.HeroModel.PlayerHeroesReadOnly.FirstOrDefault(h => h.GetWeaponType() == best.GetWeaponProfession());
        if (hero != null)
        {
            // Equipping goes through the command processor, as in GearInventory.Fill, rather than
            // by writing to the weapon or hero.
            game.CommandProcessor.Process(new EquipWeaponCommandInputData { HeroInstId = hero.InstId, WeaponInstId = best.InstId }, false);
        }
    }

    private static WeaponModel Weapons(PresentationContext c) => ((GameContext)c.GameContext).WeaponModel;

    /// <summary>The detail of the best unworn weapon, as a click in the weapons tab opens it.</summary>
    private static void OpenDetail(PresentationContext c) => c.PopupModel.OpenPopup(Popup.WeaponDetail, new WeaponDetailBehaviour.OpenProperties
    {
        FromPrefab = true,
        WeaponData = Weapons(c).PlayerWeapons.Where(w => !w.IsEquipped).OrderBy(w => w, Comparer<WeaponData>.Create(WeaponModel.SortByRarityLevel)).First(),
        State = WeaponDetailBehaviour.State.FromStorage,
    });

    /// <summary>
    /// The list is fixed to the Warrior weapons, worn ones included if GetWeapons returns them.
    /// </summary>
    private static void OpenList(PresentationContext c) => c.PopupModel.OpenPopup(Popup.WeaponList, new WeaponListBehaviour.OpenProperties
    {
        FromPrefab = true,
        Weapons = Weapons(c).GetWeapons(QuillMoor.FightCore.ProfessionType.Warrior),
    });

    /// <summary>
    /// Needs the detail popup that OpenDetail opened earlier in the tour.
    /// </summary>
    private static void Sell(PresentationContext c) => ((WeaponDetailBehaviour)c.PopupModel.GetPopupBehaviour(Popup.WeaponDetail)).OnSellClicked();

    /// <summary>
    /// The upgrade button of the weapon detail leads to the WeaponUpgrade popup, where SelectSome
    /// continues.
    /// </summary>
    private static void Merge(PresentationContext c) => ((WeaponDetailBehaviour)c.PopupModel.GetPopupBehaviour(Popup.WeaponDetail)).OnUpgradeClicked();

    private static void OpenForge(PresentationContext c) => c.CoreLoopModel.OpenLoop(CoreLoop.Blacksmith, null);

    /// <summary>
    /// The active loop must be the forge by now, so OpenForge comes first; with no active loop the
    /// call throws.
    /// </summary>
    private static void OpenGloves(PresentationContext c) => ((Blacksmith.ForgeBehaviour)c.CoreLoopModel.ActiveLoopBehaviour!).OnClickGlovesButton();

    /// <summary>
    /// Works on the BlacksmithDetail popup, which the gloves button pressed by OpenGloves brings
    /// up.
    /// </summary>
    private static void MassDisassemble(PresentationContext c) =>
        ((Blacksmith.BlacksmithDetailBehaviour)c.PopupModel.GetPopupBehaviour(Popup.BlacksmithDetail)).OnMassDisassembleClicked();

    private static void ItemsTab(PresentationContext c) => StorageTab(c, 1);

    /// <summary>
    /// Entries uses index 1 for items, 2 for shards and 3 for currencies; a change in the tabs'
    /// order must be followed here and in OpenItem.
    /// </summary>
    private static void StorageTab(PresentationContext c, int index) => ((StorageLoopBehaviour)c.CoreLoopModel.ActiveLoopBehaviour!).Tabs!.OnTabClicked(index);

    /// <summary>The first item of the items tab, as a tap on it opens it.</summary>
    private static void OpenItem(PresentationContext c)
    {
        var tab = (ItemsTabBehaviour)((StorageLoopBehaviour)c.CoreLoopModel.ActiveLoopBehaviour!).Tabs!.Tabs[1];
        // Goes through the scroll widget's first cell, so the items tab must have drawn its cells;
        // with no cell at index 0 nothing is clicked.
        tab.ScrollWidget?.GetComponentOnIndex(0)?.Owner.GetComponent<ItemSlot>()?.OnClicked();
    }

    /// <summary>
    /// This and UpgradeItem need the ItemDetail popup from OpenItem.
    /// </summary>
    private static void SellItem(PresentationContext c) => ((ItemDetailBehaviour)c.PopupModel.GetPopupBehaviour(Popup.ItemDetail)).OnSellClicked();

    private static void UpgradeItem(PresentationContext c) => ((ItemDetailBehaviour)c.PopupModel.GetPopupBehaviour(Popup.ItemDetail)).OnUpgradeClicked();

    private static void SelectSome(PresentationContext c)
    {
        // As the player would: three clicks on the first candidates.
        var merge = (WeaponUpgradeBehaviour)c.PopupModel.GetPopupBehaviour(Popup.WeaponUpgrade);
        for (var i = 0; i < 3; i++)
        {
            // A missing cell is skipped, so with two candidates just two are clicked.
            merge.ScrollWidget?.GetComponentOnIndex(i)?.Owner.GetComponent<WeaponIcon>()?.OnClicked();
        }
    }
}
