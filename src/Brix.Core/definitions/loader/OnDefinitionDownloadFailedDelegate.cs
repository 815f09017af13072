namespace QuillMoor.BrixApplication;

/// <summary>The source could not deliver; carries the response code (0 for none) and a clear message.</summary>
public delegate void OnDefinitionDownloadFailedDelegate(DefinitionDownloadFailure failure);
