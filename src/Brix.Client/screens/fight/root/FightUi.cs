using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>Small layout helpers of the fight's canvas pieces (1920 x 1080 reference, x right and y down).</summary>
public static class FightUi
{
    public static readonly FontAsset Title = new("Comfortaa Bold", "fonts/Comfortaa-Bold.ttf");
    public static readonly Rgba Cream = Hex("#FFF4DD");
    public static readonly Rgba Outline = Hex("#2B1D1A");
    /// <summary>The canvas scaler's reference size.</summary>
    public static readonly Vector2 Reference = new(1920, 1080);
    public static readonly Material OutlineMaterial = new("FightOutline") { OutlineWidth = 3, OutlineColour = Outline };

    /// <summary>The sprite font of the fight's small numbers: its atlas, alphabet and glyph height in pixels.</summary>
    public const string DigitsAtlas = "ui/digits";
    public const string DigitLetters = "0123456789x";
    public const float DigitHeight = 28;

    // The glyphs' outlines overlap a little, as a bold outlined number reads.
    private const float DigitSpacing = -3;

    /// <summary>A rect at a point of its parent's top-left corner (x right, y down).</summary>
    public static SceneObject At(string name, SceneObject parent, float x, float y, float w, float h) =>
        new SceneObject(name, parent, rect: true).TopLeft(new Vector2(w, h), new Vector2(x, y));

    /// <summary>
    /// A HUD rect given at its place on the 1920 x 1080 reference, kept at the same distance from the canvas edge it
    /// lies nearest, so on a taller or wider window the HUD moves out to the edges instead of over the fight. A rect
    /// across the middle line of either axis stays centred on it. On a 16:9 window it stands where <see cref="At"/>
    /// would put it.
    /// </summary>
    public static SceneObject Pinned(string name, SceneObject parent, float x, float y, float w, float h) =>
        Pin(new SceneObject(name, parent, rect: true), x, y, w, h);

    /// <summary>Places an existing rect as <see cref="Pinned"/> would.</summary>
    public static SceneObject Pin(SceneObject o, float x, float y, float w, float h)
    {
        ArgumentNullException.ThrowIfNull(o);
        var ax = Side(x, w, Reference.X);
        var ay = 1 - Side(y, h, Reference.Y);
        var offset = new Vector2(x + (w * ax) - (Reference.X * ax), -(y + (h * (1 - ay)) - (Reference.Y * (1 - ay))));
        o.Rect!.Place(new Vector2(ax, ay), new Vector2(ax, ay), new Vector2(ax, ay), offset, new Vector2(w, h));
        return o;
    }

    /// <summary>
    /// A number in the fight's sprite font (the digits and "x"), centred in the rect at x, y of its parent and scaled
    /// so a glyph is <paramref name="height"/> tall. A text longer than the rect's width overflows both sides evenly.
    /// </summary>
    public static BitmapText Digits(string name, SceneObject parent, ArtLibrary art, float x, float y, float w, float height, Rgba colour)
    {
        ArgumentNullException.ThrowIfNull(art);
        var area = At(name, parent, x, y, w, height);
        var scale = height / DigitHeight;
        var row = new SceneObject("Text", area, rect: true);
        row.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(w / scale, DigitHeight));
        row.Transform.LocalScale = new Vector3(scale, scale, 1);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAlignment.MiddleCentre;
        layout.ControlChildWidth = layout.ControlChildHeight = true;
        layout.Spacing = DigitSpacing;
        var text = row.AddComponent<BitmapText>();
        var atlas = art.Atlas(DigitsAtlas);
        text.Letters = [.. DigitLetters];
        text.Sprites = [.. DigitLetters.Select(c => atlas.GetSprite(c.ToString()) ?? throw new InvalidOperationException($"sprite {c} is not in {DigitsAtlas}"))];
        text.Color = colour;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// A number in the fight's sprite font for world-space sprites: the glyphs of <see cref="DigitsAtlas"/> drawn
    /// <paramref name="height"/> world units tall, one glyph's advance apart as the canvas numbers are.
    /// </summary>
    public static BitmapTextSprites WorldDigits(string name, SceneObject parent, ArtLibrary art, Vector2 at, float height, Rgba colour, int sortingOrder, bool center)
    {
        ArgumentNullException.ThrowIfNull(art);
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var text = o.AddComponent<BitmapTextSprites>();
        var atlas = art.Atlas(DigitsAtlas);
        var pixelsPerUnit = DigitHeight / height;
        text.Letters = [.. DigitLetters];
        text.Sprites = [.. DigitLetters.Select(c => atlas.GetSprite(c.ToString()) is { } glyph
            ? new Sprite(glyph.Name, glyph.Texture, glyph.Region, glyph.Pivot, glyph.Border, pixelsPerUnit)
            : throw new InvalidOperationException($"sprite {c} is not in {DigitsAtlas}"))];
        text.LetterWidth = (text.Sprites[0].Width + DigitSpacing) / pixelsPerUnit;
        text.Color = colour;
        text.SortingOrder = sortingOrder;
        text.Center = center;
        return text;
    }

    public static SceneObject Fill(string name, SceneObject parent) => new SceneObject(name, parent, rect: true).Fill();

    public static Image Picture(SceneObject o, Sprite? sprite, Rgba colour, ImageType type = ImageType.Simple)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Colour = colour;
        image.Type = type;
        image.RaycastTarget = false;
        return image;
    }

    public static Label Text(SceneObject o, string text, float size, Rgba colour, TextAlignment alignment = TextAlignment.MiddleCentre, Material? material = null)
    {
        var label = o.AddComponent<Label>();
        label.Font = Title;
        label.FontSize = size;
        label.Colour = colour;
        label.Alignment = alignment;
        label.Wrap = false;
        label.Text = text;
        label.RaycastTarget = false;
        label.Material = material ?? OutlineMaterial;
        return label;
    }

    /// <summary>Canvas position (reference pixels from the top left) of a world point seen by <paramref name="camera"/>.</summary>
    public static Vector2 ToCanvas(Camera camera, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var v = camera.WorldToViewportPoint(new Vector2(world.X, world.Y));
        var size = CanvasSize(camera.Host.Screen.Width, camera.Host.Screen.Height);
        return new Vector2(v.X * size.X, (1 - v.Y) * size.Y);
    }

    /// <summary>
    /// The fight canvas in reference pixels on a window: the scaler keeps the full 1920 x 1080 in view, so a narrower
    /// window adds height and a wider one adds width.
    /// </summary>
    public static Vector2 CanvasSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return Reference;
        }

        var aspect = width / (float)height;
        return aspect >= Reference.X / Reference.Y ? new Vector2(Reference.Y * aspect, Reference.Y) : new Vector2(Reference.X, Reference.X / aspect);
    }

    /// <summary>0 for a span in the first half of <paramref name="length"/>, 1 for one in the second, 0.5 across the middle.</summary>
    private static float Side(float start, float size, float length) =>
        start + size <= length / 2 ? 0 : start >= length / 2 ? 1 : 0.5f;

    public static Rgba Hex(string hex) => Rgba.TryParseHex(hex, out var c) ? c : throw new ArgumentException("not a colour: " + hex, nameof(hex));
}
