using System.Numerics;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>
/// A screen's item list for a virtualised list. Without a filter and without outside data the shown list is the
/// source's own list, so an added item shows at once; otherwise the shown list is separate and filled by
/// <see cref="SetExternData"/> or by the screen. The source never filters by itself.
/// </summary>
public class ScrollRectData<T> : ScrollRectData
{
    private IReadOnlyList<T>? _externData;
    private List<T>? _allData;
    private List<T> _filteredData;
    private bool _useExternData;
    private readonly bool _withFilter;
    private Func<int, int>? _poolIndexProvider;
    private Func<int, Vector2>? _cellSizeProvider;

    public ScrollRectData(bool withFilter = false, bool useExternData = false)
    {
        _withFilter = withFilter;
        _useExternData = useExternData;
        _allData = [];
        _filteredData = withFilter || useExternData ? [] : _allData;
    }

    /// <summary>Shows a snapshot of an outside list; later changes to it show only after another call.</summary>
    public void SetExternData(IReadOnlyList<T> data)
    {
        _externData = data;
        _useExternData = true;
        _filteredData.Clear();
        _filteredData.AddRange(data);
    }

    public void AddData(T item)
    {
        if (!_useExternData)
        {
            _allData?.Add(item);
        }
    }

    public void InsertData(T item, int index)
    {
        if (!_useExternData)
        {
            _allData?.Insert(index, item);
        }
    }

    public void RemoveData(T item)
    {
        if (!_useExternData)
        {
            _allData?.Remove(item);
        }
    }

    /// <summary>The item at a shown index; out of range throws the list's error.</summary>
    public T GetDataAtIndex(int index) => _filteredData[index];

    public IReadOnlyList<T>? GetExternData() => _externData;

    public List<T>? GetAllData() => _allData;

    public List<T> GetFilteredData() => _filteredData;

    /// <summary>Sorts the shown list in place; equal items may change places.</summary>
    public void Sort(Comparison<T> comparison) => _filteredData.Sort(comparison);

    public override int GetTotalCount() => _filteredData.Count;

    public void SetPoolIndexProvider(Func<int, int>? provider) => _poolIndexProvider = provider;

    public void SetCellSizeProvider(Func<int, Vector2>? provider) => _cellSizeProvider = provider;

    public override int GetPoolIndex(int index) => _poolIndexProvider?.Invoke(index) ?? 0;

    public override Vector2 GetCellSizeByIndex(int index, Vector2 defaultSize) => _cellSizeProvider?.Invoke(index) ?? defaultSize;

    public override void Clear()
    {
        if (_useExternData)
        {
            _externData = null;
            _allData = null;
        }
        else
        {
            _allData!.Clear();
        }

        if (_withFilter || _useExternData)
        {
            _filteredData.Clear();
        }
        else
        {
            _filteredData = _allData!;
        }
    }
}
