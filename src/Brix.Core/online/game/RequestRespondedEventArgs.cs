namespace QuillMoor.Online;

public sealed class RequestRespondedEventArgs : EventArgs
{
    /// <summary>The raw reply body.</summary>
    public string? ResponseData { get; init; }

    /// <summary>200 when the request succeeded, otherwise 0 (not the HTTP status).</summary>
    public long ResponseCode { get; init; }

    public string? Error { get; init; }
}
