namespace QuillMoor.Online;

/// <summary>Values of <see cref="RequestResult.StatusCode"/> when the exchange produced no HTTP status.</summary>
public static class RequestSendErrorCodes
{
    /// <summary>The exchange ran out of time although nobody cancelled it.</summary>
    public const int Timeout = 5000;
    public const int TaskCanceledException = 5001;
    public const int HttpRequestException = 5002;
    public const int UnknownException = 5003;
}
