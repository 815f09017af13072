using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Lays out a fight scene: camera, backgrounds, the pools' holder at the world origin, the units, the fight
/// driver and the stage's parts, the canvas with flying texts and the black fade on top, and the root that
/// ties them together.
/// </summary>
public static class FightSceneBuilder
{
    /// <summary>Orthographic half height of the fight camera: 10.8 world units high, one canvas pixel per world centimetre.</summary>
    public const float CameraSize = 5.4f;

    /// <summary>
    /// Sorting order of the black fade's canvas: above the fight's own canvas, below the popups (the first template
    /// popup sorts at 50), so a skipped stage's result shows over the black.
    /// </summary>
    public const int FadeCanvasOrder = 40;

    public static T Build<T>(Scene scene, FightLoop loop, FightSceneServices services)
        where T : FightBaseBehaviour, new()
    {
        var swipe = new SceneObject("Camera Swipe", scene);
        var cameraObject = new SceneObject("Fight Camera", swipe);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.Background = FightUi.Hex("#8FC8E8");
        camera.CullingMask = ~(1 << RigView.HiddenHeadLayer) & ~(1 << BackgroundPicture.Layer);
        // Fight scenes load side by side on one spot (a shown fight over the campaign's): each draws its own units.
        camera.OwnSceneOnly = true;

        var world = new SceneObject("Fight", scene);
        var backgrounds = new SceneObject("Backgrounds", world).AddComponent<BackgroundComponent>();
        backgrounds.Camera = camera;
        backgrounds.Owner.AddComponent<FlatBackgroundComponent>();
        var pools = new SceneObject("Pools", world);
        services.Pools.Holder = pools;
        services.Pools.Types = UnitBarSpritePool.Create(pools, services.Art);
        var unitBars = new SceneObject("Unit Bars", world);
        new SceneObject("Units", world).AddComponent<UnitsComponent>();
        world.AddComponent<FightComponent>();
        world.AddComponent<StageComponent>();
        world.AddComponent<SkipFightComponent>();
        world.AddComponent<CameraComponent>().Camera = camera;
        var swipePart = world.AddComponent<CameraSwipeComponent>();
        swipePart.SwipeTransform = swipe.Transform;
        swipePart.Camera = camera;
        world.AddComponent<ProjectilesComponent>();
        world.AddComponent<FightSoundRelay>();
        var talk = world.AddComponent<SmallTalkComponent>();
        world.AddComponent<BrikClickComponent>();

        var canvasObject = new SceneObject("Fight Canvas", scene, rect: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var catcher = FightUi.Fill("Background Click", canvasObject);
        FightUi.Picture(catcher, null, Rgba.Clear).RaycastTarget = true;
        var clicks = catcher.AddComponent<BackgroundClickComponent>();
        var bars = FightUi.Fill("Unit Bars", canvasObject);
        talk.Container = FightUi.Fill("Speech Bubbles", canvasObject);
        var texts = FightUi.Fill("Flying Texts", canvasObject);
        world.AddComponent<FlyingTextsBehaviour>();
        world.AddComponent<FlyingTextComponent>().Container = texts;
        FightHudBuilder.Build(canvasObject, world, services.Art, loop, services.ShowSeed, code => services.Translations != null ? services.Translate(code) : "Loading");
        world.AddComponent<FullScreenTextComponent>().Container = FightUi.Fill("Announcements", canvasObject);

        var fadeCanvas = new SceneObject("Fade Canvas", scene, rect: true);
        var fadeSort = fadeCanvas.AddComponent<Canvas>();
        fadeSort.OverrideSorting = true;
        fadeSort.SortingOrder = FadeCanvasOrder;
        fadeCanvas.AddComponent<CanvasScaler>();
        var fade = world.AddComponent<BlackFade>();
        fade.BlackFadeImage = FightUi.Picture(FightUi.Fill("Black Fade", fadeCanvas), null, new Rgba(0, 0, 0, 1));

        var root = world.AddComponent<T>();
        root.Camera = camera;
        root.Canvas = canvas;
        root.FadeCanvas = fadeSort;
        root.UnitBarContainer = bars;
        root.UnitBarSpriteContainer = unitBars;
        clicks.Root = root;
        root.Init(loop, services);
        return root;
    }
}
