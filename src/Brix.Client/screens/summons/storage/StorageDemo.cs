/*
 * Stands up the storage currencies page on top of the heroes demo, whose application, kit and game
 * it reuses, so that build has to run first. Two currencies are added to the wallet before the
 * window exists, and the page component then receives the grid it works in. The returned
 * application is the heroes demo's own.
 */
using System.Numerics;
using Brix.Client.Screens.Heroes.Demo;
using Brix.Engine.Core;
using Brix.Engine.Rendering.Skin;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons.Storage;

/// <summary>The storage currency page's developer scene (--scene StorageDemo): a fresh player's storage currencies.</summary>
public static class StorageDemo
{
    public const string Name = "StorageDemo";

    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => Build(scene, assetsRoot())),
    ];

    public static Brix.Client.Screens.Framework.Demo.DemoApplication Build(Scene scene, string assetsRoot)
    {
        var heroes = HeroesDemoApp.Build(scene, assetsRoot);
        heroes.Kit.RegisterSharedTemplates();
        var wallet = heroes.Game.CurrencyModel;
        wallet.CurrencyAdd(GameCurrencyId.GoldenKey, 3);
        wallet.CurrencyAdd(GameCurrencyId.Hearts, 40);
        heroes.Kit.Screen(scene, "StorageCanvas", 5, canvas =>
        {
            var window = heroes.Kit.Window(canvas, "Storage", new Vector2(1400, 620), "PanelDark");
            heroes.Kit.Header(window, "Storage", 520);
            var page = window.AddComponent<CurrencyTabBehaviour>();
            // The grid goes into the window body 120 below its top, which leaves room for the
            // header.
            page.Container = heroes.Kit.Grid(heroes.Kit.Body(window, top: 120), "Currencies", new Vector2(150, 150), 7, spacing: 24);
        });
        return heroes.Application;
    }
}
