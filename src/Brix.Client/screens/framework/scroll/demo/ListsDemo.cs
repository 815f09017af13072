using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Scroll.Demo;

/// <summary>
/// The scroll toolkit on one screen: 100 heroes in rows of varied heights (two alternating templates), a
/// leaderboard of 10,000 players that snaps to rows, and a market of five offers paged endlessly. Drag or use
/// the wheel over a list.
/// </summary>
public static class ListsDemo
{
    public const string Name = "ListsDemo";

    /// <summary>What the demo built, for tests that drive it.</summary>
    public sealed record Parts(ScrollRectWidget Heroes, ScrollRectWidget Leaderboard, ScrollPanelsBehaviour Market);

    public static Parts Build(Scene scene, string assetsRoot)
    {
        var store = scene.Host.Assets;
        if (!store.Contains("index"))
        {
            store.AddFolder(assetsRoot);
        }

        var kit = new DemoKit(store);
        var heroes = new DemoHeroes(kit);
        var canvas = new SceneObject("Canvas", scene, rect: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        DemoKit.Picture(DemoKit.Fill("Sky", canvas), kit.Image("backgrounds/BgCastle/sky"), Rgba.White);
        DemoKit.Picture(DemoKit.Anchored("Far", canvas, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, 560)),
            kit.Image("backgrounds/BgCastle/far"), Rgba.White);
        DemoKit.Picture(DemoKit.Fill("Shade", canvas), kit.Sprite("ui/widgets", "GlowWhite"), DemoKit.Hex("#1A102080"));
        var templates = new SceneObject("Templates", canvas, rect: true);
        templates.SetActive(false);

        var heroesWindow = Window(kit, canvas, "Heroes", 40, 40, 640, 1000);
        var board = Window(kit, canvas, "Leaderboard", 700, 40, 640, 1000);
        var market = Window(kit, canvas, "Market", 1360, 40, 520, 1000);
        var heroList = HeroesColumn.Build(kit, heroes, heroesWindow, templates, 580, 860);
        var boardList = LeaderboardColumn.Build(kit, heroes, board, templates, 580, 860);
        var paging = MarketColumn.Build(kit, market, 460, 780);
        return new Parts(heroList, boardList, paging);
    }

    /// <summary>A popup-framed window with a header ribbon.</summary>
    private static SceneObject Window(DemoKit kit, SceneObject canvas, string title, float x, float y, float w, float h)
    {
        var window = DemoKit.At(title + "Window", canvas, x, y, w, h);
        DemoKit.Picture(window, kit.Sprite("ui/widgets", "Popup"), Rgba.White, ImageType.Sliced);
        var header = DemoKit.At("Header", window, 60, 14, w - 120, 84);
        DemoKit.Picture(header, kit.Sprite("ui/widgets", "PopupHeader"), Rgba.White, ImageType.Sliced);
        DemoKit.Text(DemoKit.Fill("Title", header), title, 40, DemoKit.Cream, TextAlignment.MiddleCentre, DemoKit.Title, outline: true);
        return window;
    }
}
