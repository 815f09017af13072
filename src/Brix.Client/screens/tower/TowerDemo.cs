/*
 * Builds named demo scenes that drive the tower without a player's input. Build prepares the
 * heroes' demo game on a chosen floor, and Tour attaches a DemoTour holding timed steps that open
 * screens and press buttons. The steps share nothing but the PresentationContext: each looks up
 * the screen or popup an earlier step opened, so their order matters. Steps that look up a screen
 * or popup do nothing when it is not open.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes.Demo;
using Brix.Client.Screens.Squads;
using Brix.Engine.Core;
using Brix.Engine.Rendering.Skin;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Tower;

/// <summary>
/// The tower's developer scenes over the heroes' demo player: the tower on floor 12 (--scene TowerDemo), its enemy
/// squad, an enemy hero (one armed with another weapon), the boost offer and an open secret floor, each opened at once for screenshots.
/// </summary>
public static class TowerDemo
{
    public const string Name = "TowerDemo";

    /// <summary>
    /// The asset root is passed as a function and read when a scene is built, not when the entries
    /// are listed. ClickCurrent needs OpenTower before it, and OpenFirstEnemy needs the squad popup
    /// that ClickCurrent opens.
    /// </summary>
    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => Tour(Build(scene, assetsRoot(), false), (0.2f, OpenTower))),
        (Name + "EnemySquad", (scene, _) => Tour(Build(scene, assetsRoot(), false), (0.2f, OpenTower), (1.0f, ClickCurrent))),
        (Name + "EnemyHero", (scene, _) => Tour(Build(scene, assetsRoot(), false), (0.2f, OpenTower), (1.0f, ClickCurrent), (1.8f, OpenFirstEnemy))),
        (Name + "EnemyHeroArmed", (scene, _) => Tour(Build(scene, assetsRoot(), false), (0.2f, OpenTower), (1.0f, OpenArmedEnemy))),
        (Name + "Chest", (scene, _) => Tour(Beaten(Build(scene, assetsRoot(), false)), (0.2f, OpenTower), (1.0f, ClickCurrent))),
        (Name + "Boost", (scene, _) => Tour(Build(scene, assetsRoot(), false), (0.2f, OpenBoost))),
        (Name + "BoostLimit", (scene, _) => Tour(Build(scene, assetsRoot(), false), (0.1f, SpendVideos), (0.2f, OpenBoost))),
        (Name + "BoostVideo", (scene, _) => Tour(Build(scene, assetsRoot(), false), (0.2f, OpenBoost), (1.0f, PlayBoostVideo))),
        (Name + "Scrolled", (scene, _) => Tour(Build(scene, assetsRoot(), false), (0.2f, OpenTower), (1.0f, c => Screen(c)?.ScrollWidget?.ScrollToCell(2, 3)))),
        (Name + "Secret", (scene, _) => Tour(Build(scene, assetsRoot(), true), (0.2f, OpenTower))),
        (Name + "Ranking", (scene, _) => Tour(Build(scene, assetsRoot(), false), (0.2f, OpenTower), (1.0f, c => Screen(c)?.OnLeaderBoardClicked()), (1.8f, FillRanking))),
    ];

    /// <summary>
    /// Sets the floor before any step opens the tower. With secret true but no secret floor
    /// defined, it falls back to floor 12 like the plain scenes.
    /// </summary>
    private static HeroesDemoApp Build(Scene scene, string assetsRoot, bool secret)
    {
        var app = HeroesDemo.Build(scene, assetsRoot);
        var tower = app.Game.TowerModel;
        if (secret && app.Game.DefinitionsModel.TowerSecretDefModel.GetDefinitions().FirstOrDefault() is { } row)
        {
            // The player stands one floor above the trigger: a trigger_floor of 10 gives current
            // floor 11, with the secret floor recorded as coming after 10.
            tower.SetCurrentFloor(row.trigger_floor + 1);
            var data = tower.SessionModel.GetData();
            (data.SecretFloorDefId, data.SecretAfterFloor) = (row.def_id, row.trigger_floor);
            // This call is given the time but not the row, so the row's ids are put into the
            // session data first.
            tower.SetCurrentSecret(app.Game.CurrentTickDateTime);
        }
        else
        {
            tower.SetCurrentFloor(12);
        }

        return app;
    }

    // The current floor beaten, so its chest waits to be opened.
    private static HeroesDemoApp Beaten(HeroesDemoApp app)
    {
        app.Game.TowerModel.SessionModel.GetData().IsFloorBeaten = true;
        return app;
    }

    private static void OpenTower(PresentationContext c) => c.CoreLoopModel.OpenLoop(CoreLoop.Tower, null);

    /// <summary>
    /// Checks registration before asking for the behaviour, and gives null when the loop is missing
    /// or is not a TowerBehaviour; callers must allow for that.
    /// </summary>
    private static TowerBehaviour? Screen(PresentationContext c) =>
        c.CoreLoopModel.IsRegistered(CoreLoop.Tower) ? c.CoreLoopModel.GetLoopBehaviour(CoreLoop.Tower) as TowerBehaviour : null;

    private static void ClickCurrent(PresentationContext c)
    {
        if (Screen(c) is { ListDataModel.CurrentFloor: { } current } screen)
        {
            // The list pools its buttons, so the right one is found by the row it is bound to, not
            // by its position. If no button holds that row, nothing is clicked.
            screen.ScrollWidget?.Owner.GetComponentsInChildren<TowerButton>(false).FirstOrDefault(b => b.Data == current)?.OnClicked();
        }
    }

    /// <summary>The ranking over forty made-up climbers, the player not among them, so its own row is pinned.</summary>
    private static void FillRanking(PresentationContext c)
    {
        if (c.PopupModel.ActivePopups.OfType<TowerLeaderBoardPopup>().FirstOrDefault() is { } popup)
        {
            var names = new[] { "Orla", "Belwyn", "Corin", "Ysa", "Tamsin", "Edric", "Maelis", "Rook" };
            // The query is replaced before ShowTab, so the tab shown next can use these rows.
            // Ranks run from 1 to 40 and floors from 120 down to 120 - 78 = 42. The eight names
            // repeat, and the number added keeps them distinct: index 8 gives "Orla 9".
            popup.Query = (_, answer) => answer((Enumerable.Range(0, 40).Select(i => new TowerLeaderBoardData
            {
                Rank = i + 1,
                MaxFloor = 120 - (i * 2),
                Player = new PlayerDetailData { Id = 9000 + i, Name = names[i % names.Length] + " " + (i + 1) },
            }).ToList(), 57));
            popup.ShowTab(TowerLeaderBoardPopup.GlobalTab);
        }
    }

    private static void OpenFirstEnemy(PresentationContext c)
    {
        // Empty slots have no HeroData and are skipped, so the first filled one is opened.
        if (c.PopupModel.ActivePopups.OfType<EnemySquadPopup>().FirstOrDefault() is { } popup && popup.SquadSlots.FirstOrDefault(s => s.HeroData != null) is { } slot)
        {
            slot.HeroIcon?.OnClicked();
        }
    }

    /// <summary>An enemy of many skills carrying a weapon not its own, so the detail shows its weapon card.</summary>
    private static void OpenArmedEnemy(PresentationContext c)
    {
        var defs = ((GameContext)c.GameContext).DefinitionsModel;
        // Four skills means at least three commas in the text. First throws when no hero row fits,
        // and so does the weapon search below.
        var row = defs.HeroDefModel.GetDefinitions().First(r => r.leader_aura.Length > 0 && r.skills.Split(',').Length >= 4);
        // The weapon must share the hero's profession yet differ from the hero's own.
        var weapon = defs.WeaponsDefModel.GetDefinitions().First(w => w.id_weapon != row.weapon_id && w.profession == row.profession);
        var enemy = new FightHeroData(row, 990_001, 60, row.stars, new FightWeaponData(weapon, defs, 990_002, 1), defs);
        c.PopupModel.OpenPopup(Popup.EnemyHeroDetail, new EnemyHeroDetailBehaviour.OpenProperties { HeroData = EnemyHeroes.ToHeroData(enemy, defs), FromPrefab = true });
    }

    private static void OpenBoost(PresentationContext c)
    {
        var game = (GameContext)c.GameContext;
        var constants = game.DefinitionsModel.ConstantDefModel.Constants;
        // Sums the five strongest heroes, or all of them when there are fewer. The boost is a
        // percentage on top: a power of 1000 with a tower_boost_koef of 20 shows 1200. Dividing by
        // 100.0 keeps the fraction that whole-number division would drop.
        var power = game.HeroModel.PlayerHeroesReadOnly.OrderByDescending(h => h.Power).Take(5).Sum(h => h.Power);
        c.PopupModel.OpenPopup(Popup.SquadBoostPopup, new SquadBoostPopupBehaviour.OpenProperties
        {
            Price = Price.GetCurrencyPrice(GameCurrencyId.Gem, constants.tower_boost_gem_price),
            DwhPlacement = "tower_boost",
            AdPlacement = "tower_boost",
            VideoLimitPlacementType = VideoLimitsModel.PlacementType.TowerBoost,
            SquadPowerCurrent = power,
            SquadPowerBoosted = power * (1 + (constants.tower_boost_koef / 100.0)),
            FromPrefab = true,
        });
    }

    /// <summary>Every view of the day used, so the boost's video button shows its limit.</summary>
    private static void SpendVideos(PresentationContext c)
    {
        var limits = ((GameContext)c.GameContext).VideoLimitsModel;
        // Ends because AddToLimit lowers what remains; a limit already at zero adds nothing. This
        // step has to come before OpenBoost for the popup to open with the limit reached.
        while (limits.GetRemainingLimit(VideoLimitsModel.PlacementType.TowerBoost) > 0)
        {
            limits.AddToLimit(VideoLimitsModel.PlacementType.TowerBoost);
        }
    }

    private static void PlayBoostVideo(PresentationContext c) =>
        c.PopupModel.ActivePopups.OfType<SquadBoostPopupBehaviour>().FirstOrDefault()?.OnClickedVideoAd();

    private static void Tour(HeroesDemoApp app, params (float Seconds, Action<PresentationContext> Step)[] steps)
    {
        // The tour sits on the application's root object, and the steps are added in the order
        // they are given.
        var tour = app.Application.RootObject.AddComponent<Framework.Demo.DemoTour>();
        tour.Steps.AddRange(steps);
    }
}
