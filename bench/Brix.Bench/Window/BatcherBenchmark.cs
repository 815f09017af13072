/*
 * Builds two fixed quad lists once in setup, then measures feeding a list to one reused batcher
 * and reading its batch count. Preparing the lists beforehand keeps their allocations and random
 * numbers out of the measured time.
 */
using BenchmarkDotNet.Attributes;
using Brix.Engine.Raylib.Render;

namespace Brix.Bench.Window;

/// <summary>Cost of ordering one frame's quads: a UI screen (rows of panel, icon and text) and a field of overlapping sprites.</summary>
[MemoryDiagnoser]
public class BatcherBenchmark
{
    private readonly DrawBatcher _batcher = new();
    private (DrawKey Key, ScreenRect Rect)[] _ui = [];
    private (DrawKey Key, ScreenRect Rect)[] _sprites = [];

    [GlobalSetup]
    public void Setup()
    {
        var ui = new List<(DrawKey, ScreenRect)>();
        for (var row = 0; row < 20; row++)
        {
            var y = row * 36f;
            // Rows are 34 high at a pitch of 36, so panels do not overlap. Panel and text share a
            // key while the icon added between them has another; 20 rows of 1 + 1 + 13 quads make
            // 300.
            ui.Add((new DrawKey(1, 0, 1), new ScreenRect(0, y, 600, y + 34)));
            ui.Add((new DrawKey(2, 0, 1), new ScreenRect(4, y + 2, 34, y + 32)));
            for (var glyph = 0; glyph < 13; glyph++)
            {
                ui.Add((new DrawKey(1, 0, 1), new ScreenRect(40 + glyph * 14, y + 6, 52 + glyph * 14, y + 28)));
            }
        }
        _ui = ui.ToArray();
        var random = new Random(3);
        _sprites = Enumerable.Range(0, 1000).Select(_ =>
        {
            float x = random.Next(0, 1240), y = random.Next(0, 680);
            return (new DrawKey((uint)random.Next(1, 4), 0, 0), new ScreenRect(x, y, x + 40, y + 40));
        }).ToArray();
    }

    [Benchmark]
    public int UiScreen300Quads() => Order(_ui);

    [Benchmark]
    public int OverlappingSprites1000() => Order(_sprites);

    private int Order((DrawKey Key, ScreenRect Rect)[] quads)
    {
        // The batcher outlives the call, so without clearing, quads of earlier operations would
        // pile up.
        _batcher.Clear();
        for (var i = 0; i < quads.Length; i++)
        {
            _batcher.Add(quads[i].Key, quads[i].Rect, i);
        }

        return _batcher.BatchCount;
    }
}
