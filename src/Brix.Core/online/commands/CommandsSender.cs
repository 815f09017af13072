using System.Globalization;

namespace QuillMoor.Online;

/// <summary>
/// Batches reported commands into collections and posts them one at a time. A collection the backend does not answer
/// stays at the head of the queue and goes again every <see cref="ReconnectInterval"/> seconds until it is answered;
/// one the backend refuses for its content is dropped and reported, so it can never block the ones behind it; any
/// other failure stops the sender for good. Commands added meanwhile are kept, never dropped. With a
/// <see cref="HeldCollectionsFile"/> every undelivered command is also kept in the data folder, so a restart loses
/// none. Runs on the main thread; the send loop resumes there through the caller's synchronisation context.
/// </summary>
public sealed class CommandsSender : IDisposable
{
    public const double LostConnectionWarningTime = 15;
    public const int MaxRetryCount = 5;
    public const double MaxCorrectionDelta = 5;

    /// <summary>Seconds between two rounds of tries while the backend cannot be reached: the transport's longest wait.</summary>
    public const double ReconnectInterval = RequestSender.MAX_WAIT_INTERVAL;

    private readonly BackendTime _backendTime;
    private readonly ResponseDataHandler? _responseDataHandler;
    private readonly IRequestSender _requestSender;
    private readonly Action<DateTime>? _lostConnectionWarningCallback;
    private readonly IOnlineClock _clock;
    private readonly HeldCollectionsFile? _heldFile;
    private readonly Queue<CommandCollection> _collectionsQueue = new();
    private DateTime _lostConnectionWarningTime = DateTime.MinValue;
    private string? _serverUrl;
    private bool _stopped;
    private bool _sending;
    private bool _warnedStopped;
    private bool _disposed;
    private bool _connectionLost;
    private double _retryAt;
    private int _collectionId = 1;
    private double _lastCollectionAutoSend;
    private CommandCollection _nextCollection;

    public CommandsSender(BackendTime backendTime, ResponseDataHandler? responseDataHandler, IRequestSender requestSender,
        Action<DateTime>? lostConnectionWarningCallback, IOnlineClock clock, HeldCollectionsFile? heldFile = null)
    {
        _heldFile = heldFile;
        _backendTime = backendTime;
        _responseDataHandler = responseDataHandler;
        _requestSender = requestSender;
        _lostConnectionWarningCallback = lostConnectionWarningCallback;
        _clock = clock;
        _nextCollection = new CommandCollection(_collectionId, false);
    }

    public int CommandsCollectionSize { get; } = 20;
    public double CommandsAutoSendSeconds { get; } = 3;
    public bool IsStopped => _stopped;
    public bool IsSending => _sending;
    public bool IsLostConnectionWarningSet => _lostConnectionWarningTime != DateTime.MinValue;
    public string? ServerUrl => _serverUrl;

    /// <summary>The last round of tries found no backend; the head goes again once <see cref="ReconnectInterval"/> has passed.</summary>
    public bool IsConnectionLost => _connectionLost;

    /// <summary>The failed reply that put the sender in the lost-connection state, while it lasts.</summary>
    public ResponseData? ConnectionFailure { get; private set; }

    /// <summary>Told once of each collection the backend refused for its content, after it left the queue.</summary>
    public Action<CommandCollection, ResponseData>? Refused { get; init; }

    /// <summary>Closed collections, the head being in flight or next to go.</summary>
    public IReadOnlyCollection<CommandCollection> Queue => _collectionsQueue;
    public CommandCollection OpenCollection => _nextCollection;

    /// <summary>The running send loop, if any; lets a host wait for it at shutdown.</summary>
    public Task SendLoop { get; private set; } = Task.CompletedTask;

    /// <summary>Gets a new access token when a collection is refused for its token; the collection then goes again.</summary>
    public Func<Task<bool>>? RenewAccess { get; init; }

    public void Init(string serverUrl) => _serverUrl = serverUrl;

