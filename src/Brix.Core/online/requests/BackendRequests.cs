/*
 * Collects the handlers of the requests one owner has sent, so that their answers arrive in the
 * owner's frame and stop with it. A send method creates a handler, lists it and lets it send
 * through the shared BackendRequestsModel; the handler keeps the answer until Update passes the
 * tick on. The owner must therefore call Update each frame, and DestroyRequests when it goes away.
 */
namespace QuillMoor.Online;

/// <summary>The request handlers of one screen component: ticked by its frame, destroyed with it.</summary>
public sealed class BackendRequests
{
    private readonly List<IRequestCallbackHandler> _handlers = new();
    private readonly BackendRequestsModel _backendRequestsModel;

    public BackendRequests(BackendRequestsModel backendRequestsModel) => _backendRequestsModel = backendRequestsModel;

    /// <summary>
    /// Includes handlers that have already delivered, because Update does not take them off the
    /// list.
    /// </summary>
    public int Count => _handlers.Count;

    public RequestCallbackHandler<T> SendGetRequest<T>(string queryId, Action<T> callback, IReadOnlyList<BackendRequestParameter>? parameters = null)
        where T : ResponseData, new()
    {
        var handler = new RequestCallbackHandler<T>(_backendRequestsModel.RestartGuard);
        _handlers.Add(handler);
        return handler.SendGet(_backendRequestsModel, queryId, callback, parameters);
    }

    public RequestCallbackHandler<ResponseData> SendPostRequest(PostCommandData data, Action<ResponseData> callback)
    {
        var handler = new RequestCallbackHandler<ResponseData>(_backendRequestsModel.RestartGuard);
        _handlers.Add(handler);
        return handler.SendPost(_backendRequestsModel, data, callback);
    }

    public IRequestCallbackHandler AddRequest(IRequestCallbackHandler handler)
    {
        _handlers.Add(handler);
        return handler;
    }

    public void DestroyRequest(IRequestCallbackHandler handler)
    {
        // A handler that is not listed is still disposed; Remove then simply finds nothing.
        _handlers.Remove(handler);
        handler.Dispose();
    }

    public void DestroyRequests()
    {
        if (_handlers.Count == 0)
        {
            return;
        }

        var copy = _handlers.ToArray();
        // The list is emptied before any Dispose runs, so a handler that calls back in here meets
        // an empty list rather than one being walked.
        _handlers.Clear();
        foreach (var handler in copy)
        {
            handler.Dispose();
        }
    }

    /// <summary>At the start of the owner's frame; walks a copy, so callbacks may send or destroy requests.</summary>
    public void Update()
    {
        if (_handlers.Count == 0)
        {
            return;
        }

        // A handler destroyed by an earlier callback in this walk is still ticked, but a disposed
        // RequestCallbackHandler has no ready answer and returns at once.
        foreach (var handler in _handlers.ToArray())
        {
            handler.Update();
        }
    }
}
