namespace Brix.Engine.Raylib.Render;

/// <summary>
/// Reorders a frame's quads so that quads with the same draw state run together, without changing what is seen:
/// a quad moves back to an earlier batch of its state only past batches it does not overlap. Keeps its storage
/// between frames (no allocation once warm).
/// </summary>
public sealed class DrawBatcher
{
    // Performance: how far back a quad may look for its batch, and how large a batch may be before its union
    // box alone decides overlap. Both only cost batching chances, never correctness.
    private const int LookBack = 48;
    private const int ExactCheckLimit = 24;

    private Item[] _items = new Item[256];
    private Batch[] _batches = new Batch[64];
    private int _itemCount;
    private int _batchCount;

    public int ItemCount => _itemCount;

    public int BatchCount => _batchCount;

    public void Clear()
    {
        _itemCount = 0;
        _batchCount = 0;
    }

    /// <summary>Adds the next quad in painting order; <paramref name="payload"/> is the caller's index of it.</summary>
    public void Add(DrawKey key, ScreenRect bounds, int payload)
    {
        if (_itemCount == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        var item = _itemCount++;
        _items[item] = new Item(bounds, payload, -1);

        var target = -1;
        var stop = Math.Max(0, _batchCount - LookBack);
        for (var b = _batchCount - 1; b >= stop; b--)
        {
            ref var batch = ref _batches[b];
            if (batch.Key == key)
            {
                target = b;
                break;
            }
            if (Overlaps(ref batch, bounds))
            {
                break;
            }
        }
        if (target < 0)
        {
            if (_batchCount == _batches.Length)
            {
                Array.Resize(ref _batches, _batches.Length * 2);
            }

            target = _batchCount++;
            _batches[target] = new Batch(key, bounds, item, item, 1);
            return;
        }
        ref var t = ref _batches[target];
        _items[t.Last].Next = item;
        t.Last = item;
        t.Count++;
        t.Bounds = t.Bounds.Union(bounds);
    }

    /// <summary>The state of batch <paramref name="batch"/>, in drawing order.</summary>
    public DrawKey KeyOf(int batch) => _batches[batch].Key;

    /// <summary>Writes the payloads of one batch in drawing order; returns how many.</summary>
    public int PayloadsOf(int batch, Span<int> into)
    {
        var n = 0;
        for (var i = _batches[batch].First; i >= 0; i = _items[i].Next)
        {
            into[n++] = _items[i].Payload;
        }

        return n;
    }

    public int CountOf(int batch) => _batches[batch].Count;

    private bool Overlaps(ref Batch batch, in ScreenRect bounds)
    {
        if (!batch.Bounds.Overlaps(bounds))
        {
            return false;
        }

        if (batch.Count > ExactCheckLimit)
        {
            return true;
        }

        for (var i = batch.First; i >= 0; i = _items[i].Next)
        {
            if (_items[i].Bounds.Overlaps(bounds))
            {
                return true;
            }
        }
        return false;
    }

    private struct Item(ScreenRect bounds, int payload, int next)
    {
        public ScreenRect Bounds = bounds;
        public int Payload = payload;
        public int Next = next;
    }

    private struct Batch(DrawKey key, ScreenRect bounds, int first, int last, int count)
    {
        public DrawKey Key = key;
        public ScreenRect Bounds = bounds;
        public int First = first;
        public int Last = last;
        public int Count = count;
    }
}
