namespace QuillMoor.BrixApplication;

/// <summary>The backend's "definitions" answer (its checksum is not used).</summary>
public sealed record DefinitionsInfo(bool Success, string? Version, string? Url);
