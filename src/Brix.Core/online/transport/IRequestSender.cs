namespace QuillMoor.Online;

/// <summary>The backend request sender: typed sends read the reply as T; failures come back as replies, never as exceptions.</summary>
public interface IRequestSender
{
    IJsonParser JsonParser { get; }
    Task<T> SendAsync<T>(RequestData request, int maxRetryCount = QuillRequestSender.MAX_RETRY_COUNT) where T : ResponseData, new();
    Task<T> SendDataAsync<T>(string url, object data, int maxRetryCount = QuillRequestSender.MAX_RETRY_COUNT) where T : ResponseData, new();
    Task<T> SendGetAsync<T>(string url, int maxRetryCount = QuillRequestSender.MAX_RETRY_COUNT) where T : ResponseData, new();
    Task<RequestResult> SendRawAsync(RequestData request, int maxRetryCount = QuillRequestSender.MAX_RETRY_COUNT);
}
