namespace QuillMoor.Online;

/// <summary>Exactly one exchange, no retry; network trouble comes back as a failed result.</summary>
public interface ISendBehaviour
{
    Task<RequestResult> SendAsync(RequestData request);
}
