namespace QuillMoor.FightCore;

/// <summary>A set of words that remembers the order in which they were first added.</summary>
public sealed class OrderedWordSet : IReadOnlyCollection<string>
{
    private readonly List<string> _order = new();
    private readonly HashSet<string> _set = new(StringComparer.Ordinal);

    public int Count => _order.Count;

    /// <summary>Adds a word unless present; true when added.</summary>
    public bool Add(string word)
    {
        if (!_set.Add(word))
        {
            return false;
        }

        _order.Add(word);
        return true;
    }

    public bool Contains(string word) => _set.Contains(word);

    public IEnumerator<string> GetEnumerator() => _order.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
