/*
 * Keeps the last Size values by appending until the list is full and then overwriting the oldest
 * slot. With Size 3, adding 1, 2, 3 and 4 leaves 4, 2, 3 in storage.
 */
using System.Collections;

/// <summary>A fixed-size ring of the last values added; enumerates in storage order, which after wrapping is not the order of addition.</summary>
public sealed class CircularBuffer<T> : ICollection<T>
{
    private readonly List<T> _buffer;
    /// <summary>
    /// Holds the slot of the oldest value once the buffer is full; until then it equals Count.
    /// </summary>
    private int _nextFree;

    public CircularBuffer(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        Size = size;
        _buffer = new List<T>(size);
    }

    public int Size { get; }

    public int Count => _buffer.Count;

    public bool IsReadOnly => false;

    public void Add(T item)
    {
        if (_buffer.Count < Size)
        {
            _buffer.Add(item);
        }
        else
        {
            _buffer[_nextFree] = item;
        }

        _nextFree = (_nextFree + 1) % Size;
    }

    public void Clear()
    {
        _buffer.Clear();
        // The index must restart with the emptied list, or later overwrites would not begin at the
        // oldest value.
        _nextFree = 0;
    }

    public bool Contains(T item) => _buffer.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => throw new NotImplementedException();

    public bool Remove(T item) => throw new NotImplementedException();

    public IEnumerator<T> GetEnumerator() => _buffer.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
