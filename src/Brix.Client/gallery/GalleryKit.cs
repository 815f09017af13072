using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Showcase;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Gallery;

/// <summary>
/// Shared pieces of the gallery pages: a camera showing 19.2 x 10.8 world units (one canvas unit per world
/// centimetre at the 1920 x 1080 reference), the overlay canvas, page headings, fight backgrounds and rigs.
/// </summary>
internal static class GalleryKit
{
    public static readonly FontAsset Title = new("Comfortaa Bold", "fonts/Comfortaa-Bold.ttf");
    public static readonly FontAsset Body = new("Noto Sans", "fonts/NotoSans-Regular.ttf");
    public static readonly Rgba Cream = Ui.Hex("#FFF4DD");
    public static readonly Rgba Ink = Ui.Hex("#3A2822");
    public static readonly Rgba Outline = Ui.Hex("#2B1D1A");

    public static Camera Camera(Scene scene, string background)
    {
        var o = new SceneObject("Main Camera", scene);
        var camera = o.AddComponent<Camera>();
        camera.OrthographicSize = 5.4f;
        camera.Background = Ui.Hex(background);
        camera.CullingMask = ~(1 << RigView.HiddenHeadLayer);
        return camera;
    }

    /// <summary>
    /// The overlay canvas and, returned, its 1920 x 1080 stage centred in the window: the canvas always holds the
    /// whole reference (wider or taller on other window shapes) and the camera keeps the same centre and scale, so
    /// a stage position from <see cref="ToCanvas"/> stays on its world point at any window shape.
    /// </summary>
    public static SceneObject Canvas(Scene scene)
    {
        var root = new SceneObject("Canvas", scene, rect: true);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        var stage = new SceneObject("Stage", root, rect: true);
        stage.Rect!.Place(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(1920, 1080));
        return stage;
    }

    /// <summary>The page's ribbon heading and a line under it.</summary>
    public static void Heading(ArtLibrary art, SceneObject canvas, string title, string subtitle)
    {
        var ribbon = Ui.At("Heading", canvas, 560, 14, 800, 110);
        Ui.Picture(ribbon, art.Sprite("ui/widgets", "PopupHeader"), Rgba.White, ImageType.Sliced);
        Outlined(Ui.At("Title", ribbon, 0, 4, 800, 84), title, 50, Cream, TextAlignment.MiddleCentre);
        var sub = Ui.At("Subtitle", canvas, 0, 122, 1920, 40);
        Outlined(sub, subtitle, 26, Cream, TextAlignment.MiddleCentre, 3);
    }

    public static Label Outlined(SceneObject o, string text, float size, Rgba colour, TextAlignment align = TextAlignment.MiddleCentre, float outline = 4)
    {
        var label = Ui.Text(o, text, size, colour, align, Title);
        label.Material = new Material("GalleryOutline") { OutlineWidth = outline, OutlineColour = Outline };
        return label;
    }

    /// <summary>A fight background's five parallax layers as world sprites behind everything.</summary>
    public static void Background(ArtLibrary art, Scene scene, string id) => Layers(art, new SceneObject(id, scene), id);

    /// <summary>The same layers under a parent object, returned as one root.</summary>
    public static SceneObject Background(ArtLibrary art, SceneObject parent, string id) => Layers(art, new SceneObject(id, parent), id);

    private static SceneObject Layers(ArtLibrary art, SceneObject root, string id)
    {
        var bg = art.Json("backgrounds/" + id);
        foreach (var layer in bg.GetProperty("layers").EnumerateArray())
        {
            var sprite = art.Image(layer.GetProperty("image").GetString()!);
            var o = new SceneObject(layer.GetProperty("name").GetString()!, root);
            o.Transform.LocalPosition = new Vector3(layer.GetProperty("x").GetSingle(), layer.GetProperty("y").GetSingle(), 0);
            var sx = layer.GetProperty("width").GetSingle() * sprite.PixelsPerUnit / sprite.Width;
            var sy = layer.GetProperty("height").GetSingle() * sprite.PixelsPerUnit / sprite.Height;
            o.Transform.LocalScale = new Vector3(sx, sy, 1);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingOrder = layer.GetProperty("order").GetInt32() * 100;
        }

        return root;
    }

    /// <summary>A unit rig with its weapons at a world position; enemies face left.</summary>
    public static RigView Unit(ArtLibrary art, Scene scene, string id, Vector2 at, float scale, bool faceLeft, int sortingBase)
    {
        var holder = new SceneObject(id + " Holder", scene);
        holder.Transform.LocalPosition = new Vector3(at, 0);
        holder.Transform.LocalScale = new Vector3(faceLeft ? -scale : scale, scale, 1);
        var rig = RigView.Build(art, id, holder, sortingBase);
        var unit = art.Json("units/index").GetProperty("units").EnumerateArray().First(u => u.GetProperty("id").GetString() == id);
        if (unit.GetProperty("weaponMain").GetString() is { Length: > 0 } main)
        {
            rig.Equip(main, back: false);
        }

        if (unit.GetProperty("weaponBack").GetString() is { Length: > 0 } back)
        {
            rig.Equip(back, back: true);
        }

        return rig;
    }

    /// <summary>Canvas position (x right, y down from the top left) of a world point for the gallery camera.</summary>
    public static Vector2 ToCanvas(Vector2 world) => new((world.X + 9.6f) * 100, (5.4f - world.Y) * 100);

    /// <summary>A looping or replaying effect as a world sprite.</summary>
    public static Flipbook Effect(ArtLibrary art, SceneObject parent, string id, Vector2 at, float scale, int order, float offset = 0)
    {
        var fx = art.Json("effects/index").GetProperty("effects").EnumerateArray().First(e => e.GetProperty("id").GetString() == id);
        var atlas = fx.GetProperty("atlas").GetString()!;
        var o = new SceneObject(id, parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        o.AddComponent<SpriteRenderer>().SortingOrder = order;
        var book = o.AddComponent<Flipbook>();
        book.Frames = fx.GetProperty("frames").EnumerateArray().Select(f => art.Sprite(atlas, f.GetString()!)).ToArray();
        book.Fps = fx.GetProperty("fps").GetInt32();
        book.Loop = fx.GetProperty("loop").GetBoolean();
        book.Offset = offset;
        return book;
    }
}
