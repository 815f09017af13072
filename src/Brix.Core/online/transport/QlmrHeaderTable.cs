namespace QuillMoor.Online;

/// <summary>
/// The headers every request carries, in the order they were put in. Written on the main thread at construction
/// and login, read on pool threads while requests are built.
/// </summary>
public sealed class QlmrHeaderTable
{
    private readonly object _gate = new();
    private readonly List<KeyValuePair<string, string>> _entries = new();

    public void Set(string name, string value)
    {
        lock (_gate)
        {
            var index = _entries.FindIndex(e => e.Key == name);
            if (index >= 0)
            {
                _entries[index] = new(name, value);
            }
            else
            {
                _entries.Add(new(name, value));
            }
        }
    }

    public KeyValuePair<string, string>[] Snapshot()
    {
        lock (_gate)
        {
            return _entries.ToArray();
        }
    }
}
