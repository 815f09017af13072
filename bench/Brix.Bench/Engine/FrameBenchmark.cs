using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Layout;
using Brix.Engine.Ui;

namespace Brix.Bench.Engine;

/// <summary>
/// One frame of a 5,001-object UI tree: a canvas with 40 lists (viewport + content with a vertical layout), each
/// 41 rows of a button image with an icon and a label. Every row has a small updating component, and one component
/// resizes a row per frame during the update pass (one list relaid). The frame case injects a click and ticks; the
/// other cases isolate the draw list, the hit test and a forced layout of every list.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int Lists = 40;
    private const int Rows = 41;

    private EngineHost _host = null!;
    private readonly List<RectTransform> _firstRows = [];
    private readonly List<SceneObject> _contents = [];
    private int _frame;

    private sealed class RowTicker : Component
    {
        public int Ticks;

        protected override void OnUpdate() => Ticks++;
    }

    /// <summary>Resizes one first row per frame during the update pass, as a screen would.</summary>
    private sealed class Resizer : Component
    {
        public List<RectTransform> Rows = [];
        private int _frame;

        protected override void OnUpdate()
        {
            _frame++;
            // Each visit to a row flips its height, so one list really relays out every frame.
            Rows[_frame % Rows.Count].SizeDelta = new Vector2(180, 40 + (_frame / Rows.Count & 1));
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        _host.Screen.Set(1920, 1080);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        for (var l = 0; l < Lists; l++)
        {
            var viewport = new SceneObject("List" + l, canvas, rect: true);
            viewport.Rect!.Place(new(0, 1), new(0, 1), new(0, 1), new(l % 10 * 190, -(l / 10) * 270), new(180, 260));
            viewport.AddComponent<Image>();
            viewport.AddComponent<RectMask>();
            var content = new SceneObject("Content", viewport, rect: true);
            content.Rect!.Place(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 0));
            var group = content.AddComponent<VerticalLayoutGroup>();
            group.Spacing = 2;
            content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            var scroll = viewport.AddComponent<ScrollView>();
            scroll.Content = content.Rect;
            scroll.Horizontal = false;
            _contents.Add(content);
            for (var r = 0; r < Rows; r++)
            {
                var row = new SceneObject("Row" + r, content, rect: true);
                row.Rect!.SizeDelta = new Vector2(180, 40);
                row.AddComponent<Image>();
                row.AddComponent<Button>();
                row.AddComponent<RowTicker>();
                var icon = new SceneObject("Icon", row, rect: true);
                icon.Rect!.Place(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(4, 0), new(32, 32));
                icon.AddComponent<Image>().RaycastTarget = false;
                var label = new SceneObject("Label", row, rect: true);
                label.Rect!.FitParent();
                var text = label.AddComponent<Label>();
                text.Text = "Row " + r;
                text.FontSize = 20;
                text.RaycastTarget = false;
                if (r == 0)
                {
                    _firstRows.Add(row.Rect);
                }
            }
        }
        canvas.AddComponent<Resizer>().Rows = _firstRows;
        _host.TickFrames(3);
    }

    /// <summary>Input with a hit test, updates, one relaid list, late pass, draw list.</summary>
    [Benchmark]
    public void Frame()
    {
        _frame++;
        _host.Input.Click(new Vector2(100 + _frame % 7, 100));
        _host.Tick(1 / 30f);
    }

    [Benchmark]
    public int DrawList()
    {
        _host.Refresh();
        return _host.DrawList.Count;
    }

    [Benchmark]
    public SceneObject? HitTest() => _host.Input.HitTest(new Vector2(1905, 540)).Hit; // a miss: every item is tested

    [Benchmark]
    public void LayoutAllLists()
    {
        foreach (var c in _contents)
        {
            _host.Layout.ForceRebuildLater(c);
        }

        _host.Layout.ForceRebuild(_contents[0]);
    }
}
