/*
 * Measures the campaign HUD against the fighters at four window sizes. The fight is started, then
 * buttons, drawn fighters and health bars are all turned into rectangles in window pixels with y
 * pointing down, so they can be compared directly. Canvas objects and world objects reach that
 * space by different routes, which is why OnScreen has two overloads. The first half of the test
 * checks the buttons against the window and the fighters, the second half checks the bars against
 * their fighters.
 */
using System.Numerics;
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.FightView;
using Brix.Client.Tests.Screens.Fight;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Client.Tests.Screens.Campaign;

/// <summary>On windows from 4:3 to 21:9 the campaign HUD keeps to the window's edges and leaves every fighter in sight, with its bar over its head.</summary>
[Collection(FightSceneCollection.Name)]
public sealed class CampaignHudLayoutTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 960)]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    public void No_hud_button_covers_a_fighter_and_each_bar_stands_over_its_fighter(int width, int height)
    {
        var demo = new CampaignDemoHost();
        // The size is set before the first tick, so the fight is entered and framed at the size
        // under test.
        demo.Host.Screen.Set(width, height);
        demo.TickUntil(() => demo.Root.StateMachine.GetCurrentState() == FightState.Fight);
        demo.Tick();
        var hud = demo.Root.Owner.GetComponent<CampaignHud>()!;
        var camera = demo.Root.Camera!;
        // Three buttons come from components; the skip button is looked up by name through the
        // loaded scenes, and First throws if it is missing.
        SceneObject[] buttons = [hud.SquadButton.Owner, hud.ResetButton.Owner, demo.Root.Owner.GetComponent<RewardsComponent>()!.LootButton!.Owner, demo.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).Select(r => r.FindDeep("Skip")).First(o => o != null)!];
        var fighters = demo.Root.UnitsComponent!.ViewsInCurrentFight.Where(v => v.Owner.ActiveInHierarchy).ToList();
        Assert.NotEmpty(fighters);

        foreach (var button in buttons)
        {
            var rect = OnScreen(button, height);
            Assert.True(rect.X >= 0 && rect.XMax <= width && rect.Y >= 0 && rect.YMax <= height, $"{button.Name} at {rect} leaves the {width}x{height} window");
            foreach (var fighter in fighters)
            {
                var drawn = OnScreen(FightFramingTests.DrawnRect(fighter, camera), camera);
                Assert.False(rect.Overlaps(drawn), $"{button.Name} at {rect} covers {fighter.Id} at {drawn} on {width}x{height}");
            }
        }

        // Only visible sprite bars are measured. The NotEmpty check keeps the loop from passing
        // with nothing to look at.
        var bars = fighters.Where(f => f.UnitBar is UnitBarSprite { IsVisible: true }).ToList();
        Assert.NotEmpty(bars);
        foreach (var fighter in bars)
        {
            var drawn = OnScreen(FightFramingTests.DrawnRect(fighter, camera), camera);
            var bar = OnScreen(Plate((UnitBarSprite)fighter.UnitBar!), camera);
            var centre = bar.X + (bar.Width / 2);
            // The bar's centre must lie within the fighter's width and its lower edge in the
            // fighter's upper half or above. For a fighter drawn from y 200 with height 100, the
            // bar may reach down to 250 at most.
            Assert.True(centre >= drawn.X && centre <= drawn.XMax && bar.YMax <= drawn.Y + (drawn.Height / 2), $"{fighter.Id}'s bar at {bar} is not over it at {drawn} on {width}x{height}");
        }
    }

    // Window pixels, y down, of a canvas rect (whose world corners are window pixels, y up).
    private static RectF OnScreen(SceneObject o, int height)
    {
        // Corners 0 and 2 are diagonal opposites, so they span the rect. The top becomes height
        // minus the larger y: in a window 768 high, a rect from y 700 to 740 gets top 28 and keeps
        // height 40.
        var corners = o.Rect!.GetWorldCorners();
        var min = Vector2.Min(corners[0], corners[2]);
        var max = Vector2.Max(corners[0], corners[2]);
        return new RectF(min.X, height - max.Y, max.X - min.X, max.Y - min.Y);
    }

    // The world rect of a sprite bar's plate.
    private static RectF Plate(UnitBarSprite bar)
    {
        // Two opposite corners of the local bounds are enough while the bar is not rotated. Min
        // and max restore the order if a negative scale swaps them.
        var local = bar.Bg.LocalBounds;
        var m = bar.Bg.Transform.LocalToWorld;
        var a = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// World rects go through the camera instead of the canvas. A flip of the y axis swaps the
    /// upper and lower corner, so min and max are taken again to keep width and height positive.
    /// </summary>
    private static RectF OnScreen(RectF world, Brix.Engine.Rendering.Camera camera)
    {
        var a = camera.WorldToScreenPoint(new Vector2(world.X, world.Y));
        var b = camera.WorldToScreenPoint(new Vector2(world.XMax, world.YMax));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
