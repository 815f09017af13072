namespace QuillMoor.Online;

/// <summary>The backend's own addresses (scheme, host and port); the login headers go to these only.</summary>
public sealed class BackendHosts
{
    private readonly object _gate = new();
    private readonly HashSet<string> _authorities = new(StringComparer.OrdinalIgnoreCase);

    public void Add(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            lock (_gate)
            {
                _authorities.Add(Key(uri));
            }
        }
    }

    public bool Contains(Uri uri)
    {
        lock (_gate)
        {
            return _authorities.Contains(Key(uri));
        }
    }

    private static string Key(Uri uri) => uri.Scheme + "://" + uri.Authority;
}
