namespace QuillMoor.Online;

/// <summary>The raw outcome of one exchange: a reply text or bytes, or an error with a status code.</summary>
public sealed class RequestResult
{
    private RequestResult(bool success, string? data, byte[]? bytes, string? error, int statusCode, IReadOnlyDictionary<string, string>? headers)
    {
        Success = success;
        Data = data;
        Bytes = bytes;
        Error = error;
        StatusCode = statusCode;
        Headers = headers;
    }

    public bool Success { get; }
    public IReadOnlyDictionary<string, string>? Headers { get; }
    public string? Data { get; }
    public byte[]? Bytes { get; }
    public string? Error { get; }

    /// <summary>The HTTP status of a refused reply, or one of <see cref="RequestSendErrorCodes"/>.</summary>
    public int StatusCode { get; }

    public bool IsBinary => Bytes != null;

    public static RequestResult Ok(string data) => new(true, data, null, null, 200, null);
    public static RequestResult Ok(byte[] bytes, IReadOnlyDictionary<string, string>? headers) => new(true, null, bytes, null, 200, headers);
    public static RequestResult Fail(string error, int statusCode) => new(false, null, null, error, statusCode, null);
}
