/*
 * Checks how a pointer pull on a cell inside a vertical list is shared out: a sideways pull drags
 * the cell's content through a proxy, and a pull along the list scrolls it. List builds the scene,
 * and the tests feed pointer events to the host and run a frame before they read the cell, proxy
 * and list. The drag threshold is checked on its own as a plain calculation.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class ContentContainerTests
{
    [Fact]
    public void A_sideways_pull_over_a_vertical_list_drags_the_content_out()
    {
        using var bed = new ScreensTestbed();
        var (cell, proxy, content) = List(bed, holdsContent: true);
        var start = bed.ScreenPoint(cell.Owner);
        var contentY = content.AnchoredPosition.Y;

        bed.Host.Input.PointerDown(start);
        bed.Host.Input.PointerMove(start + new Vector2(30, 2));
        bed.Host.Input.PointerMove(start + new Vector2(90, 4));
        bed.Frames(1);
        Assert.True(cell.IsDragging);
        Assert.True(proxy.Owner.ActiveSelf);
        // The proxy has a canvas of its own only during the drag, to set its sorting order; after
        // the release the canvas must be gone.
        Assert.Equal(DraggableContainer.SortingOrder, proxy.Owner.GetComponent<Canvas>()!.SortingOrder);

        bed.Host.Input.PointerUp(start + new Vector2(90, 4));
        bed.Frames(1);
        Assert.False(cell.IsDragging);
        Assert.False(proxy.Owner.ActiveSelf);
        Assert.Null(proxy.Owner.GetComponent<Canvas>());
        Assert.Equal(contentY, content.AnchoredPosition.Y, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pull_along_the_list_scrolls_it_and_an_empty_cell_never_drags(bool holdsContent)
    {
        using var bed = new ScreensTestbed();
        var (cell, proxy, content) = List(bed, holdsContent);
        var start = bed.ScreenPoint(cell.Owner);
        var contentY = content.AnchoredPosition.Y;

        bed.Host.Input.PointerDown(start);
        // A filled cell gets an almost vertical pull, (2, -30), which must scroll. An empty cell
        // gets a mostly sideways one, (60, -30), which would drag a filled cell; with nothing to
        // drag, its vertical part must still scroll the list.
        bed.Host.Input.PointerMove(start + new Vector2(holdsContent ? 2 : 60, -30));
        bed.Host.Input.PointerMove(start + new Vector2(holdsContent ? 4 : 60, -120));
        bed.Frames(1);

        Assert.False(cell.IsDragging);
        Assert.False(proxy.Owner.ActiveSelf);
        Assert.NotEqual(contentY, content.AnchoredPosition.Y);
        bed.Host.Input.PointerUp(start + new Vector2(4, -120));
        bed.Frames(1);
    }

    /// <summary>
    /// The threshold grows with density from 5 at 160 dpi, so 480 dpi gives 5 * 480 / 160 = 15. At
    /// 96 dpi the same sum gives 3, and the lower limit of 5 applies.
    /// </summary>
    [Theory]
    [InlineData(160f, 5)]
    [InlineData(480f, 15)]
    [InlineData(96f, 5)]
    public void The_drag_threshold_follows_the_screen_density(float dpi, int threshold) =>
        Assert.Equal(threshold, ContentContainer.ThresholdFor(dpi));

    private static (ContentContainer Cell, DraggableContainer Proxy, RectTransform Content) List(ScreensTestbed bed, bool holdsContent)
    {
        var hub = bed.Find("Test", "HubCanvas");
        var viewport = new SceneObject("Viewport", hub, rect: true).Centre(new Vector2(300, 600), new Vector2(500, 0));
        viewport.AddComponent<Image>().Colour = new Rgba(0, 0, 0, 0.2f);
        // The content is 1600 high in a viewport of 600, which leaves room to scroll; without it
        // the scrolling test could not see any movement.
        var content = new SceneObject("Content", viewport, rect: true).Top(new Vector2(300, 1600));
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = content.Rect;
        scroll.Horizontal = false;
        var o = new SceneObject("Cell", content, rect: true).Top(new Vector2(260, 200), down: 200);
        o.AddComponent<Image>();
        var proxyObject = new SceneObject("Proxy", hub, rect: true).Centre(new Vector2(200, 200));
        // The proxy's image ignores raycasts, so it cannot take the pointer from what lies below
        // it.
        proxyObject.AddComponent<Image>().RaycastTarget = false;
        var proxy = proxyObject.AddComponent<DraggableContainer>();
        var cell = o.AddComponent<ContentContainer>();
        cell.DraggableContainer = proxy;
        // A null content is what makes the cell empty.
        cell.Content = holdsContent ? "Knight" : null;
        bed.Frames(2);
        return (cell, proxy, content.Rect!);
    }
}
