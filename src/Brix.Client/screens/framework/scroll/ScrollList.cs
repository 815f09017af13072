using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>
/// Builds the screens' scrolling lists of pooled cells on an object the caller has already named and placed: the
/// dark inset panel that takes the pointer, the clip, the view over a content rect along the leading edge, the
/// scroller and the widget that lays the cells out.
/// </summary>
public static class ScrollList
{
    /// <summary>How strongly the dark inset panel shows behind most lists.</summary>
    public const float PanelAlpha = 0.85f;

    /// <summary>A list scrolling up and down, its content along the top edge.</summary>
    public static ScrollRectWidget Vertical(ScreenKit kit, SceneObject list, float panelAlpha = PanelAlpha) => Make(kit, list, panelAlpha, vertical: true);

    /// <summary>A list scrolling sideways, its content along the left edge.</summary>
    public static ScrollRectWidget Horizontal(ScreenKit kit, SceneObject list, float panelAlpha = PanelAlpha) => Make(kit, list, panelAlpha, vertical: false);

    /// <summary>
    /// A vertical grid called <paramref name="name"/> of <paramref name="size"/> under <paramref name="parent"/>, its
    /// lines of copies of <paramref name="cell"/> centred across it.
    /// </summary>
    public static ScrollRectWidget Grid(ScreenKit kit, SceneObject parent, string name, Vector2 size, Vector2 cellSize, int columns, Component cell, float spacing = 18)
    {
        var side = (size.X - (columns * cellSize.X) - ((columns - 1) * spacing)) / 2;
        var padding = new ScrollRectPadding { Left = (int)side, Top = 16, Bottom = 16 };
        return Vertical(kit, new SceneObject(name, parent, rect: true).Sized(size))
            .Cells(cell, cellSize, new Vector2(spacing, spacing), padding, columns);
    }

    public static ScrollRectWidget Make(ScreenKit kit, SceneObject list, float panelAlpha, bool vertical)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.Picture(list, kit.Widget("PanelInsetDark"), new Rgba(1, 1, 1, panelAlpha), sliced: true);
        View(list, vertical);
        return list.AddComponent<ScrollRectWidget>();
    }

    /// <summary>
    /// The clip, view, content and scroller on <paramref name="list"/>, which already carries the image that takes
    /// the pointer; what comes between the scroller and the widget (an async pool) is the caller's to add.
    /// </summary>
    public static ScrollRectView View(SceneObject list, bool vertical)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.AddComponent<RectMask>();
        var view = list.AddComponent<ScrollRectView>();
        view.Vertical = vertical;
        view.Horizontal = !vertical;
        var content = new SceneObject("Content", list, rect: true);
        if (vertical)
        {
            content.Rect!.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        }
        else
        {
            content.Rect!.Place(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        }

        view.Content = content.Rect;
        list.AddComponent<ScrollRectScroller>();
        return view;
    }

    /// <summary>The width of <see cref="Bar"/>, which a list keeps free along its right edge.</summary>
    public const float BarWidth = 16;

    /// <summary>
    /// A scroll bar along the right edge of <paramref name="parent"/> for the vertical <paramref name="view"/>: it
    /// shows only while the view's content is taller than the view.
    /// </summary>
    public static ScrollBarHint Bar(ScreenKit kit, SceneObject parent, ScrollView view)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var track = new SceneObject("ScrollBar", parent, rect: true);
        track.Rect!.Place(new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(BarWidth, -24));
        kit.Picture(track, kit.Widget("BarBackground"), new Rgba(1, 1, 1, 0.6f), sliced: true).RaycastTarget = false;
        var handle = new SceneObject("Handle", track, rect: true).At(new Vector2(0.5f, 1), new Vector2(BarWidth, ScrollBarHint.MinHandle));
        kit.Picture(handle, kit.Widget("ScrollHandle"), Rgba.White, sliced: true).RaycastTarget = false;
        var bar = track.AddComponent<ScrollBarHint>();
        bar.View = view;
        bar.Handle = handle.Rect;
        return bar;
    }

    /// <summary>The cells of type <typeparamref name="T"/> seen inside the list now, from the top down.</summary>
    public static IReadOnlyList<T> Seen<T>(ScrollRectWidget? list)
        where T : Component
    {
        if (list?.Owner.Rect is not { } rect || !list.Owner.ActiveInHierarchy)
        {
            return [];
        }

        var view = rect.WorldBounds();
        return list.Owner.GetComponentsInChildren<T>(false)
            .Where(r => r.Owner.Rect!.WorldBounds().Overlaps(view)).OrderByDescending(r => r.Owner.Rect!.WorldBounds().YMax).ToList();
    }

    /// <summary>Lays copies of <paramref name="template"/> out in lines of <paramref name="columns"/> cells.</summary>
    public static ScrollRectWidget Cells(this ScrollRectWidget widget, Component template, Vector2 size, Vector2 spacing, ScrollRectPadding padding, int columns = 1)
    {
        ArgumentNullException.ThrowIfNull(widget);
        widget.CellSize = size;
        widget.ContentConstraintCount = columns;
        widget.ContentSpacing = spacing;
        widget.ContentPadding = padding;
        widget.PrefabSource = new ScrollRectPool(template);
        return widget;
    }
}
