namespace QuillMoor.Online;

/// <summary>One backend request. A fresh one is built for every call; all its tries share <see cref="RequestId"/>.</summary>
public sealed class RequestData
{
    public RequestData(string url, RequestMethod method, bool isBinary = false)
    {
        Url = url;
        RequestMethod = method;
        IsBinary = isBinary;
    }

    public string Url { get; }
    public RequestMethod RequestMethod { get; }
    /// <summary>A fresh id unless the caller gives one (a command collection keeps its id across restarts).</summary>
    public string RequestId { get; init; } = Guid.NewGuid().ToString("D");
    public bool IsBinary { get; }

    /// <summary>0 on the first try; raised by one after every failed try.</summary>
    public int RetryNo { get; internal set; }

    /// <summary>Headers of this request only (the account-restore request adds "QLMR-Silent").</summary>
    public Dictionary<string, string> Headers { get; } = new();

    /// <summary>A record sent as JSON.</summary>
    public object? Data { get; set; }

    /// <summary>A body sent verbatim; wins over <see cref="Data"/>.</summary>
    public string? BodyData { get; set; }

    public static RequestData Get(string url) => new(url, RequestMethod.GET);
    public static RequestData GetBinary(string url) => new(url, RequestMethod.GET, true);
    public static RequestData Post(string url) => new(url, RequestMethod.POST);
    public static RequestData Post(string url, string body) => new(url, RequestMethod.POST) { BodyData = body };
    public static RequestData Post(string url, object data) => new(url, RequestMethod.POST) { Data = data };
}
