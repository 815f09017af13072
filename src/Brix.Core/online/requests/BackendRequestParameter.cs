namespace QuillMoor.Online;

/// <summary>One query parameter: a fixed key and a value that is percent-encoded when sent.</summary>
public readonly record struct BackendRequestParameter(string Id, string Value);
