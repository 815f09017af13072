namespace QuillMoor.BrixApplication;

/// <summary>What the definitions loader asks of the game backend.</summary>
public interface IDefinitionsBackend
{
    /// <summary>The current definitions version and archive address; null when the request failed.</summary>
    Task<DefinitionsInfo?> GetDefinitionsInfoAsync(bool sqliteDefinitions);

    /// <summary>The definitions archive at the address; null when the download failed.</summary>
    Task<byte[]?> GetDefinitionsAsync(string url);
}
