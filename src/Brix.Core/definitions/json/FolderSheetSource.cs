namespace QuillMoor.BrixApplication;

/// <summary>
/// Reads one file per sheet from a folder, on the tick after <see cref="DownloadAll"/>. A missing or
/// unreadable file ends in the failure event, naming the file, rather than in a sheet that never comes.
/// </summary>
public abstract class FolderSheetSource : IDefinitionDownloader
{
    private readonly string _folder;
    private string[]? _pending;

    protected FolderSheetSource(string folder) => _folder = folder;

    public event OnDefinitionDownloadedDelegate? OnDownloadedEvent;
    public event OnAllDefinitionsDownloadedDelegate? OnAllDownloadedEvent;
    public event OnDefinitionDownloadFailedDelegate? OnDefinitionDownloadFailedEvent;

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
        var texts = new List<(string Id, string Text)>(ids.Length);
        foreach (var id in ids)
        {
            var path = Path.Combine(_folder, id + ".json");
            try
            {
                texts.Add((id, File.ReadAllText(path)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                OnDefinitionDownloadFailedEvent?.Invoke(new DefinitionDownloadFailure(0, MissingMessage(id, path) + " (" + e.GetType().Name + ")"));
                return;
            }
        }
        foreach (var (id, text) in texts)
        {
            OnDownloadedEvent?.Invoke(id, text);
        }

        OnAllDownloadedEvent?.Invoke();
    }

    public void Dispose()
    {
        _pending = null;
        GC.SuppressFinalize(this);
    }
}
