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

        // The files are read on several threads; a failure names the first unreadable file in list order.
        var texts = new string[ids.Length];
        try
        {
            SheetWorkers.Run(ids.Length, i => texts[i] = File.ReadAllText(Path.Combine(_folder, ids[i] + ".json")));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var id = ids[Array.FindIndex(texts, t => t == null)];
            OnDefinitionDownloadFailedEvent?.Invoke(new DefinitionDownloadFailure(0, MissingMessage(id, Path.Combine(_folder, id + ".json")) + " (" + e.GetType().Name + ")"));
            return;
        }

        for (var i = 0; i < ids.Length; i++)
        {
            OnDownloadedEvent?.Invoke(ids[i], texts[i]);
        }

        OnAllDownloadedEvent?.Invoke();
    }

    public void Dispose()
    {
        _pending = null;
        GC.SuppressFinalize(this);
    }
}
