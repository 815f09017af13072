namespace QuillMoor.Online;

/// <summary>The backend's definitions version and where the file lies.</summary>
public sealed class DefinitionsResponseData
{
    public string? Version { get; set; }
    public string? Checksum { get; set; }
    public string? Url { get; set; }
}
