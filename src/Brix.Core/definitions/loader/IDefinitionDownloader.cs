namespace QuillMoor.BrixApplication;

/// <summary>One sheet delivered: its id and its JSON text (none for the SQLite source).</summary>
public delegate void OnDefinitionDownloadedDelegate(string definitionId, string? data);

/// <summary>Every requested sheet was delivered.</summary>
public delegate void OnAllDefinitionsDownloadedDelegate();

/// <summary>The source could not deliver; carries the response code (0 for none) and a clear message.</summary>
public delegate void OnDefinitionDownloadFailedDelegate(DefinitionDownloadFailure failure);

/// <summary>
/// A source of definition sheets. Work that waits (files, requests) advances in <see cref="Tick"/>,
/// on the thread that ticks the loader, so every event is raised there.
/// </summary>
public interface IDefinitionDownloader : IDisposable
{
    event OnDefinitionDownloadedDelegate? OnDownloadedEvent;
    event OnAllDefinitionsDownloadedDelegate? OnAllDownloadedEvent;
    event OnDefinitionDownloadFailedDelegate? OnDefinitionDownloadFailedEvent;

    /// <summary>Starts loading the listed sheets; an empty list completes at once.</summary>
    void DownloadAll(string[] definitionIds);

    /// <summary>Called every frame while the loader ticks.</summary>
    void Tick();
}
