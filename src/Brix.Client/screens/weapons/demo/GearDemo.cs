using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Items;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Rendering.Skin;

namespace Brix.Client.Screens.Weapons.Demo;

/// <summary>
/// The gear developer scenes over an offline game with a generated inventory: GearDemoWidgets lays out every
/// weapon and item widget in its states.
/// </summary>
public static class GearDemo
{
    public const string WidgetsName = "GearDemoWidgets";

    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (WidgetsName, (scene, _) => BuildWidgets(scene, assetsRoot())),
    ];

    /// <summary>Starts a presentation over an offline game with the generated inventory; the art lies under <paramref name="assetsRoot"/>.</summary>
    public static DemoApplication Build(Scene scene, string assetsRoot, out ScreenKit kit)
    {
        var host = scene.Host;
        if (!host.Assets.Contains("index") && Directory.Exists(assetsRoot))
        {
            host.Assets.AddFolder(assetsRoot);
        }

        kit = new ScreenKit(host);
        kit.RegisterFrameworkScenes();
        WeaponTemplates.Register(host, kit);
        ItemTemplates.Register(host, kit);
        var application = new DemoApplication(host, Path.Combine(assetsRoot, "..", "definitions"), GearTexts.English(assetsRoot));
        GearInventory.Fill(application.Game);
        application.AddPresentation(start: true);
        return application;
    }

    /// <summary>The widget board: weapon icons, weapon reward slots, hero weapon slots, item icons and item slots.</summary>
    public static GearWidgetBoard BuildWidgets(Scene scene, string assetsRoot)
    {
        var application = Build(scene, assetsRoot, out var kit);
        GearWidgetBoard board = null!;
        kit.Screen(scene, "GearWidgetsCanvas", 0, canvas =>
        {
            var background = new SceneObject("Background", canvas, rect: true).Fill();
            kit.Picture(background, scene.Host.Assets.Contains("map/Map1") ? scene.Host.Assets.Load<Sprite>("map/Map1") : null, Rgba.White);
            var window = kit.Window(canvas, "Board", new Vector2(1760, 960), "PanelDark");
            kit.Header(window, "Weapons and items", 640);
            var column = kit.Column(kit.Body(window, top: 100, inset: 40), "Rows", spacing: 18);
            board = canvas.AddComponent<GearWidgetBoard>();
            board.Application = application;
            board.WeaponRow = Row(kit, column, "WeaponIcons", 180);
            board.SlotRow = Row(kit, column, "WeaponSlots", 210);
            board.HeroSlotRow = Row(kit, column, "HeroWeaponSlots", 170);
            board.ItemRow = Row(kit, column, "ItemIcons", 160);
            board.Kit = kit;
        });
        return board;
    }

    private static SceneObject Row(ScreenKit kit, SceneObject column, string name, float height) =>
        kit.Row(column, name, spacing: 26).Sized(new Vector2(1660, height));
}
