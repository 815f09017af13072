namespace QuillMoor.BrixApplication;

/// <summary>
/// Reads a folder's sheets on a pool thread ahead of the load, so the window keeps drawing while the files are read.
/// The folder source that later asks for the same folder and sheets takes the read (waiting for it if it is not
/// done) in place of reading them itself; anything else reads as before. One read ahead at a time.
/// </summary>
public static class SheetPrefetch
{
    private static readonly object Gate = new();
    private static (string Folder, string[] Ids, Task<FolderSheetRead> Read)? _ahead;

    /// <summary>Starts the read; the returned task ends with it.</summary>
    public static Task Start(string folder, string[] ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        var copy = ids.ToArray();
        var full = Path.GetFullPath(folder);
        var read = Task.Run(() => FolderSheets.Read(full, copy));
        lock (Gate)
        {
            _ahead = (full, copy, read);
        }

        return read;
    }

    /// <summary>The read started for exactly this folder and these sheets, once; null when there is none.</summary>
    public static FolderSheetRead? Take(string folder, string[] ids)
    {
        Task<FolderSheetRead> read;
        lock (Gate)
        {
            if (_ahead is not { } ahead || ahead.Folder != Path.GetFullPath(folder) || !ahead.Ids.AsSpan().SequenceEqual(ids))
            {
                return null;
            }

            _ahead = null;
            read = ahead.Read;
        }

        return read.GetAwaiter().GetResult();
    }
}
