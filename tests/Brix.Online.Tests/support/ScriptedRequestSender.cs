using QuillMoor.Online;

namespace Brix.Online.Tests.Support;

/// <summary>A request sender whose replies the test completes by hand; every post is kept with its body.</summary>
public sealed class ScriptedRequestSender : IRequestSender
{
    public List<(object Body, TaskCompletionSource<ResponseData> Reply)> Posts { get; } = new();

    public IJsonParser JsonParser { get; } = new JsonParserPolymorph();

    public Task<T> SendDataAsync<T>(string url, object data, int maxRetryCount = 3) where T : ResponseData, new()
    {
        var reply = new TaskCompletionSource<ResponseData>();
        Posts.Add((data, reply));
        return reply.Task.ContinueWith(t => (T)t.Result, TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>The request ids of the posts, in order.</summary>
    public List<string> RequestIds { get; } = new();

    public Task<T> SendAsync<T>(RequestData request, int maxRetryCount = 3) where T : ResponseData, new()
    {
        RequestIds.Add(request.RequestId);
        return SendDataAsync<T>(request.Url, request.Data ?? request.BodyData!, maxRetryCount);
    }
    public Task<T> SendGetAsync<T>(string url, int maxRetryCount = 3) where T : ResponseData, new() => throw new NotSupportedException();
    public Task<RequestResult> SendRawAsync(RequestData request, int maxRetryCount = 3) => throw new NotSupportedException();
}
