using System.Collections.Concurrent;

namespace QuillMoor.Online;

/// <summary>Posts app-log records one at a time to the app-log address: JSON body, no QLMR headers, no retries.</summary>
public sealed class LogSender
{
    private readonly ConcurrentQueue<object> _sendQueue = new();
    private readonly HttpClientSendBehaviour _sendBehaviour;
    private volatile string? _url;
    private int _sendInProgress;

    public LogSender(string? url, TransportOptions? options = null)
    {
        _url = url;
        _sendBehaviour = new HttpClientSendBehaviour(options?.Timeout, options?.Handler, options?.TimeoutClock);
    }

    public string? Url => _url;

    /// <summary>Completes when the drain that was running or started has emptied the queue; for tests and shutdown.</summary>
    public Task Drained { get; private set; } = Task.CompletedTask;

    public void SetUrl(string? url) => _url = url;

    public void Send(object? record)
    {
        if (record == null)
        {
            return;
        }

        _sendQueue.Enqueue(record);
        StartDrain();
    }

    private void StartDrain()
    {
        if (string.IsNullOrEmpty(_url) || Interlocked.CompareExchange(ref _sendInProgress, 1, 0) != 0)
        {
            return;
        }

        Drained = Task.Run(Drain);
    }

    private async Task Drain()
    {
        try
        {
            while (_sendQueue.TryDequeue(out var record))
            {
                var url = _url ?? "";
                var result = await _sendBehaviour.SendAsync(RequestData.Post(url, record)).ConfigureAwait(false);
                if (!result.Success)
                {
                    OnlineLog.Debug($"{AppLogsModel.NoLogPrefix} Send to {url} failed! statusCode={result.StatusCode} error={result.Error?.Split('\n')[0]}");
                }
            }
        }
        finally
        {
            Volatile.Write(ref _sendInProgress, 0);
        }
        // A record queued between the last dequeue and the flag being cleared still leaves.
        if (!_sendQueue.IsEmpty)
        {
            StartDrain();
        }
    }
}
