using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Ui;
using QuillMoor.Pooler;

namespace Brix.Client.Tests.Screens.Framework.Scroll;

/// <summary>A cell that counts its pool hooks.</summary>
public sealed class CountingCell : Component, IPoolState
{
    public int Acquired { get; private set; }

    public int Returned { get; private set; }

    public int Item { get; set; } = -1;

    public void OnAcquiredPooler() => Acquired++;

    public void OnReturnedPooler() => Returned++;
}

/// <summary>A 1920x1080 window with one overlay canvas that takes pointer input (canvas units = pixels).</summary>
public static class TestCanvas
{
    public static (EngineHost Host, SceneObject Canvas) Make()
    {
        var host = new EngineHost();
        host.Screen.Set(1920, 1080);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        return (host, canvas);
    }
}

/// <summary>
/// A list on a 1920x1080 window (canvas units = pixels): the list object sits at the window's top-left corner with
/// the given size, its content anchored along the top (vertical) or the left (horizontal).
/// </summary>
public sealed class ListFixture
{
    public ListFixture(float width, float height, bool vertical = true, Action<ScrollRectWidget>? configure = null, int templates = 1, bool filler = false)
    {
        (Host, var canvas) = TestCanvas.Make();
        Holder = new SceneObject("Templates", canvas, rect: true);
        Holder.SetActive(false);
        for (var i = 0; i < templates; i++)
        {
            var t = new SceneObject("Cell" + i, Holder, rect: true);
            t.Rect!.Place(new(0, 1), new(0, 1), new(0.5f, 0.5f), Vector2.Zero, new(50, 50));
            Templates.Add(t.AddComponent<CountingCell>());
        }

        List = new SceneObject("List", canvas, rect: true);
        List.Rect!.Place(new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(width, height));
        List.AddComponent<Image>();
        View = ScrollList.View(List, vertical);
        Scroller = List.GetComponent<ScrollRectScroller>()!;
        if (filler)
        {
            Filler = List.AddComponent<AsyncPool>();
        }

        Widget = List.AddComponent<ScrollRectWidget>();
        Widget.PrefabSource = new ScrollRectPool(Templates[0]);
        if (templates > 1)
        {
            Widget.PrefabSources = Templates.Select(t => (ScrollRectPool?)new ScrollRectPool(t)).ToArray();
        }

        configure?.Invoke(Widget);
    }

    public EngineHost Host { get; }

    public SceneObject Holder { get; }

    public List<CountingCell> Templates { get; } = [];

    public SceneObject List { get; }

    public ScrollRectView View { get; }

    public ScrollRectScroller Scroller { get; }

    public AsyncPool? Filler { get; }

    public ScrollRectWidget Widget { get; }

    public RectTransform Content => View.Content!;

    public List<(int Item, CountingCell Cell)> Fills { get; } = [];

    /// <summary>A source of <paramref name="count"/> numbers, handed to the widget and refilled.</summary>
    public ScrollRectData<int> Start(int count, Func<int, Vector2>? sizes = null, Func<int, int>? pools = null)
    {
        var source = new ScrollRectData<int>();
        for (var i = 0; i < count; i++)
        {
            source.AddData(i);
        }

        source.SetCellSizeProvider(sizes);
        source.SetPoolIndexProvider(pools);
        Widget.Init(source, false, (cell, item) =>
        {
            var c = cell.Owner.GetComponent<CountingCell>()!;
            c.Item = item;
            Fills.Add((item, c));
        });
        Widget.StartWidget(true, 0);
        return source;
    }

    /// <summary>The item indices that hold a live instance now, in order.</summary>
    public int[] LiveItems()
    {
        var items = new List<int>();
        for (var i = 0; i < Widget.GetTotalCount(); i++)
        {
            if (Widget.GetComponentOnIndex(i) != null)
            {
                items.Add(i);
            }
        }

        return [.. items];
    }

    /// <summary>Moves the content to a scroll offset along the axis and lets the late pass run.</summary>
    public void ScrollTo(float offset)
    {
        Content.AnchoredPosition = View.Vertical ? new Vector2(0, offset) : new Vector2(-offset, 0);
        Host.Tick(1 / 60f);
    }

    /// <summary>A pointer drag in window pixels, one move per frame, then frames until it settles.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6, int settleFrames = 0)
    {
        Host.Input.PointerDown(from);
        Host.Tick(1 / 60f);
        for (var i = 1; i <= steps; i++)
        {
            Host.Input.PointerMove(Vector2.Lerp(from, to, (float)i / steps));
            Host.Tick(1 / 60f);
        }

        Host.Input.PointerUp(to);
        Host.Tick(1 / 60f);
        Host.TickFrames(settleFrames, 1 / 60f);
    }
}
