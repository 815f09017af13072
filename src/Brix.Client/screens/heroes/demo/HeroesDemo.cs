/*
 * Sets up a playable hero hub without the rest of the game and scripts tours through it. Entries
 * pairs each scene name with a Build call and, for most, a list of timed steps that open screens
 * as a player's taps would. The steps share no state: each one finds its screen anew through the
 * presentation context's loop and popup models. Most of these lookups yield null when the screen
 * is not open, and the step then does nothing, so the order and the times of the steps matter.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Platform;
using Brix.Engine.Rendering.Skin;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes.Demo;

/// <summary>
/// The heroes' developer scenes: a hub over a generated collection of 300 heroes from which the heroes loop and
/// the hero popups open (--scene HeroesDemo); the other entries open a screen at once for screenshots.
/// </summary>
public static class HeroesDemo
{
    public const string Name = "HeroesDemo";
    public const int Collection = 300;

    /// <summary>
    /// The assets path is a function so that it is asked for when a scene is built, not when the
    /// names are listed. Within a tour each step has a later time than the one before, giving the
    /// earlier screen time to open; the equipment tours get their first three steps from Gear.
    /// </summary>
    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => Build(scene, assetsRoot())),
        (Name + "Loop", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, OpenLoop))),
        (Name + "Gallery", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, OpenLoop), (0.8f, c => Tabs(c)?.OnTabClicked(1)))),
        (Name + "Detail", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, OpenLoop), (0.9f, OpenFirstHero))),
        (Name + "Skills", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, OpenLoop), (0.9f, OpenFirstHero), (1.6f, c => DetailTab(c, 1)))),
        (Name + "Evolve", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, OpenLoop), (0.9f, OpenFirstHero), (1.6f, c => DetailTab(c, 2)))),
        (Name + "Equipment", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, OpenLoop), (0.9f, OpenFirstHero), (1.6f, c => DetailTab(c, 3)))),
        (Name + "WeaponList", (scene, _) => Tour(Build(scene, assetsRoot()), Gear((2.2f, c => Page(c)?.WeaponSlot?.OnClicked())))),
        (Name + "WeaponPick", (scene, _) => Tour(Build(scene, assetsRoot()), Gear((2.2f, c => Page(c)?.WeaponSlot?.OnClicked()), (3.0f, PickFirst<Weapons.WeaponIcon>)))),
        (Name + "WeaponWorn", (scene, _) => Tour(Build(scene, assetsRoot()), Gear((2.2f, c => Page(c)?.WeaponSlot?.OnClicked()), (3.0f, PickFirst<Weapons.WeaponIcon>), (3.8f, Equip), (4.6f, c => Page(c)?.WeaponSlot?.OnClicked())))),
        (Name + "ItemList", (scene, _) => Tour(Build(scene, assetsRoot()), Gear((2.2f, c => Page(c)?.OnItemSlotClicked(ItemType.Armor))))),
        (Name + "ItemPick", (scene, _) => Tour(Build(scene, assetsRoot()), Gear((2.2f, c => Page(c)?.OnItemSlotClicked(ItemType.Armor)), (3.0f, PickFirst<Items.ItemIcon>)))),
        (Name + "ItemWorn", (scene, _) => Tour(Build(scene, assetsRoot()), Gear((2.2f, c => Page(c)?.OnEquipAllClicked()), (3.0f, c => Page(c)?.OnItemSlotClicked(ItemType.Armor))))),
        (Name + "Squad", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, OpenSquad))),
        (Name + "SquadGuide", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, OpenSquad), (1.2f, GuideToSlot))),
        (Name + "Storage", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, OpenLoop), (0.9f, c => Tab<HeroesTabBehaviour>(c)?.OnUpgradeCapacityClicked()))),
        (Name + "Rewards", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, OpenRewards))),
    ];

    /// <summary>The hub, the heroes and the screens registered; <see cref="HeroesDemoApp"/> holds the game.</summary>
    public static HeroesDemoApp Build(Scene scene, string assetsRoot)
    {
        var app = HeroesDemoApp.Build(scene, assetsRoot);
        app.AddCollection(Collection);
        app.Fund();
        var art = new ArtLibrary(scene.Host, assetsRoot);
        // The folder has a fixed name under the system's temp path, so each run is given the same
        // one.
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "brix-heroes-demo"));
        var services = new HeroScreenServices(app.Kit, app.Widgets, app.Assets, art, folder);
        // Has to come before any loop or popup is opened, by the button below or by a tour, since
        // the screens are registered here.
        HeroScreensRegistry.Register(scene.Host, services);
        var canvas = app.Kit.Screen(scene, "HubCanvas", 0, _ => { });
        var background = new SceneObject("Background", canvas, rect: true).Fill();
        // Without the map asset the background is a plain white picture instead of a failure.
        app.Kit.Picture(background, scene.Host.Assets.Contains("map/Map1") ? scene.Host.Assets.Load<Brix.Engine.Rendering.Sprite>("map/Map1") : null, Rgba.White);
        var open = app.Kit.Button(canvas, "HeroesButton", services.Text("HRO001"), ScreenKit.ButtonColour.Green, new System.Numerics.Vector2(360, 110), "ButtonStats");
        open.Owner.Centre(new System.Numerics.Vector2(360, 110));
        open.OnClickEvent.AddListener(() => OpenLoop(app.Presentation));
        // Created after the background and the button, so popups come after both among the
        // canvas's children.
        var popups = new SceneObject("PopupsContainer", canvas, rect: true).Fill();
        popups.AddComponent<PopupsBehaviour>().PopupsContainer = popups;
        app.Presentation.PanelModel.LoadScene(PanelId.CurrenciesUI.Id);
        return app;
    }

    public static void OpenLoop(PresentationContext c) => c.CoreLoopModel.OpenLoop(CoreLoop.Heroes, null);

    /// <summary>The campaign squad's selection, as the campaign screen's squad button opens it.</summary>
    public static void OpenSquad(PresentationContext c) => c.PopupModel.OpenPopup<ScreenProperties>(Popup.SquadSelection, null);

    // The tutorial's drag pointer from the first listed hero outside the squad to the fourth place.
    private static void GuideToSlot(PresentationContext c)
    {
        // Needs the open squad popup with a working squad, a listed hero whose slot position is -1
        // (not in the squad) and the slot with position id 4. If one of them is missing, no
        // pointer is shown.
        if (c.PopupModel.GetPopupBehaviour(Popup.SquadSelection) is not Squads.SquadSelectionBehaviour { WorkingSquad: { } squad } popup
            || popup.HeroList?.Owner.GetComponentsInChildren<HeroIcon>().FirstOrDefault(i => i.HeroData is { } h && squad.GetSlotPosition(h.InstId) == -1) is not { } icon
            || popup.GetSlotByPositionId(4) is not { } slot)
        {
            return;
        }

        Tutorial.TutorialOverlay.Of(c.Host.Engine).AddDragPointer("Drag", icon.Owner, System.Numerics.Vector2.Zero, slot.Owner, System.Numerics.Vector2.Zero, 1.2f);
    }

    // One reward of every kind the slots draw, the first row of each sheet.
    private static void OpenRewards(PresentationContext c)
    {
        // The ids are read from the loaded definitions, so the rewards exist whatever the data
        // holds. Weapons uses its last definition and the other sheets their first; an empty sheet
        // would throw.
        var definitions = c.GameContext.DefinitionsModel;
        var rewards = new List<Reward>
        {
            Reward.GetCurrencyReward(1, 1500),
            new(RewardType.Items, definitions.ItemDefModel.GetDefinitions().First().def_id, 3),
            new(RewardType.Weapons, definitions.WeaponsDefModel.GetDefinitions().Last().def_id, 1, level: 5),
            new(RewardType.Shards, definitions.ShardsDefModel.GetDefinitions().First().def_id, 7),
            new(RewardType.Heroes, definitions.HeroDefModel.GetDefinitions().First().def_id, 1, level: 3),
        };
        c.PopupModel.OpenPopup(Popup.RewardsList, new Altar.RewardsListBehaviour.Properties { FromPrefab = true, Rewards = rewards, ReadOnly = true, Title = c.Localization?.Translate("BLD014") ?? string.Empty });
    }

    private static void OpenFirstHero(PresentationContext c)
    {
        // Does nothing while the heroes tab is missing or shows no hero, for example when the step
        // comes before the loop has opened.
        if (Tab<HeroesTabBehaviour>(c) is { ShownHeroes.Count: > 0 } tab)
        {
            var hero = tab.ShownHeroes[0];
            // ToList hands the popup a snapshot of the shown order, separate from the tab's own
            // list.
            c.PopupModel.OpenPopup(Popup.HeroDetail, new HeroDetailBehaviour.OpenProperties { FromPrefab = true, HeroData = hero, SortedHeroes = tab.ShownHeroes.ToList() }, tab);
        }
    }

    /// <summary>
    /// Going by the entries that use it, index 1 is the skills tab, 2 evolve and 3 equipment.
    /// </summary>
    private static void DetailTab(PresentationContext c, int index) =>
        (c.PopupModel.ActivePopups.OfType<HeroDetailBehaviour>().FirstOrDefault())?.TabsElement?.OnTabClicked(index);

    /// <summary>
    /// The loop is looked up only once it is registered. Before that the result is null, which Tab
    /// and its callers pass on as "nothing to do".
    /// </summary>
    private static TabsElement? Tabs(PresentationContext c) => (c.CoreLoopModel.IsRegistered(CoreLoop.Heroes) ? c.CoreLoopModel.GetLoopBehaviour(CoreLoop.Heroes) as HeroesBehaviour : null)?.TabsElement;

    /// <summary>
    /// The first tab of the heroes screen that is a T, or null when the screen or such a tab is
    /// missing.
    /// </summary>
    private static T? Tab<T>(PresentationContext c)
        where T : TabBehaviour => Tabs(c)?.Tabs.OfType<T>().FirstOrDefault();

    // The equipment page of the first hero, then the given steps: the gear flows as a player taps them.
    private static (float Seconds, Action<PresentationContext> Step)[] Gear(params (float Seconds, Action<PresentationContext> Step)[] steps) =>
        [(0.2f, OpenLoop), (0.9f, OpenFirstHero), (1.6f, c => DetailTab(c, 3)), .. steps];

    /// <summary>
    /// The equipment tab of the open hero popup. It is looked up again at each step, so no step
    /// holds on to a page that has been closed.
    /// </summary>
    private static EquipmentTabBehaviour? Page(PresentationContext c) =>
        c.PopupModel.ActivePopups.OfType<HeroDetailBehaviour>().FirstOrDefault()?.TabsElement?.Tabs.OfType<EquipmentTabBehaviour>().FirstOrDefault();

    private static void PickFirst<TIcon>(PresentationContext c)
        where TIcon : Framework.Behaviour
    {
        // The hero popup is still active beneath the list, so the last active popup is taken, not
        // the first.
        var list = c.PopupModel.ActivePopups.OfType<Framework.Behaviour>().LastOrDefault();
        // The type constraint does not offer OnClicked, so the icon is cast to each known icon
        // type below and only a matching cast clicks. Another icon type would need its own line.
        var icon = list?.Owner.GetComponentsInChildren<TIcon>(false).FirstOrDefault();
        (icon as Weapons.WeaponIcon)?.OnClicked();
        (icon as Items.ItemIcon)?.OnClicked();
    }

    /// <summary>
    /// Serves weapons and items alike: the detail popup that is not open yields null and is
    /// skipped.
    /// </summary>
    private static void Equip(PresentationContext c)
    {
        c.PopupModel.ActivePopups.OfType<Weapons.WeaponDetailBehaviour>().LastOrDefault()?.OnEquipClicked();
        c.PopupModel.ActivePopups.OfType<Items.ItemDetailBehaviour>().LastOrDefault()?.OnEquipClicked();
    }

    /// <summary>
    /// Adds the steps to a DemoTour component on the application's root object. Callers pass the
    /// result of Build, so the collection, the screens and the popup container are in place before
    /// the tour exists.
    /// </summary>
    private static void Tour(HeroesDemoApp app, params (float Seconds, Action<PresentationContext> Step)[] steps)
    {
        var tour = app.Application.RootObject.AddComponent<Framework.Demo.DemoTour>();
        tour.Steps.AddRange(steps);
    }
}
