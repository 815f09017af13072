using System.Text;

namespace QuillMoor.Online;

/// <summary>Sends the screens' queries and direct commands; direct commands are numbered from 1.</summary>
public sealed class BackendRequestsModel
{
    private readonly IBrixBackend _backend;
    private readonly IRestartGuard _restartGuard;
    private int _postCommandId;

    public BackendRequestsModel(IBrixBackend backend, IRestartGuard restartGuard)
    {
        _backend = backend;
        _restartGuard = restartGuard;
    }

    public IRestartGuard RestartGuard => _restartGuard;

    public void SendPostRequest(PostCommandData data, Action<ResponseData>? callback)
    {
        _postCommandId++;
        data.Id = _postCommandId;
        _backend.SendApiPostCommand(data, callback);
    }

    public void SendGetRequest<T>(string queryId, Action<T> callback, IReadOnlyList<BackendRequestParameter>? parameters = null) where T : ResponseData, new() =>
        SendGetRequestInternal(queryId + ParametersToString(parameters), callback);

    /// <summary>"?" then key "=" value "&amp;" per parameter, the last "&amp;" kept; values percent-encoded so they cannot add parameters.</summary>
    public static string ParametersToString(IReadOnlyList<BackendRequestParameter>? parameters)
    {
        if (parameters == null || parameters.Count == 0)
        {
            return "";
        }

        var text = new StringBuilder("?");
        foreach (var parameter in parameters)
        {
            text.Append(parameter.Id).Append('=').Append(Uri.EscapeDataString(parameter.Value ?? "")).Append('&');
        }

        return text.ToString();
    }

    public void SendGetRequestInternal<T>(string fullId, Action<T> callback) where T : ResponseData, new()
    {
        var restartCounter = _restartGuard.RestartCounter;
        _backend.SendApiGetRequest(fullId, answer =>
        {
            if (_restartGuard.IsSessionInvalid(restartCounter))
            {
                return;
            }

            callback(Read<T>(answer.ResponseData, answer.ResponseCode == 200));
        });
    }

    /// <summary>
    /// A query that brought no usable reply carries the client's no-answer code, so a screen can tell a lost
    /// connection from a refusal the server wrote.
    /// </summary>
    private static T Read<T>(string? text, bool answered) where T : ResponseData, new()
    {
        var fallback = new T { Success = false, Error = new ErrorData { Message = "Unknown error", Code = answered ? 0 : ClientErrorCodes.RequestTimeout } };
        if (string.IsNullOrWhiteSpace(text))
        {
            return fallback;
        }

        try
        {
            var read = JsonParser.Instance.DeserializeObject<T>(text);
            if (read == null)
            {
                return fallback;
            }

            if (!read.Success)
            {
                OnlineLog.Warning("Get request failed [" + typeof(T).FullName + "], Message: " + read.Error?.Message);
            }

            return read;
        }
        catch (Exception e)
        {
            OnlineLog.Warning("Get request failed [" + typeof(T).FullName + "], Exception: " + e.Message);
            fallback.Error!.Message = e.Message;
            return fallback;
        }
    }
}
