namespace QuillMoor.BrixApplication;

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
