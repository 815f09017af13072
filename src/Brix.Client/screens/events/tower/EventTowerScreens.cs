/*
 * Registers and builds the event tower popup and the separate scene its fights run in. Register
 * stores one builder for each under its name; the art and services are fetched only when a builder
 * runs. Build assembles the popup's object tree, wires the labels into the screen behaviour and
 * hands it a delegate for the fight. Calling that delegate looks for a fight scene already loaded
 * and loads one only when none is found.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Tower;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events.Tower;

/// <summary>Registers the "EventTower" popup and the fight scene its floors are played on (each only once).</summary>
public static class EventTowerScreens
{
    /// <summary>
    /// The key under which the scene is registered, found and loaded, so the three uses must keep
    /// the same value.
    /// </summary>
    public const string FightSceneName = "EventTowerFight";

    /// <summary>Above the campaign fight running behind the city, so a played floor covers it.</summary>
    public const float FightCameraDepth = OverlayFightScene.CameraDepth;

    /// <summary>The floor rows' backgrounds in the cycle the floor list counts; a tower may use only the first few.</summary>
    public static readonly string[] Backgrounds = ["BgSnow", "BgCave", "BgCastle", "BgGraveyard", "BgSwamp", "BgDesert", "BgMeadow"];

    /// <summary>
    /// May be called repeatedly: each registration is guarded by its own check, so a second call
    /// leaves the existing builders in place.
    /// </summary>
    public static void Register(EngineHost host, Func<HeroScreenServices> services)
    {
        if (!host.Scenes.IsRegistered(FightSceneName))
        {
            host.Scenes.Register(FightSceneName, scene => BuildFightScene(scene, services().Art ?? throw new InvalidOperationException("the event tower needs the art library")));
        }

        var name = Popup.EventTower.Id + "Popup";
        if (!host.Templates.Contains(name))
        {
            // The fight is passed as a delegate, so building the popup does not load the fight
            // scene.
            host.Templates.Register(name, root => Build(root, services(), () => FindFight(host) ?? LoadFight(host)), rect: true);
        }
    }

    public static void Build(SceneObject root, HeroScreenServices s, Func<SingleStageFightBehaviour?> fight)
    {
        var kit = s.Kit;
        var art = s.Art ?? throw new InvalidOperationException("the event tower needs the art library");
        root.Fill();
        var popup = root.AddComponent<EventTowerPopupBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var (screen, window, title, helpTitle, helpText) = TowerLayout.Fill<TowerEventBehaviour, TowerEventFightBehaviour>(root, kit, s.Assets, art, Backgrounds, s.Text("EVT064"), "EVT064", "EVT063");
        animator.Content = window;
        popup.CloseButton = screen.CloseButton;
        screen.Title = title;
        screen.HelpTitle = helpTitle;
        screen.HelpText = helpText;
        screen.FightSource = fight;
        // The fight driver must already sit on the root here; TowerLayout.Fill receives its type
        // and has to run first.
        root.GetComponent<TowerEventFightBehaviour>()!.TrackingSource = s.Tracking;
        var ends = new SceneObject("EndsInPanel", window, rect: true).At(new Vector2(0.5f, 0), new Vector2(420, 44), new Vector2(0, 25));
        kit.Picture(ends, kit.Widget("PricePill"), Rgba.White, sliced: true).RaycastTarget = false;
        // The text starts empty and is filled by TowerEventBehaviour.RefreshEndTime, which also
        // hides the whole panel once no full second is left.
        screen.EndsInText = kit.Title(new SceneObject("EndsInText", ends, rect: true).Fill(16, 2, 16, 2), string.Empty, 26);
        screen.EndsInPanel = ends;
    }

    private static void BuildFightScene(Scene scene, ArtLibrary art) =>
        OverlayFightScene.Build<SingleStageFightBehaviour>(scene, art, FightLoop.TowerEvent, withoutEvents: false);

    private static SingleStageFightBehaviour? FindFight(EngineHost host) => OverlayFightScene.Find(host, FightSceneName);

    private static SingleStageFightBehaviour? LoadFight(EngineHost host)
    {
        // Additive loading keeps the scenes that are already open, including the one that holds
        // this popup.
        host.Scenes.Load(FightSceneName, LoadMode.Additive);
        return FindFight(host);
    }
}
