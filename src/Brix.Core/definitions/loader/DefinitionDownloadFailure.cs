namespace QuillMoor.BrixApplication;

/// <summary>Why a source failed: the HTTP response code (0 when there was none) and the message.</summary>
public sealed record DefinitionDownloadFailure(long ResponseCode, string Error);
