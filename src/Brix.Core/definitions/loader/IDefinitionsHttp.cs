namespace QuillMoor.BrixApplication;

/// <summary>A GET of raw bytes: the content server and the spreadsheet service.</summary>
public interface IDefinitionsHttp
{
    /// <summary>Never throws for transport problems: they come back as a result without bytes.</summary>
    Task<HttpFetch> GetAsync(string url);
}

/// <summary>The result of a GET: the status code (0 without a response), the body on success, else the error.</summary>
public sealed record HttpFetch(long ResponseCode, byte[]? Bytes, string? Error)
{
    public bool Succeeded => Bytes != null;
}
