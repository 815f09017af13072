namespace QuillMoor.BrixApplication;

/// <summary>
/// Reads one file per sheet from a folder, on the tick after <see cref="DownloadAll"/>, or the folder's sheet pack
/// when it is there and still matches the files. A missing or unreadable file ends in the failure event, naming the
/// file, rather than in a sheet that never comes. Reads started ahead (<see cref="SheetPrefetch"/>) are taken up.
/// </summary>
public abstract class FolderSheetSource : IDefinitionDownloader
{
    private readonly string _folder;
    private string[]? _pending;

    protected FolderSheetSource(string folder) => _folder = folder;

    public event OnDefinitionDownloadedDelegate? OnDownloadedEvent;
    public event OnAllDefinitionsDownloadedDelegate? OnAllDownloadedEvent;
    public event OnDefinitionDownloadFailedDelegate? OnDefinitionDownloadFailedEvent;

    /// <summary>With a listener, the sheets arrive here as read, all at once, in place of one text event per sheet.</summary>
    public event Action<IReadOnlyList<SheetText>>? OnSheetsReadEvent;

    /// <summary>The message of a sheet that is not there.</summary>
    protected abstract string MissingMessage(string sheetId, string path);

    public void DownloadAll(string[] definitionIds)
    {
        var ids = definitionIds.Where(id => !string.IsNullOrEmpty(id)).ToArray();
        if (ids.Length == 0)
        {
            Log.Warning("No definitions to download...");
            OnAllDownloadedEvent?.Invoke();
            return;
        }
        _pending = ids;
    }

    public void Tick()
    {
        if (_pending is not { } ids)
        {
            return;
        }

        _pending = null;
        var read = SheetPrefetch.Take(_folder, ids) ?? FolderSheets.Read(_folder, ids);
        if (read.PackNote is { } note)
        {
            Log.Warning(note);
        }

        if (read.FailedSheet is { } id)
        {
            OnDefinitionDownloadFailedEvent?.Invoke(new DefinitionDownloadFailure(0, MissingMessage(id, Path.Combine(_folder, id + ".json")) + " (" + read.Failure!.GetType().Name + ")"));
            return;
        }

        if (OnSheetsReadEvent is { } bulk)
        {
            bulk(read.Sheets);
        }
        else
        {
            foreach (var sheet in read.Sheets)
            {
                OnDownloadedEvent?.Invoke(sheet.Id, sheet.Text());
            }
        }

        OnAllDownloadedEvent?.Invoke();
    }

    public void Dispose()
    {
        _pending = null;
        GC.SuppressFinalize(this);
    }
}