    /// <summary>Puts the collections a previous run left undelivered at the head of the queue, as they were.</summary>
    public void LoadHeld()
    {
        var held = _heldFile?.Load() ?? [];
        var queued = _collectionsQueue.ToList();
        _collectionsQueue.Clear();
        foreach (var collection in held.Concat(queued))
        {
            Enqueue(collection);
        }
    }

    /// <summary>Stamps the command with server time and appends it to the open collection; never drops it.</summary>
    public void AddCommand(CommandData command, bool sendAsap)
    {
        command.Time = Truncate(_backendTime.GetTime());
        _nextCollection.Commands.Add(command);
        if (sendAsap)
        {
            command.Debug = new CommandDebugData
            {
                CollectionsInQueue = _collectionsQueue.Count,
                CollectionsInQueueIds = string.Join(",", _collectionsQueue.Select(c => c.Id.ToString(CultureInfo.InvariantCulture) + "-" + c.Commands.Count.ToString(CultureInfo.InvariantCulture))),
            };
            _nextCollection.SetAsapFlag(true);
        }
        if (_stopped && !_warnedStopped)
        {
            _warnedStopped = true;
            OnlineLog.Warning("Commands sender is stopped: commands are kept on the device and not sent.");
        }
        TryFinishCollection(false);
        SaveHeld();
    }

    /// <summary>
    /// Moves every collection another sender still holds into this one, in order and as they are (request id,
    /// transaction and send-at-once flags), ahead of this sender's own; its open collection becomes this one's.
    /// </summary>
    public void TakeOver(CommandsSender previous)
    {
        var taken = previous._collectionsQueue.ToList();
        var open = previous._nextCollection;
        previous._collectionsQueue.Clear();
        previous._nextCollection = new CommandCollection(previous._collectionId, false);
        var own = _collectionsQueue.ToList();
        _collectionsQueue.Clear();
        foreach (var collection in taken.Concat(own))
        {
            Enqueue(collection);
        }

        if (open.IsNotEmpty())
        {
            if (_nextCollection.IsNotEmpty())
            {
                Enqueue(_nextCollection);
            }

            open.Id = Math.Max(open.Id, _collectionId);
            _nextCollection = open;
            _collectionId = open.Id;
        }

        TryFinishCollection(false);
        SaveHeld();
    }

    /// <summary>
    /// Sends every collection queued now, the open one closed first (unless a transaction is open); completes once the
    /// queue is delivered or the sender stopped. The start waits for it so that the progress it loads holds them.
    /// </summary>
    public Task DeliverQueued()
    {
        if (!_nextCollection.Transactional)
        {
            CreateNewCollection();
        }

        if (!string.IsNullOrEmpty(_serverUrl) && !_stopped && !_sending && _collectionsQueue.Count > 0)
        {
            _lastCollectionAutoSend = _clock.GameTime;
            SendLoop = SendCollection();
        }

        return SendLoop;
    }

    public void BeginTransaction()
    {
        if (_nextCollection.Transactional)
        {
            throw new InvalidOperationException("Already in transaction!");
        }

        CreateNewCollection();
        _nextCollection.SetTransactionalFlag(true);
    }

    public void EndTransaction()
    {
        if (_nextCollection.Transactional && !_nextCollection.IsNotEmpty())
        {
            throw new InvalidOperationException("Trying to end empty transaction!");
        }

        CreateNewCollection();
    }

    /// <summary>Once per frame: the auto-send, then the lost-connection check.</summary>
    public void Update()
    {
        TryAutoSend();
        CheckConnection();
    }

    public void Stop() => _stopped = true;

    /// <summary>Stops for good; a reply still in flight is then dropped unhandled, as the run that sent it is over.</summary>
    public void Dispose()
    {
        _stopped = true;
        _disposed = true;
    }

    private void TryFinishCollection(bool autoSend)
    {
        if (_nextCollection.Transactional)
        {
            return;
        }

        var queueEmpty = _collectionsQueue.Count == 0;
        if ((_nextCollection.AsapFlag && queueEmpty) || (queueEmpty && autoSend) || _nextCollection.Commands.Count > CommandsCollectionSize)
        {
            CreateNewCollection();
        }
    }

