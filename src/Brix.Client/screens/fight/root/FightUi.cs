using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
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
    public static readonly Material OutlineMaterial = new("FightOutline") { OutlineWidth = 3, OutlineColour = Outline };

    /// <summary>A rect at a point of its parent's top-left corner (x right, y down).</summary>
    public static SceneObject At(string name, SceneObject parent, float x, float y, float w, float h) =>
        new SceneObject(name, parent, rect: true).TopLeft(new Vector2(w, h), new Vector2(x, y));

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
        var v = camera.WorldToViewportPoint(new Vector2(world.X, world.Y));
        return new Vector2(v.X * 1920f, (1 - v.Y) * 1080f);
    }

    public static Rgba Hex(string hex) => Rgba.TryParseHex(hex, out var c) ? c : throw new ArgumentException("not a colour: " + hex, nameof(hex));
}
