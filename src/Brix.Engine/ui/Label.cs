using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Text;

namespace Brix.Engine.Ui;

/// <summary>
/// Text in a rect: font, size, alignment, wrapping, auto-size between a minimum and maximum size, and the markup of
/// <see cref="TextMarkup"/>. Measured through the host's <see cref="ITextMeasurer"/>; the layout is cached until the
/// text, style or rect size changes.
/// </summary>
public sealed class Label : Graphic, Layout.ILayoutSize
{
    private string _text = "";
    private float _fontSize = 36;
    [NotCopied] private TextLayout? _layout;
    [NotCopied] private LayoutKey _key;

    public event Action<Label>? TextChanged;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value)
            {
                return;
            }

            _text = value;
            TextChanged?.Invoke(this);
            if (IsAttached)
            {
                Host.Layout.RectResized(RectTransform);
            }
        }
    }

    public FontAsset? Font { get; set; }

    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Wrap lines at the rect's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Pick the largest size in [MinSize, MaxSize] that fits the rect.</summary>
    public bool AutoSize { get; set; }

    public float MinSize { get; set; } = 10;

    public float MaxSize { get; set; } = 72;

    /// <summary>Interpret the markup tags (on by default).</summary>
    public bool RichText { get; set; } = true;

    public float LineSpacing { get; set; } = 1f;

    internal override DrawKind DrawKind => DrawKind.Label;

    /// <summary>The text laid out in the current rect.</summary>
    public TextLayout Layout
    {
        get
        {
            var r = RectTransform.LocalRect;
            var key = Key(r.Width, r.Height);
            if (_layout == null || _key != key)
            {
                _layout = Build(r.Width, r.Height);
                _key = key;
            }
            return _layout;
        }
    }

    /// <summary>Width and height the text needs without wrapping (for content-size fitting).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var key = Key(float.NaN, float.NaN);
            if (_preferredKey != key)
            {
                var l = Compute(float.MaxValue, float.MaxValue, _fontSize, wrap: false);
                _preferred = new Vector2(l.Width, l.Height);
                _preferredKey = key;
            }
            return _preferred;
        }
    }

    /// <summary>Height the text needs when wrapped at <paramref name="width"/>.</summary>
    public float PreferredHeight(float width)
    {
        var key = Key(width, float.NaN);
        if (_preferredHeightKey != key)
        {
            _preferredHeight = Compute(width, float.MaxValue, _fontSize, Wrap).Height;
            _preferredHeightKey = key;
        }
        return _preferredHeight;
    }

    // Layout groups ask for preferred sizes on every rebuild; these caches keep that from re-laying the text.
    [NotCopied] private LayoutKey? _preferredKey;
    [NotCopied] private Vector2 _preferred;
    [NotCopied] private LayoutKey? _preferredHeightKey;
    [NotCopied] private float _preferredHeight;

    private LayoutKey Key(float width, float height) =>
        new(_text, Font, _fontSize, Colour, Alignment, Wrap, AutoSize, MinSize, MaxSize, RichText, LineSpacing, width, height, Host.TextMeasurer);

    /// <summary>The link id under a point in this label's local space, or null.</summary>
    public string? LinkAt(Vector2 local)
    {
        var r = RectTransform.LocalRect;
        var x = local.X - r.X;
        var down = r.YMax - local.Y;
        foreach (var line in Layout.Lines)
        {
            if (down < line.Top || down > line.Top + line.Height)
            {
                continue;
            }

            foreach (var run in line.Runs)
            {
                if (run.Link != null && x >= run.X && x <= run.X + run.Width)
                {
                    return run.Link;
                }
            }
        }
        return null;
    }

    /// <summary>The link id under a window-pixel point, using this frame's draw list placement.</summary>
    public string? LinkAtScreen(Vector2 screen)
    {
        foreach (ref readonly var item in Host.DrawList.Items)
        {
            if (item.Source != this)
            {
                continue;
            }

            return Matrix3x2.Invert(item.ToScreen, out var inv) ? LinkAt(Vector2.Transform(screen, inv)) : null;
        }
        return null;
    }

    private TextLayout Build(float width, float height)
    {
        if (!AutoSize)
        {
            return Compute(width, height, _fontSize, Wrap);
        }

        var lo = (int)MathF.Ceiling(MinSize);
        var hi = (int)MathF.Floor(MathF.Max(MinSize, MaxSize));
        var best = Compute(width, height, lo, Wrap);
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var l = Compute(width, height, mid, Wrap);
            if (l.Height <= height + 0.01f && l.Width <= width + 0.01f)
            {
                best = l;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    private TextLayout Compute(float width, float height, float size, bool wrap)
    {
        var spans = TextMarkup.Parse(_text, RichText);
        var settings = new TextLayoutSettings(Host.TextMeasurer, Font, size, Colour, wrap, width,
            height == float.MaxValue ? 0 : height, Alignment, LineSpacing, size / _fontSize);
        return TextLayoutEngine.Layout(spans, settings);
    }

    private readonly record struct LayoutKey(
        string Text, FontAsset? Font, float Size, Rgba Colour, TextAlignment Alignment, bool Wrap, bool AutoSize,
        float Min, float Max, bool Rich, float Spacing, float Width, float Height, ITextMeasurer Measurer);
}
