using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Rendering.Skin;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Showcase;

/// <summary>
/// A still scene of flat shapes at known places, for tests that read screenshot pixels: a plain fill, a greyscale
/// fill, a rounded slice, a half fill, a clipped image, text (also in a missing font), a world sprite and a
/// picture drawn once into a render texture (white over green) and shown by a sprite.
/// Places are in canvas units from the top-left (1920x1080).
/// </summary>
internal static class TestCardScene
{
    public const string Name = "TestCard";

    public static void Build(Scene scene, UiSkin skin)
    {
        var camera = new SceneObject("Camera", scene).AddComponent<Camera>();
        camera.Background = Rgba.Black;
        var sprite = new SceneObject("World Square", scene);
        sprite.Transform.LocalScale = new Vector3(20, 20, 1);
        var square = sprite.AddComponent<SpriteRenderer>();
        square.Sprite = skin.White;
        square.Colour = new Rgba(0, 0, 1);

        var root = new SceneObject("Canvas", scene, rect: true);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        Ui.Picture(Ui.At("Red", root, 100, 100, 400, 300), null, new Rgba(1, 0, 0));
        Ui.Picture(Ui.At("Grey", root, 600, 100, 400, 300), skin.White, new Rgba(1, 0.5f, 0)).Greyscale = true;
        Ui.Picture(Ui.At("Panel", root, 1100, 100, 400, 300), skin.Panel, new Rgba(0, 1, 0), ImageType.Sliced);
        var half = Ui.Picture(Ui.At("Half", root, 100, 500, 400, 200), skin.White, Rgba.White, ImageType.Filled);
        half.FillAmount = 0.5f;
        var mask = Ui.At("Mask", root, 600, 500, 200, 200);
        mask.AddComponent<RectMask>();
        Ui.Picture(Ui.At("Clipped", mask, -100, -100, 600, 600), null, new Rgba(1, 1, 0));
        Ui.Text(Ui.At("Text", root, 1100, 500, 700, 200), "HHHH", 150, Rgba.White, TextAlignment.MiddleLeft);
        Ui.Text(Ui.At("Fallback", root, 100, 800, 700, 200), "HHHH", 150, Rgba.White, TextAlignment.MiddleLeft,
            new FontAsset("Missing", "fonts/Missing-Regular.ttf"));

        // A camera canvas sorts with the world: one sprite above it (order 5), one below (order -5).
        var cameraCanvas = new SceneObject("Camera Canvas", scene, rect: true);
        var canvas = cameraCanvas.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenCamera;
        canvas.WorldCamera = camera;
        cameraCanvas.AddComponent<CanvasScaler>();
        Ui.Picture(Ui.At("Grey Card", cameraCanvas, 1500, 800, 300, 200), null, new Rgba(0.5f, 0.5f, 0.5f));
        WorldSquare(scene, skin, "Above", new Vector3(5.69f, -3.33f, 0), new Rgba(1, 0, 1), 5);
        WorldSquare(scene, skin, "Below", new Vector3(7.08f, -3.33f, 0), new Rgba(0, 1, 1), -5);
        Picture(scene, skin);
    }

    // Layer of the picture's content, seen by the texture camera; the content sits far outside the main view.
    private const int PictureLayer = 9;

    private static void Picture(Scene scene, UiSkin skin)
    {
        var texture = new RenderTexture(64, 64);
        var camera = new SceneObject("Picture Camera", scene).AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(100, 100, 0);
        camera.OrthographicSize = 1;
        camera.DesignAspect = 0;
        camera.CullingMask = 1 << PictureLayer;
        camera.Background = new Rgba(0, 1, 0);
        camera.TargetTexture = texture;
        camera.DrawsOnRequest = true;
        camera.RequestDraw();
        var top = new SceneObject("Picture Top", scene) { Layer = PictureLayer };
        top.Transform.LocalPosition = new Vector3(100, 100.5f, 0);
        top.Transform.LocalScale = new Vector3(2 / (skin.White.Width / skin.White.PixelsPerUnit), 1 / (skin.White.Height / skin.White.PixelsPerUnit), 1);
        top.AddComponent<SpriteRenderer>().Sprite = skin.White;

        // Drawn in the first frame only; later frames show the kept picture, 108 window pixels wide at 1280x720.
        var shown = new SceneObject("Picture", scene);
        shown.Transform.LocalPosition = new Vector3(2.22f, -3.61f, 0);
        shown.AddComponent<SpriteRenderer>().Sprite = texture.WholeSprite("Picture", 64 / 1.5f);
    }

    private static void WorldSquare(Scene scene, UiSkin skin, string name, Vector3 at, Rgba colour, int order)
    {
        var o = new SceneObject(name, scene);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = new Vector3(30, 30, 1);
        var s = o.AddComponent<SpriteRenderer>();
        s.Sprite = skin.White;
        s.Colour = colour;
        s.SortingOrder = order;
    }
}
