namespace QuillMoor.FightCore;

/// <summary>Temporary unit and buff lists of one fight; a borrower returns every list in the same step.</summary>
public sealed class SharedLists
{
    private readonly ListPool<Unit> _unitListPool = new();
    private readonly ListPool<Buff> _buffListPool = new();
    private readonly ListPool<int> _intListPool = new();

    public List<Unit> GetUnitList() => _unitListPool.Get();

    public void ReturnUnitList(List<Unit> list) => _unitListPool.Return(list);

    public List<Buff> GetBuffList() => _buffListPool.Get();

    public void ReturnBuffList(List<Buff> list) => _buffListPool.Return(list);

    /// <summary>Scratch counts for the buff-count targeting rules.</summary>
    public List<int> GetIntList() => _intListPool.Get();

    public void ReturnIntList(List<int> list) => _intListPool.Return(list);
}
