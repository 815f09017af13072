namespace QuillMoor.FightCore;

/// <summary>Free lists of one fight, lent for one use and returned empty. Not locked: one fight, one thread.</summary>
public sealed class ListPool<T>
{
    private readonly Queue<List<T>> _queue = new(3);

    public List<T> Get()
    {
        if (_queue.Count == 0)
        {
            _queue.Enqueue(new List<T>(8));
        }

        return _queue.Dequeue();
    }

    public void Return(List<T> list)
    {
        list.Clear();
        _queue.Enqueue(list);
    }
}
