using Brix.Engine.Assets;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The UI skin as builders: canvases, panels with headers and close buttons, rows, columns, grids, buttons,
/// price pills and currency chips on the 1920 x 1080 canvas. Screens are put together from these, not from
/// copied coordinates.
/// </summary>
public sealed partial class ScreenKit
{
    public static readonly FontAsset TitleFont = new("Comfortaa Bold", "fonts/Comfortaa-Bold.ttf");
    public static readonly FontAsset BodyFont = new("Noto Sans", "fonts/NotoSans-Regular.ttf");
    public static readonly FontAsset BodyBoldFont = new("Noto Sans Bold", "fonts/NotoSans-Bold.ttf");

    private readonly EngineHost _host;
    private readonly Dictionary<string, SpriteAtlas?> _atlases = new(StringComparer.Ordinal);

    /// <summary>A kit over the art the host's asset store holds (data/assets registered by the caller).</summary>
    public ScreenKit(EngineHost host)
    {
        _host = host;
    }

    public static Rgba TextLight { get; } = Hex("#FFF4DD");

    public static Rgba TextDark { get; } = Hex("#3A2822");

    public static Rgba TextGold { get; } = Hex("#FFC83D");

    public static Rgba Outline { get; } = Hex("#2B1D1A");

    public static Rgba Shade { get; } = Hex("#1A1018B0");

    public static Rgba Negative { get; } = Hex("#E8453C");

    /// <summary>A sprite of the skin's widget atlas; null when the art is not registered (tests without assets).</summary>
    public Sprite? Widget(string name) => Sprite("ui/widgets", name);

    public Sprite? ButtonIcon(string name) => Sprite("icons/buttons", name);

    public Sprite? CurrencyIcon(string name) => Sprite("icons/currencies", name);

    public Sprite? Sprite(string atlas, string name)
    {
        if (!_atlases.TryGetValue(atlas, out var loaded))
        {
            loaded = _host.Assets.Contains(atlas) ? _host.Assets.Load<SpriteAtlas>(atlas) : null;
            _atlases[atlas] = loaded;
        }

        return loaded?.GetSprite(name);
    }

    /// <summary>An overlay canvas of its own sorting order, scaled from the 1920 x 1080 reference, that takes clicks.</summary>
    public SceneObject Canvas(Scene scene, string name, int sortingOrder)
    {
        var root = new SceneObject(name, scene, rect: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        return root;
    }

    /// <summary>
    /// A screen of a scene: its canvas is built while inactive and shown afterwards, so that its components
    /// initialise once every setting the builder gives them is in place.
    /// </summary>
    public SceneObject Screen(Scene scene, string name, int sortingOrder, Action<SceneObject> build)
    {
        var canvas = Canvas(scene, name, sortingOrder);
        canvas.SetActive(false);
        build(canvas);
        canvas.SetActive(true);
        return canvas;
    }

    /// <summary>A full-screen shade that dims what lies below and swallows clicks on it; its group is the fading background.</summary>
    public CanvasGroup Dim(SceneObject parent)
    {
        var dim = new SceneObject("Dim", parent, rect: true).Fill();
        Picture(dim, null, Shade);
        return dim.AddComponent<CanvasGroup>();
    }

    public Image Picture(SceneObject o, Sprite? sprite, Rgba colour, bool sliced = false)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Colour = colour;
        image.Type = sliced && sprite != null ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    /// <summary>An icon image that lets clicks pass to what holds it.</summary>
    public Image Icon(SceneObject parent, string name, Sprite? sprite, System.Numerics.Vector2 size)
    {
        var o = new SceneObject(name, parent, rect: true).Centre(size);
        var image = Picture(o, sprite, Rgba.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Makes a label shrink (down to <paramref name="minSize"/>) rather than break over two lines.</summary>
    public static void OneLine(Label label, float minSize = 20)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.Wrap = false;
        label.MaxSize = label.FontSize;
        label.MinSize = minSize;
        label.AutoSize = true;
    }

    /// <summary>A label in the title font with the skin's dark outline.</summary>
    public Label Title(SceneObject o, string text, float size, Rgba? colour = null, TextAlignment alignment = TextAlignment.MiddleCentre)
    {
        var label = Text(o, text, size, colour ?? TextLight, alignment, TitleFont);
        label.Material = new Material("KitOutline") { OutlineWidth = Math.Max(2, size / 12), OutlineColour = Outline };
        return label;
    }

    public Label Text(SceneObject o, string text, float size, Rgba? colour = null, TextAlignment alignment = TextAlignment.MiddleCentre, FontAsset? font = null)
    {
        var label = o.AddComponent<Label>();
        label.Font = font ?? BodyFont;
        label.FontSize = size;
        label.Colour = colour ?? TextDark;
        label.Alignment = alignment;
        label.Text = text;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Gives a label that always shows one code's text a translator of its own, so it follows language changes
    /// and takes the language's font.
    /// </summary>
    public static Label Translated(Label label, string code, params string[] args)
    {
        label.Owner.AddComponent(new TranslateBehaviour { TextComponent = label, LocaCode = code, LocaParams = args });
        return label;
    }

    private static Rgba Hex(string hex) => Rgba.TryParseHex(hex, out var c) ? c : throw new ArgumentException(hex, nameof(hex));
}
