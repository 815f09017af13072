using System.Numerics;
using Brix.Client.App.Localization;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Rendering.Skin;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.App.Screens;

/// <summary>
/// The shell's few widgets in the game's skin (ui/widgets): rects in canvas units at top-left positions, outlined
/// titles, sliced panels and buttons. The shell's screens are built before the screen framework runs.
/// </summary>
public sealed class ShellWidgets
{
    public static readonly FontAsset Title = new("Comfortaa Bold", "fonts/Comfortaa-Bold.ttf");
    public static readonly FontAsset Body = new("Noto Sans", "fonts/NotoSans-Regular.ttf");
    public static readonly Rgba Cream = Hex("#FFF4DD");
    public static readonly Rgba Ink = Hex("#3A2822");
    public static readonly Rgba Outline = Hex("#2B1D1A");
    public static readonly Rgba Night = Hex("#242E4F");
    public static readonly Rgba Gold = Hex("#FFC83D");
    private static readonly Material TitleOutline = new("ShellOutline") { OutlineWidth = 4, OutlineColour = Outline };
    private readonly Brix.Engine.Assets.AssetStore _store;

    /// <summary>
    /// The image files drawn before the start selector takes input: the widgets, the preloader's portraits and the
    /// buttons of the scenes loaded under the selector.
    /// </summary>
    public static readonly string[] FirstScreenImages = ["ui/widgets.png", "icons/portraits.png", "icons/buttons.png"];

    public ShellWidgets(Brix.Engine.Assets.AssetStore store, UiSkin skin)
    {
        _store = store;
        Skin = skin;
    }

    public UiSkin Skin { get; }

    public static Rgba Hex(string hex) => Rgba.TryParseHex(hex, out var c) ? c : throw new ArgumentException(hex);

    /// <summary>The current language's font when it has one, else the given font.</summary>
    public static FontAsset FontFor(FontAsset fallback) => LocalizationProvider.GetActiveInstance()?.GetCurrentLanguageDefaultFont() ?? fallback;

    /// <summary>A widget sprite, or the skin's panel when the art is missing (a headless test without assets).</summary>
    public Sprite Sprite(string name) => _store.LoadSprite("ui/widgets", name) ?? Skin.Panel;

    public Sprite? Icon(string atlas, string name) => _store.LoadSprite(atlas, name);

    public static SceneObject Canvas(Scene scene, string name, int sortingOrder) => MakeCanvas(new SceneObject(name, scene, rect: true), sortingOrder);

    public static SceneObject Canvas(SceneObject parent, string name, int sortingOrder) => MakeCanvas(new SceneObject(name, parent, rect: true), sortingOrder);

    /// <summary>A full-size dark veil under a popup, which also takes the clicks meant for what lies below.</summary>
    public SceneObject Shade(SceneObject parent, string name, float alpha = 0.72f)
    {
        var shade = Fill(name, parent);
        Picture(shade, Skin.White, new Rgba(0.05f, 0.03f, 0.08f, alpha));
        return shade;
    }

    /// <summary>A rect at a point of its parent's top-left corner (x right, y down).</summary>
    public static SceneObject At(string name, SceneObject parent, float x, float y, float w, float h) =>
        new SceneObject(name, parent, rect: true).TopLeft(new Vector2(w, h), new Vector2(x, y));

    /// <summary>A rect centred on its parent.</summary>
    public static SceneObject Centred(string name, SceneObject parent, float w, float h, float dy = 0) =>
        new SceneObject(name, parent, rect: true).Centre(new Vector2(w, h), new Vector2(0, dy));

    public static SceneObject Fill(string name, SceneObject parent) => new SceneObject(name, parent, rect: true).Fill();

    public static Image Picture(SceneObject o, Sprite? sprite, Rgba colour, ImageType type = ImageType.Simple)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Colour = colour;
        image.Type = type;
        return image;
    }

    public static Label Text(SceneObject o, string text, float size, Rgba colour, TextAlignment alignment = TextAlignment.MiddleCentre, FontAsset? font = null)
    {
        var label = o.AddComponent<Label>();
        label.Font = FontFor(font ?? Body);
        label.FontSize = size;
        label.Colour = colour;
        label.Alignment = alignment;
        label.Text = text;
        label.RaycastTarget = false;
        return label;
    }

    public static Label Outlined(SceneObject o, string text, float size, Rgba colour, TextAlignment alignment = TextAlignment.MiddleCentre)
    {
        var label = Text(o, text, size, colour, alignment, Title);
        label.Material = TitleOutline;
        return label;
    }

    /// <summary>A sliced popup with its ribbon header; returns the popup body.</summary>
    public SceneObject Popup(SceneObject parent, string name, float w, float h, out Label title)
    {
        var popup = Centred(name, parent, w, h);
        Picture(popup, Sprite("Popup"), Rgba.White, ImageType.Sliced);
        var ribbon = At("Header", popup, (w - 620) / 2, -36, 620, 100);
        Picture(ribbon, Sprite("PopupHeader"), Rgba.White, ImageType.Sliced);
        title = Outlined(At("Title", ribbon, 20, 6, 580, 78), "", 38, Cream);
        title.AutoSize = true;
        title.MaxSize = 38;
        title.MinSize = 20;
        return popup;
    }

    /// <summary>A skinned button with an outlined caption.</summary>
    public Button Button(SceneObject parent, string name, float x, float y, float w, float h, string colour, out Label caption)
    {
        var o = At(name, parent, x, y, w, h);
        var image = Picture(o, Sprite("Button" + colour), Rgba.White, ImageType.Sliced);
        caption = Outlined(At("Text", o, 0, -3, w, h), "", 34, Cream);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    private static SceneObject MakeCanvas(SceneObject root, int sortingOrder)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.OverrideSorting = true;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        return root;
    }

    /// <summary>A bar of the skin with its fill (horizontal, amount 0 to 1).</summary>
    public Image Bar(SceneObject parent, string name, float x, float y, float w, float h, string fill)
    {
        var bar = At(name, parent, x, y, w, h);
        Picture(bar, Sprite("BarBackground"), Rgba.White, ImageType.Sliced);
        var inner = At("Fill", bar, 4, 4, w - 8, h - 8);
        var image = Picture(inner, Sprite(fill), Rgba.White, ImageType.Filled);
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0;
        return image;
    }
}
