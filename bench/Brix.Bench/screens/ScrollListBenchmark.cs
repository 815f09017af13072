using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Ui;

namespace Brix.Bench.Screens;

/// <summary>
/// A virtualised list of 10,000 rows of mixed heights (60 to 200 units) in a 1000-unit view, each row an image and
/// a label. Every frame moves the content on by 45 units (wrapping from the end back to the top) and runs a whole
/// engine frame: the list's window update, cell moves and refills, layout and the draw list. The second case
/// flings the list instead, so the view's inertia drives it; the idle frame is the baseline. Goal: under 1 ms and no allocation per frame once the
/// window of cells exists.
/// </summary>
[MemoryDiagnoser]
public class ScrollListBenchmark
{
    private const int Rows = 10_000;
    private const float Step = 45;

    private EngineHost _host = null!;
    private ScrollRectWidget _widget = null!;
    private ScrollRectView _view = null!;
    private string[] _texts = [];
    private float _end;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        _host.Screen.Set(1920, 1080);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        var holder = new SceneObject("Templates", canvas, rect: true);
        holder.SetActive(false);
        var row = new SceneObject("Row", holder, rect: true);
        row.Rect!.Place(new(0, 1), new(0, 1), new(0.5f, 0.5f), Vector2.Zero, new(560, 100));
        row.AddComponent<Image>();
        var text = new SceneObject("Text", row, rect: true);
        text.Rect!.FitParent();
        text.AddComponent<Label>();

        var list = new SceneObject("List", canvas, rect: true);
        list.Rect!.Place(new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(600, 1000));
        list.AddComponent<Image>();
        list.AddComponent<RectMask>();
        _view = list.AddComponent<ScrollRectView>();
        _view.MovementType = MovementTypeID.Unrestricted;
        var content = new SceneObject("Content", list, rect: true);
        content.Rect!.Place(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, Vector2.Zero);
        _view.Content = content.Rect;
        list.AddComponent<ScrollRectScroller>();
        _widget = list.AddComponent<ScrollRectWidget>();
        _widget.CellSize = new Vector2(560, 60);
        _widget.VariableCellSize = true;
        _widget.ContentSpacing = new Vector2(0, 6);
        _widget.PrefabSource = new ScrollRectPool(row.GetComponent<Image>()!);

        // Row texts are made once: filling a cell must not allocate.
        _texts = new string[Rows];
        var source = new ScrollRectData<int>();
        for (var i = 0; i < Rows; i++)
        {
            _texts[i] = "Player " + (i + 1).ToString(CultureInfo.InvariantCulture);
            source.AddData(i);
        }

        source.SetCellSizeProvider(i => new Vector2(560, 60 + i * 7919 % 141));
        _widget.Init(source, true, (cell, index) => cell.Owner.Children[0].GetComponent<Label>()!.Text = _texts[index]);
        _end = _widget.GetContentSize() - 1000;

        // One pass over the whole list, so every row's label has been laid out once and the pools are full.
        for (var y = 0f; y < _end; y += Step)
        {
            Advance();
        }

        content.Rect.AnchoredPosition = Vector2.Zero;
        _host.Tick(1 / 60f);
    }

    /// <summary>The same frame with the list at rest: what the engine costs without the list moving.</summary>
    [Benchmark(Baseline = true)]
    public void IdleFrame() => _host.Tick(1 / 60f);

    [Benchmark]
    public void ScrollFrame() => Advance();

    [Benchmark]
    public void FlingFrame()
    {
        if (_view.Velocity.Y < 100)
        {
            if (_view.ContentAnchoredPosition.Y > _end - 20_000)
            {
                _view.Content!.AnchoredPosition = Vector2.Zero;
            }

            _view.Velocity = new Vector2(0, 6000);
        }

        _host.Tick(1 / 60f);
    }

    private void Advance()
    {
        var content = _view.Content!;
        var y = content.AnchoredPosition.Y + Step;
        content.AnchoredPosition = new Vector2(0, y > _end ? 0 : y);
        _host.Tick(1 / 60f);
    }
}
