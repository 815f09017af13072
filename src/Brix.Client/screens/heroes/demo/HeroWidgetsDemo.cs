/*
 * Lays out one window of hero widgets in fixed states for checking them by eye. Build makes the
 * demo app with a small collection and a canvas, and Fill then stacks three bands in the window:
 * list cells, reward slots and large star rows. The widgets are made through the app's
 * HeroWidgets, so they are the same templates the real screens copy.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes.Demo;

/// <summary>
/// The hero widgets side by side (--scene HeroWidgetsDemo): list cells of heroes of one to ten stars, selected,
/// locked and new ones, an empty cell, reward slots with amounts and the large star rows.
/// </summary>
public static class HeroWidgetsDemo
{
    public const string Name = "HeroWidgetsDemo";

    public static readonly PopupId Popup = new("HeroWidgetsDemo");

    public static HeroesDemoApp Build(Scene scene, string assetsRoot)
    {
        var app = HeroesDemoApp.Build(scene, assetsRoot);
        // Fill reads heroes by index up to 23, so a smaller collection would make the rewards row
        // throw.
        var heroes = app.AddCollection(24);
        // Filled once shown: cells initialise (unselected) when their canvas first becomes active.
        var canvas = app.Kit.Screen(scene, "HeroWidgetsCanvas", 0, _ => { });
        Fill(app, canvas, heroes);
        return app;
    }

    private static void Fill(HeroesDemoApp app, SceneObject canvas, List<HeroData> heroes)
    {
        var kit = app.Kit;
        kit.Picture(new SceneObject("Background", canvas, rect: true).Fill(), canvas.Host.Assets.Contains("map/Map1") ? canvas.Host.Assets.Load<Brix.Engine.Rendering.Sprite>("map/Map1") : null, Rgba.White);
        var window = kit.Window(canvas, "Widgets", new Vector2(1780, 980), "PanelDark");
        kit.Header(window, "Hero widgets");
        var body = kit.Body(window, top: 110, inset: 40);
        var grid = kit.Grid(new SceneObject("Cells", body, rect: true).TopBand(360), "Grid", new Vector2(HeroWidgets.CellSize, HeroWidgets.CellSize), columns: 9, spacing: 18);
        // These 17 cells and the empty one after the loop fill two rows of nine. Two cells of 164
        // and one gap of 18 make 346, which fits the band of 360.
        for (var i = 0; i < 17; i++)
        {
            var cell = app.Widgets.Create<HeroIconSlot>(HeroIconSlot.Template, grid);
            var hero = i < heroes.Count ? heroes[i] : null;
            if (hero != null)
            {
                // Runs through one to ten stars and starts over: i = 0 gives 1, 9 gives 10, 10
                // gives 1 and 16 gives 7. The hero itself is changed.
                hero.SetStars(1 + (i % 10));
            }

            cell.SetHeroData(hero, Popup, false, null, heroSelected: i == 3, heroLocked: i == 5, slotLocked: false, "Demo");
            if (i == 7)
            {
                cell.ShowNotification();
            }
        }

        app.Widgets.Create<HeroIconSlot>(HeroIconSlot.Template, grid).SetHeroData(null, Popup, false, null, false, false, false, "Demo");
        // The bands are placed by hand: the cells end at 360, the rewards run from 390 to 590 and
        // the star rows start at 610. Changing one height means moving those below it.
        var rewards = kit.Row(new SceneObject("Rewards", body, rect: true).TopBand(200, down: 390), "RewardsRow", spacing: 30);
        foreach (var (hero, amount) in new[] { (heroes[18], 1L), (heroes[19], 3L), (heroes[23], 12L) })
        {
            app.Widgets.Create<HeroSlot>(HeroSlot.Template, rewards).SetHeroData(hero, amount, Popup, false);
        }

        var rows = kit.Column(new SceneObject("StarRows", body, rect: true).TopBand(250, down: 610), "LargeStars", spacing: 18);
        // Covers both colours with and without the glow: 3 and 5 need yellow stars only, 7 and 10
        // also the purple ones.
        foreach (var (stars, showNew) in new[] { (3, true), (5, false), (7, true), (10, false) })
        {
            app.Widgets.LargeStars(rows, 48).ShowStars(stars, showNew);
        }
    }
}