    private void CreateNewCollection()
    {
        if (!_nextCollection.IsNotEmpty())
        {
            return;
        }

        _nextCollection.Time = Truncate(_backendTime.GetTime());
        _collectionsQueue.Enqueue(_nextCollection);
        if (_nextCollection.AsapFlag)
        {
            _lastCollectionAutoSend = 0;
        }

        _collectionId++;
        _nextCollection = new CommandCollection(_collectionId, false);
        SaveHeld();
    }

    // A collection of another sender or run joins the queue; the open collection's id stays above every queued one.
    private void Enqueue(CommandCollection collection)
    {
        _collectionsQueue.Enqueue(collection);
        if (collection.Id >= _collectionId)
        {
            _collectionId = collection.Id + 1;
            _nextCollection.Id = _collectionId;
        }
    }

    private void SaveHeld()
    {
        if (_heldFile is null || _disposed)
        {
            return;
        }

        _heldFile.Save(_nextCollection.IsNotEmpty() ? _collectionsQueue.Append(_nextCollection) : _collectionsQueue);
    }

    private void TryAutoSend()
    {
        if (string.IsNullOrEmpty(_serverUrl) || _stopped || _sending || (_connectionLost && _clock.RealTime < _retryAt))
        {
            return;
        }

        var now = _clock.GameTime;
        if (now < _lastCollectionAutoSend + CommandsAutoSendSeconds)
        {
            return;
        }

        _lastCollectionAutoSend = now;
        TryFinishCollection(true);
        if (_collectionsQueue.Count > 0)
        {
            SendLoop = SendCollection();
        }
    }

    private async Task SendCollection()
    {
        if (_sending || _stopped || _collectionsQueue.Count == 0)
        {
            return;
        }

        _sending = true;
        try
        {
            CommandCollection? renewedFor = null;
            while (_collectionsQueue.Count > 0 && !_stopped)
            {
                var head = _collectionsQueue.Peek();
                head.SendTime = _backendTime.GetTime();
                CommandResponseData reply;
                try
                {
                    // A collection held from an earlier run goes as it was written, under the id it was first sent with.
                    var request = head.Body is { } body
                        ? new RequestData(_serverUrl!, RequestMethod.POST) { BodyData = body, RequestId = head.RequestId }
                        : new RequestData(_serverUrl!, RequestMethod.POST) { Data = head, RequestId = head.RequestId };
                    reply = await _requestSender.SendAsync<CommandResponseData>(request, MaxRetryCount);
                }
                catch (Exception e)
                {
                    // A collection that cannot even be written (a broken input record) must not be retried silently for ever.
                    StopWithError("Command collection could not be sent: ", e, null);
                    break;
                }
                if (_disposed)
                {
                    break;
                }

                UpdateTime(reply.Time);
                var failure = reply.Success ? (CollectionFailure?)null : CollectionFailures.Classify(reply);
                if (failure == CollectionFailure.ConnectionLost)
                {
                    LoseConnection(reply);
                    break;
                }

                _lostConnectionWarningTime = DateTime.MinValue;
                RegainConnection();
                // A refused token ran nothing: after a new login the same collection goes again under its request id.
                if (BackendFacade.IsAccessRefused(reply) && RenewAccess != null && renewedFor != head)
                {
                    renewedFor = head;
                    if (await RenewAccess() && !_disposed)
                    {
                        continue;
                    }
                }

                if (failure == CollectionFailure.Refused)
                {
                    Refuse(head, reply);
                    continue;
                }

                if (!HandleReply(reply))
                {
                    break;
                }

                if (!reply.Success)
                {
                    OnlineLog.Error("Command collection failed! Commands:" + string.Concat(head.Commands.Select(c => c.Command + ",")));
                    _stopped = true;
                    break;
                }
                _collectionsQueue.Dequeue();
                SaveHeld();
            }
        }
        finally
        {
            if (_nextCollection.AsapFlag)
            {
                _lastCollectionAutoSend = 0;
            }

            _sending = false;
        }
    }

