namespace QuillMoor.BrixApplication;

/// <summary>The result of a GET: the status code (0 without a response), the body on success, else the error.</summary>
public sealed record HttpFetch(long ResponseCode, byte[]? Bytes, string? Error)
{
    public bool Succeeded => Bytes != null;
}
