namespace QuillMoor.BrixApplication;

/// <summary>Every requested sheet was delivered.</summary>
public delegate void OnAllDefinitionsDownloadedDelegate();
