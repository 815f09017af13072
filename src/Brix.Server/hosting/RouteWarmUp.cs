using System.Security.Cryptography;
using System.Text;

namespace Brix.Server.Hosting;

/// <summary>
/// One offline request sent to the server's own listener before it reports ready, once its fight code is warm:
/// the host's request body, the reader, the gate, the queue, the calculation on a queue thread, the answer text and
/// the result post otherwise run for the first time on the backend's first request. Its result goes to the server's
/// own health route instead of the response endpoint, and its calculation is not counted in the metrics. Only a
/// request that carries this start's random token is taken for it, and only while it runs.
/// </summary>
public sealed class RouteWarmUp
{
    public const string TokenHeader = "X-Brix-Warm-Up";

    // A loaded machine calculates an eight hours' request in well under a second; a warm-up that takes longer gives up.
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    private readonly string _token = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
    private readonly TaskCompletionSource _posted = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly HttpClient _client;
    private readonly Uri _offline;
    private volatile bool _isRunning;

    public RouteWarmUp(HttpClient client, Uri baseAddress)
    {
        _client = client;
        _offline = ServerWarmUp.Loopback(baseAddress, ServerInputFactory.Offline);
        Poster = ResultPoster.ToOneAddress(client, ServerWarmUp.Loopback(baseAddress, CalculationRouter.Health).ToString());
    }

    /// <summary>Where the warm-up's result goes: the server's own health route, which reads no body.</summary>
    public ResultPoster Poster { get; }

    /// <summary>Whether <paramref name="context"/> is the warm-up's own request.</summary>
    public bool Claims(HttpContext context) =>
        _isRunning
        && context.Request.Headers.TryGetValue(TokenHeader, out var token)
        && token.Count == 1
        && string.Equals(token[0], _token, StringComparison.Ordinal);

    /// <summary>The warm-up's result has been posted (or its failure reported).</summary>
    public void Posted() => _posted.TrySetResult();

    /// <summary>Sends <paramref name="request"/> to the offline route and waits until its result is posted; a failure only leaves the first request slower.</summary>
    public async Task RunAsync(string request, ILogger log, CancellationToken stop)
    {
        _isRunning = true;
        try
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop);
            timeout.CancelAfter(Limit);
            using var message = new HttpRequestMessage(HttpMethod.Post, _offline) { Content = new StringContent(request, Encoding.UTF8, "application/json") };
            message.Headers.Add(TokenHeader, _token);
            using var reply = await _client.SendAsync(message, timeout.Token).ConfigureAwait(false);
            if (reply.IsSuccessStatusCode)
            {
                await _posted.Task.WaitAsync(timeout.Token).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            ServerLog.WarmUpFailed(log, e.Message);
        }
        finally
        {
            _isRunning = false;
        }
    }
}
