namespace QuillMoor.Online;

/// <summary>
/// Keeps one backend answer until its owner's next frame and delivers it once; an answer after a stop or restart,
/// or after the owner disposed the handler, is dropped.
/// </summary>
public sealed class RequestCallbackHandler<T> : IRequestCallbackHandler where T : ResponseData, new()
{
    private readonly IRestartGuard _restartGuard;
    private readonly int _restartCounter;
    private readonly object _gate = new();
    private Action<T>? _callback;
    private bool _responseReady;
    private T? _response;

    public RequestCallbackHandler(IRestartGuard restartGuard, Action<T>? callback = null)
    {
        _restartGuard = restartGuard;
        _restartCounter = restartGuard.RestartCounter;
        _callback = callback;
    }

    public RequestCallbackHandler<T> SendGet(BackendRequestsModel model, string queryId, Action<T> callback, IReadOnlyList<BackendRequestParameter>? parameters)
    {
        _callback = callback;
        model.SendGetRequest<T>(queryId, InvokeCallback, parameters);
        return this;
    }

    public RequestCallbackHandler<T> SendPost(BackendRequestsModel model, PostCommandData data, Action<T> callback)
    {
        _callback = callback;
        model.SendPostRequest(data, InvokePostCallback);
        return this;
    }

    public void InvokePostCallback(ResponseData response) => InvokeCallback((T)response);

    public void InvokeCallback(T response)
    {
        lock (_gate)
        {
            if (_callback == null || _restartGuard.IsSessionInvalid(_restartCounter))
            {
                return;
            }

            _response = response;
            _responseReady = true;
        }
    }

    /// <summary>Once per frame of the owner: delivers a kept answer, then the handler stays inert.</summary>
    public void Update()
    {
        Action<T>? callback;
        T? response;
        lock (_gate)
        {
            if (!_responseReady)
            {
                return;
            }

            callback = _callback;
            response = _response;
        }
        Dispose();
        // Checked again at delivery: a stop between the answer and the frame drops it too.
        if (callback != null && response != null && !_restartGuard.IsSessionInvalid(_restartCounter))
        {
            callback(response);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _responseReady = false;
            _callback = null;
            _response = default;
        }
    }
}
