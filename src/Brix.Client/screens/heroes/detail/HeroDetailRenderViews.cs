using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// Builds the presentation's two hero views: each a camera over a figure stand of its own, far from every scene's
/// world, drawing into its own one of two shared render textures.
/// </summary>
public static class HeroDetailRenderViews
{
    /// <summary>The layer the first view's figure stands on, the next one the second's; only the views' cameras draw them.</summary>
    public const int Layer = 13;

    /// <summary>Width and height of a view's picture in pixels.</summary>
    public const int PictureSize = 512;

    /// <summary>Half the height of world shown: a hero with its weapon raised fits, feet near the bottom.</summary>
    public const float ShownHalfHeight = 1.45f;

    // Where the stands are: no scene's camera looks this far out.
    private static readonly Vector3 FirstStand = new(-40000, 40000, 0);
    private static readonly Vector3 StandSpacing = new(0, 1000, 0);

    /// <summary>Makes both views under <paramref name="parent"/> and gives them to the presentation context.</summary>
    public static void Compose(PresentationContext context, SceneObject parent, ArtLibrary art)
    {
        var textures = new List<RenderTexture> { new(PictureSize, PictureSize, smooth: true, buffered: true), new(PictureSize, PictureSize, smooth: true, buffered: true) };
        context.HeroDetailRenderBehaviour = Build(parent, "HeroDetailRender", art, textures, 0);
        context.HeroDetailRenderBehaviour2 = Build(parent, "HeroDetailRender2", art, textures, 1);
    }

    /// <summary>One view drawing into <paramref name="textures"/>[<paramref name="index"/>]; the camera waits until a hero is shown.</summary>
    public static HeroDetailRenderBehaviour Build(SceneObject parent, string name, ArtLibrary art, List<RenderTexture> textures, int index)
    {
        var root = new SceneObject(name, parent);
        root.Transform.Position = FirstStand + (StandSpacing * index);
        var container = new SceneObject("Container", root) { Layer = Layer + index };
        var parking = new SceneObject("Pool", root);
        parking.SetActive(false);
        var cameraObject = new SceneObject("Camera", root);
        cameraObject.Transform.LocalPosition = new Vector3(0, ShownHalfHeight - 0.35f, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.CullingMask = 1 << container.Layer;
        camera.OwnSceneOnly = true;
        camera.DesignAspect = 0;
        camera.OrthographicSize = ShownHalfHeight;
        camera.Background = Rgba.Clear;
        camera.Depth = -10 - index;
        camera.Enabled = false;
        var view = root.AddComponent<HeroDetailRenderBehaviour>();
        view.Container = container;
        view.Camera = camera;
        view.TargetTextures = textures;
        view.Pools = new FightPools(art) { Holder = parking };
        view.SetRenderTextureIndex(index);
        return view;
    }
}
