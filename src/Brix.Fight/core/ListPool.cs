namespace QuillMoor.FightCore;

/// <summary>Free lists of one fight, lent for one use and returned empty. Not locked: one fight, one thread.</summary>
public sealed class ListPool<T>
{
    // The free lists, the last returned on top: every free list is empty, so which one a borrower gets does not
    // matter. Performance: target choice borrows a list several hundred times a fight; a queue of lists cost a
    // few dozen instructions per borrow and return, with a checked store of the list for each.
    private Slot[] _free = new Slot[4];
    private int _count;

    public List<T> Get()
    {
        if (_count == 0)
        {
            return new List<T>(8);
        }

        ref var slot = ref _free[--_count];
        var list = slot.List!;
        slot.List = null;
        return list;
    }

    public void Return(List<T> list)
    {
        list.Clear();
        if (_count == _free.Length)
        {
            Array.Resize(ref _free, _count * 2);
        }

        _free[_count++].List = list;
    }

    // A struct around the list: storing it needs no check of the array's element type.
    private struct Slot
    {
        public List<T>? List;
    }
}
