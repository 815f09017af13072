namespace QuillMoor.BrixApplication;

/// <summary>One sheet delivered: its id and its JSON text (none for the SQLite source).</summary>
public delegate void OnDefinitionDownloadedDelegate(string definitionId, string? data);
