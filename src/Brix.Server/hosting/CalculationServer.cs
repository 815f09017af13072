/*
 * Wires the whole server together in its constructor and owns what outlives a single request: the
 * web application, the offline queue and the HTTP client. A caller constructs it, awaits
 * StartAsync, can then await WaitForShutdownAsync, and disposes it at the end.
 */
using Brix.Server.Definitions;

namespace Brix.Server.Hosting;

/// <summary>The calculation server on one Kestrel front end: every path goes to the router.</summary>
public sealed class CalculationServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly OfflineCalculationQueue _queue;
    private readonly HttpClient _client;

    public CalculationServer(ServerArguments arguments, Action<string> log)
    {
        Arguments = arguments;
        _queue = new OfflineCalculationQueue(arguments.MaxConcurrentSimulations, e => log("Offline calculation task failed: " + e));
        // Metrics read the queue through this delegate, so the queue has to exist first.
        var metrics = new ServerMetrics(_queue.Snapshot);
        var service = new CalculationService(new DefinitionsContainersManager(arguments.DefinitionsRoot), metrics, arguments.IsFightLogEnabled);
        // One client serves all result posts; a post still unanswered after 30 seconds is
        // cancelled.
        _client = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        var router = new CalculationRouter(arguments, service, _queue, metrics, new ResultPoster(_client, arguments.ResponseEndpoint, log), log);

        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);
        var b = arguments.BaseAddress;
        builder.WebHost.UseUrls(b.Scheme + "://" + b.Host + ":" + b.Port);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = CalculationRouter.MaxBodyBytes);
        _app = builder.Build();
        _app.Run(router.HandleAsync);
    }

    public ServerArguments Arguments { get; }

    public Task StartAsync() => _app.StartAsync();

    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        // Order matters: requests stop before the queue that they fill, and the client goes last
        // because queued calculations post their results through it.
        await _app.StopAsync().ConfigureAwait(false);
        await _queue.DisposeAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        _client.Dispose();
    }
}
