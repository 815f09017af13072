using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Showcase;

/// <summary>Small builders for the showcase scenes' UI objects (rects in canvas units, y up).</summary>
internal static class Ui
{
    public static readonly FontAsset Title = new("Comfortaa", "fonts/Comfortaa-Regular.ttf");
    public static readonly FontAsset Body = new("Noto Sans", "fonts/NotoSans-Regular.ttf");

    /// <summary>A rect object placed by its anchors (min, max), pivot, position and size.</summary>
    public static SceneObject Box(string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent, rect: true);
        o.Rect!.Place(anchorMin, anchorMax, pivot, position, size);
        return o;
    }

    /// <summary>A rect at a point of its parent's top-left corner (x right, y down), the usual screen layout numbers.</summary>
    public static SceneObject At(string name, SceneObject parent, float x, float y, float w, float h) =>
        Box(name, parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, -y), new Vector2(w, h));

    /// <summary>A rect filling its parent, inset by <paramref name="inset"/>.</summary>
    public static SceneObject Fill(string name, SceneObject parent, float inset = 0)
    {
        var o = new SceneObject(name, parent, rect: true);
        o.Rect!.FitParent();
        o.Rect.OffsetMin = new Vector2(inset, inset);
        o.Rect.OffsetMax = new Vector2(-inset, -inset);
        return o;
    }

    public static Image Picture(SceneObject o, Sprite? sprite, Rgba colour, ImageType type = ImageType.Simple)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Colour = colour;
        image.Type = type;
        return image;
    }

    public static Label Text(SceneObject o, string text, float size, Rgba colour, TextAlignment alignment = TextAlignment.UpperLeft, FontAsset? font = null)
    {
        var label = o.AddComponent<Label>();
        label.Font = font ?? Body;
        label.FontSize = size;
        label.Colour = colour;
        label.Alignment = alignment;
        label.Text = text;
        label.RaycastTarget = false;
        return label;
    }

    public static Rgba Hex(string hex) => Rgba.TryParseHex(hex, out var c) ? c : throw new ArgumentException(hex);
}
