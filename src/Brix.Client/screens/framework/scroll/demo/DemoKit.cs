/*
 * Loads sprites from the asset store and builds the rects, pictures and labels from which the demo
 * screen is put together. The lookups go through the store passed to the constructor and throw
 * when an asset is missing, while the static builders need no store. A caller usually makes an
 * object with At, Anchored or Fill and hands it to Picture or Text, which adds one component and
 * returns it for further changes.
 */
using System.Numerics;
using Brix.Engine.Assets;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Scroll.Demo;

/// <summary>Builders for the list demo's UI objects, in canvas units with y down from a parent's top-left corner.</summary>
internal sealed class DemoKit(AssetStore store)
{
    public static readonly FontAsset Title = new("Comfortaa Bold", "fonts/Comfortaa-Bold.ttf");
    public static readonly FontAsset Body = new("Noto Sans", "fonts/NotoSans-Regular.ttf");
    public static readonly Rgba Cream = Hex("#FFF4DD");
    public static readonly Rgba Ink = Hex("#3A2822");
    /// <summary>
    /// One material shared by every outlined label, so changing it at run time changes all of them.
    /// </summary>
    public static readonly Material Outline = new("DemoOutline") { OutlineWidth = 3, OutlineColour = Hex("#2B1D1A") };

    /// <summary>
    /// Throws separately for a missing atlas and a missing sprite, so the message tells which name
    /// is wrong.
    /// </summary>
    public Sprite Sprite(string atlas, string name) =>
        (store.Load<SpriteAtlas>(atlas) ?? throw new InvalidOperationException("atlas " + atlas + " is missing")).GetSprite(name)
        ?? throw new InvalidOperationException($"sprite {name} is not in {atlas}");

    public Sprite Image(string address) => store.Load<Sprite>(address) ?? throw new InvalidOperationException("image " + address + " is missing");

    /// <summary>
    /// Ordinal sorting keeps the order independent of culture and atlas order; DemoHeroes picks
    /// portraits by position in this list.
    /// </summary>
    public IReadOnlyList<string> Names(string atlas) =>
        (store.Load<SpriteAtlas>(atlas) ?? throw new InvalidOperationException("atlas " + atlas + " is missing")).SpriteNames.Order(StringComparer.Ordinal).ToArray();

    /// <summary>A rect at a point of its parent's top-left corner.</summary>
    public static SceneObject At(string name, SceneObject parent, float x, float y, float w, float h)
    {
        var o = new SceneObject(name, parent, rect: true);
        // The engine's y axis points up, so y is negated: y = 40 puts the top edge 40 units below
        // the parent's top.
        o.Rect!.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, -y), new Vector2(w, h));
        return o;
    }

    /// <summary>A rect placed by its anchors, pivot, position and size.</summary>
    public static SceneObject Anchored(string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent, rect: true);
        o.Rect!.Place(anchorMin, anchorMax, pivot, position, size);
        return o;
    }

    /// <summary>A rect filling its parent, inset on every side.</summary>
    public static SceneObject Fill(string name, SceneObject parent, float inset = 0)
    {
        var o = new SceneObject(name, parent, rect: true);
        o.Rect!.FitParent();
        o.Rect.OffsetMin = new Vector2(inset, inset);
        // The upper corner moves inwards by negative values: an inset of 4 in a 100 by 50 parent
        // leaves 92 by 42.
        o.Rect.OffsetMax = new Vector2(-inset, -inset);
        return o;
    }

    public static Image Picture(SceneObject o, Sprite? sprite, Rgba colour, ImageType type = ImageType.Simple, bool raycast = false)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Colour = colour;
        image.Type = type;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Label Text(SceneObject o, string text, float size, Rgba colour, TextAlignment alignment, FontAsset font, bool outline = false)
    {
        var label = o.AddComponent<Label>();
        label.Font = font;
        label.FontSize = size;
        label.Colour = colour;
        label.Alignment = alignment;
        label.Text = text;
        label.RaycastTarget = false;
        if (outline)
        {
            label.Material = Outline;
        }

        return label;
    }

    /// <summary>
    /// Throws on text that does not parse; for the colours in the static fields above, that would
    /// surface as a type initialisation failure.
    /// </summary>
    public static Rgba Hex(string hex) => Rgba.TryParseHex(hex, out var c) ? c : throw new ArgumentException(hex);
}
