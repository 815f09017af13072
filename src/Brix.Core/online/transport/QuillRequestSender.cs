namespace QuillMoor.Online;

/// <summary>
/// The one request sender of the backend client: QLMR headers, tries and waits, and the reading of the reply as a
/// typed record. Network and server failures come back as replies with <c>Success</c> false.
/// </summary>
public sealed class QuillRequestSender : IRequestSender
{
    public const int MAX_RETRY_COUNT = 3;

    private readonly BackendTime _backendTime;
    private readonly QlmrHeaderTable _headers = new();
    private readonly RequestSender _requestSender;

    public QuillRequestSender(ClientInformation clientInformation, string deviceToken, BackendTime backendTime, IJsonParser jsonParser,
        TransportOptions? options = null)
    {
        options ??= new TransportOptions();
        JsonParser = jsonParser;
        _backendTime = backendTime;
        var behaviour = new QuillHttpClientSendBehaviour(_headers, backendTime, Hosts, options.Timeout, options.Handler, options.TimeoutClock);
        _requestSender = new RequestSender(behaviour, true, options.Delay);
        _headers.Set(QuillHttpHeaders.QLMR_CLIENT_INFO, Online.JsonParser.Instance.SerializeObject(clientInformation));
        _headers.Set(QuillHttpHeaders.QLMR_DEVICE_TOKEN, deviceToken);
        SecretRedactor.AddSecret(deviceToken);
    }

    public IJsonParser JsonParser { get; }

    /// <summary>The backend's own hosts, filled from the discovery; only they receive the login headers.</summary>
    public BackendHosts Hosts { get; } = new();

    /// <summary>After the first successful login: every later request carries the access token and the player id.</summary>
    public void SetSessionData(string? authenticationToken, string? playerId)
    {
        SecretRedactor.AddSecret(authenticationToken);
        _headers.Set(QuillHttpHeaders.QLMR_GAME_ACCESS_TOKEN, authenticationToken ?? "");
        _headers.Set(QuillHttpHeaders.QLMR_PLAYER_ID, playerId ?? "");
    }

    public Task<T> SendAsync<T>(RequestData request, int maxRetryCount = MAX_RETRY_COUNT) where T : ResponseData, new() =>
        Task.Run(async () =>
        {
            var result = await _requestSender.SendRetryAsync(request, maxRetryCount, CancellationToken.None).ConfigureAwait(false);
            return ProcessResult<T>(result);
        });

    public Task<T> SendDataAsync<T>(string url, object data, int maxRetryCount = MAX_RETRY_COUNT) where T : ResponseData, new() =>
        SendAsync<T>(RequestData.Post(url, data), maxRetryCount);

    public Task<T> SendGetAsync<T>(string url, int maxRetryCount = MAX_RETRY_COUNT) where T : ResponseData, new() =>
        SendAsync<T>(RequestData.Get(url), maxRetryCount);

    public Task<RequestResult> SendRawAsync(RequestData request, int maxRetryCount = MAX_RETRY_COUNT) =>
        _requestSender.SendRetryAsync(request, maxRetryCount, CancellationToken.None);

    /// <summary>
    /// Turns a raw outcome into T: failed exchanges get 3001, unreadable replies 3002; server replies pass unchanged
    /// but for their error texts, whose secrets are blanked like every other error text.
    /// </summary>
    public T ProcessResult<T>(RequestResult result) where T : ResponseData, new()
    {
        if (!result.Success)
        {
            var error = SecretRedactor.Redact(result.Error);
            return new T
            {
                Success = false,
                Time = _backendTime.GetLastTime(),
                Error = new ErrorData { Message = error, ErrorMessage = error, Code = ClientErrorCodes.RequestTimeout, StatusCode = result.StatusCode },
            };
        }
        try
        {
            var reply = JsonParser.DeserializeObject<T>(result.Data ?? "") ?? throw new InvalidDataException("Empty response received!");
            if (reply.Error is { } replyError)
            {
                replyError.Message = replyError.Message is null ? null : SecretRedactor.Redact(replyError.Message);
                replyError.ErrorMessage = replyError.ErrorMessage is null ? null : SecretRedactor.Redact(replyError.ErrorMessage);
            }

            return reply;
        }
        catch (Exception e)
        {
            return new T
            {
                Success = false,
                Time = _backendTime.GetLastTime(),
                Error = new ErrorData
                {
                    Message = SecretRedactor.Redact(e.Message),
                    ErrorMessage = SecretRedactor.Redact(e.Message + " data=" + result.Data),
                    Code = ClientErrorCodes.JsonParseError,
                    Trace = e.StackTrace,
                    StatusCode = 0,
                },
            };
        }
    }
}
