using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>
/// A clipped column of a few laid-out rows that scrolls up and down: rows added to <see cref="Content"/> are
/// stacked by its vertical layout and the content grows with them. Long lists of like rows use the pooled
/// <see cref="ScrollList"/> instead.
/// </summary>
public sealed class VerticalScrollList : Component
{
    public ScrollView? View { get; set; }

    public VerticalLayoutGroup? Layout { get; set; }

    /// <summary>Where the rows go.</summary>
    public SceneObject Content => Layout?.Owner ?? throw new InvalidOperationException("the list is not built");

    /// <summary>
    /// Makes <paramref name="viewport"/>, already placed, the list: a clear image that takes the pointer, the clip,
    /// the content along its top edge with the layout and the view that drags it.
    /// </summary>
    public static VerticalScrollList Create(SceneObject viewport, float spacing, Padding padding = default, TextAlignment alignment = TextAlignment.UpperCentre)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<Image>().Colour = Rgba.Clear;
        var content = new SceneObject("Content", viewport, rect: true);
        content.Rect!.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.Padding = padding;
        layout.ChildAlignment = alignment;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var view = viewport.AddComponent<ScrollView>();
        view.Content = content.Rect;
        view.Viewport = viewport.Rect;
        view.Horizontal = false;
        var list = viewport.AddComponent<VerticalScrollList>();
        list.View = view;
        list.Layout = layout;
        return list;
    }

    /// <summary>Destroys every row at once, so rows made next are laid out alone.</summary>
    public void ClearRows()
    {
        foreach (var row in Content.Children.ToArray())
        {
            row.Destroy(now: true);
        }
    }

    public void ScrollToTop()
    {
        View?.StopMovement();
        View?.VerticalNormalizedPosition = 1;
    }

    /// <summary>Scrolls as little as needed for <paramref name="row"/> to be wholly in view, or its top when it is
    /// taller than the view.</summary>
    public void EnsureVisible(RectTransform row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (View == null || Rect is not { } port || View.Content is not { } content)
        {
            return;
        }

        Host.Layout.ForceRebuild(content.Owner);
        var hidden = content.Height - port.Height;
        if (hidden <= 0)
        {
            return;
        }

        var toView = row.LocalToWorld * port.WorldToLocal;
        var bottom = Vector2.Transform(row.LocalRect.Min, toView).Y;
        var top = Vector2.Transform(row.LocalRect.Max, toView).Y;
        var view = port.LocalRect;
        // How far the content must move up (positive) or down (negative).
        var move = top > view.YMax || top - bottom > view.Height ? view.YMax - top
            : bottom < view.Y ? view.Y - bottom
            : 0;
        if (move == 0)
        {
            return;
        }

        View.StopMovement();
        View.VerticalNormalizedPosition = Math.Clamp(View.VerticalNormalizedPosition - (move / hidden), 0, 1);
    }
}
