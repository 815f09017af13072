using System.Buffers;
using System.Text;

namespace QuillMoor.Online.Realtime;

/// <summary>Checks database paths and turns them into request addresses; a key the database forbids never reaches a URL.</summary>
public static class RealtimePaths
{
    private static readonly SearchValues<char> Forbidden = SearchValues.Create(".$#[]?\\");

    /// <summary>The path's keys; throws <see cref="ArgumentException"/> for an empty path or a key the database forbids.</summary>
    public static string[] Split(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0)
        {
            throw new ArgumentException("A database path needs at least one key.", nameof(path));
        }

        foreach (var segment in segments)
        {
            if (segment.IndexOfAny(Forbidden) >= 0 || segment.Any(char.IsControl) || Encoding.UTF8.GetByteCount(segment) > 768)
            {
                throw new ArgumentException("A database key holds a character the database forbids, or is too long.", nameof(path));
            }
        }

        return segments;
    }

    /// <summary>base + "/" + each key escaped + ".json".</summary>
    public static string Address(Uri databaseUrl, string path)
    {
        ArgumentNullException.ThrowIfNull(databaseUrl);
        var builder = new StringBuilder(databaseUrl.AbsoluteUri.TrimEnd('/'));
        foreach (var segment in Split(path))
        {
            builder.Append('/').Append(Uri.EscapeDataString(segment));
        }

        return builder.Append(".json").ToString();
    }
}