    // Nothing answered: the collection stays at the head and the lost connection is reported once, not as an error
    // that ends the run; the next round goes when the interval has passed.
    private void LoseConnection(ResponseData reply)
    {
        if (!_connectionLost)
        {
            OnlineLog.Warning(string.Format(CultureInfo.InvariantCulture,
                "The backend cannot be reached (statusCode={0}); commands are kept and sent again every {1} s.", reply.Error?.StatusCode ?? 0, ReconnectInterval));
        }

        _connectionLost = true;
        ConnectionFailure = reply;
        _retryAt = _clock.RealTime + ReconnectInterval;
        if (!IsLostConnectionWarningSet)
        {
            _lostConnectionWarningTime = _backendTime.GetTime();
            _lostConnectionWarningCallback?.Invoke(_lostConnectionWarningTime);
        }
    }

    private void RegainConnection()
    {
        if (!_connectionLost)
        {
            return;
        }

        _connectionLost = false;
        ConnectionFailure = null;
        OnlineLog.Warning("The backend answers again; held commands are being sent.");
    }

    // A running backend refused the collection for what it holds: sent again it would be refused again and hold back
    // every later command, so it leaves the queue (and the held file) and is reported once.
    private void Refuse(CommandCollection head, ResponseData reply)
    {
        OnlineLog.Error(string.Format(CultureInfo.InvariantCulture, "Command collection refused by the backend (code={0} statusCode={1} requestId={2}); its commands are dropped: {3}",
            reply.Error?.Code ?? 0, reply.Error?.StatusCode ?? 0, head.RequestId, string.Concat(head.Commands.Select(c => c.Command + ","))));
        _collectionsQueue.Dequeue();
        SaveHeld();
        try
        {
            Refused?.Invoke(head, reply);
        }
        catch (Exception e)
        {
            OnlineLog.Error("Reporting a refused collection failed: " + e);
        }
    }

    // A reply whose handling throws (a pushed command, a handler) must not leave the sender stuck in "sending":
    // the sender stops and the error event is raised through the chain like any failed reply.
    private bool HandleReply(CommandResponseData reply)
    {
        try
        {
            _responseDataHandler?.HandleResponseData(reply);
            return true;
        }
        catch (Exception e)
        {
            StopWithError("Command reply handling failed: ", e, reply);
            return false;
        }
    }

    private void StopWithError(string what, Exception e, ResponseData? reply)
    {
        _stopped = true;
        OnlineLog.Error(what + e);
        var failed = new ResponseData
        {
            Success = false,
            Time = reply?.Time ?? _backendTime.GetLastTime(),
            RequestId = reply?.RequestId,
            Error = new ErrorData { Message = e.Message, ErrorMessage = what + e.Message, Code = ClientErrorCodes.JsonParseError },
        };
        try
        {
            _responseDataHandler?.HandleResponseData(failed);
        }
        catch (Exception inner)
        {
            OnlineLog.Error("Error handler failed: " + inner);
        }
    }

    private void UpdateTime(DateTime replyTime)
    {
        var newest = _collectionsQueue.LastOrDefault();
        if (newest != null && newest.Time > replyTime)
        {
            replyTime = newest.Time;
        }

        if (replyTime == DateTime.MinValue)
        {
            return;
        }

        _backendTime.SyncTime(replyTime);
        if (_backendTime.CorrectionDelta > MaxCorrectionDelta)
        {
            OnlineLog.Warning(string.Format(CultureInfo.InvariantCulture, "MaxCorrectionDelta exceeded! correctionDelta={0}", _backendTime.CorrectionDelta));
        }
    }

    private void CheckConnection()
    {
        if (!_sending || _collectionsQueue.Count == 0 || IsLostConnectionWarningSet)
        {
            return;
        }

        var now = _backendTime.GetTime();
        if ((now - _collectionsQueue.Peek().SendTime).TotalSeconds <= LostConnectionWarningTime)
        {
            return;
        }

        _lostConnectionWarningTime = now;
        _lostConnectionWarningCallback?.Invoke(now);
    }

    private static DateTime Truncate(DateTime time) => new(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, time.Kind);
}
