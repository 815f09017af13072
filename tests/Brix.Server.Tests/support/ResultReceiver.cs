using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Text;

namespace Brix.Server.Tests.Support;

/// <summary>
/// The test's own response endpoint: records every post (path and body). While closed it holds its replies,
/// so the server's posts of offline results wait until the test opens it.
/// </summary>
public sealed class ResultReceiver : IDisposable
{
    private readonly HttpListener _listener;
    private readonly ConcurrentQueue<(string Path, string Body)> _posts = new();
    private readonly SemaphoreSlim _received = new(0);
    private readonly TaskCompletionSource _open = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task _loop;

    public ResultReceiver(bool startOpen = true)
    {
        // A port is only known to be free when it is picked: another program may bind it before the listener does.
        for (var attempt = 1; ; attempt++)
        {
            var port = ServerProcess.FreePort();
            var listener = new HttpListener();
            listener.Prefixes.Add("http://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture) + "/");
            try
            {
                listener.Start();
            }
            catch (HttpListenerException) when (attempt < 3)
            {
                listener.Close();
                continue;
            }

            _listener = listener;
            Endpoint = "http://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture) + "/result";
            break;
        }

        if (startOpen)
        {
            Open();
        }

        _loop = Task.Run(LoopAsync);
    }

    public string Endpoint { get; }

    public IReadOnlyCollection<(string Path, string Body)> Posts => _posts.ToArray();

    public void Open() => _open.TrySetResult();

    /// <summary>Waits for <paramref name="count"/> posts in all; false when they do not come within the limit.</summary>
    public async Task<bool> WaitForAsync(int count, TimeSpan limit)
    {
        using var cts = new CancellationTokenSource(limit);
        try
        {
            while (_posts.Count < count)
            {
                await _received.WaitAsync(cts.Token);
            }
        }
        catch (OperationCanceledException)
        {
            return false;
        }

        return true;
    }

    public void Dispose()
    {
        Open();
        _listener.Close();
        try
        {
            _loop.Wait(5000);
        }
        catch (AggregateException)
        {
        }
    }

    private async Task LoopAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        var body = await reader.ReadToEndAsync();
        _posts.Enqueue((context.Request.Url!.AbsolutePath, body));
        _received.Release();
        await _open.Task;
        try
        {
            context.Response.StatusCode = 200;
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
        {
        }
    }
}
