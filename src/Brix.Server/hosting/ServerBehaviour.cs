using System.Diagnostics;
using Brix.Server.Definitions;
using Microsoft.Extensions.Logging.Console;

namespace Brix.Server.Hosting;

/// <summary>
/// The calculation server on one Kestrel front end: every path goes to the router. On a stop signal it takes
/// no more requests, refuses (posts an error for) each queued offline calculation, and lets the running ones
/// finish and post their results before the process ends.
/// </summary>
public sealed class ServerBehaviour : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly OfflineCalculationQueue _queue;
    private readonly CalculationRouter _router;
    private readonly HttpClient _client;
    private readonly ILogger _log;
    private readonly EngineHttpServer? _engine;
    private readonly DefinitionsContainersManager _definitions;
    private readonly CalculationGate _gate;
    private readonly CancellationTokenSource _warmUpStop = new();
    private readonly RouteWarmUp? _routeWarmUp;
    private Task<string?> _warmUp = Task.FromResult<string?>(null);

    public ServerBehaviour(ServerArguments arguments)
    {
        Arguments = arguments;
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(o =>
        {
            o.SingleLine = true;
            o.UseUtcTimestamp = true;
            o.TimestampFormat = "yyyy-MM-ddTHH:mm:ss.fffZ ";
        }).SetMinimumLevel(LogLevel.Information);

        // Standard output carries only the listening line; every log line goes to standard error.
        builder.Services.Configure<ConsoleLoggerOptions>(o => o.LogToStandardErrorThreshold = LogLevel.Trace);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        var b = arguments.BaseAddress;
        builder.WebHost.UseUrls(b.Scheme + "://" + b.Host + ":" + b.Port);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = CalculationRouter.MaxBodyBytes);
        // The drain after a stop signal and the calculations running then both fit in the time an orchestrator gives.
        builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = TimeSpan.FromSeconds(25));
        CalculationRouter? router = null;
        builder.Services.AddHostedService(_ => new StopDrain(router!));
        _app = builder.Build();

        _log = _app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Brix.Server");
        _queue = new OfflineCalculationQueue(arguments.MaxConcurrentSimulations, e => ServerLog.OfflineTaskFailed(_log, e));
        var metrics = new ServerMetrics(_queue.Snapshot);
        _definitions = new DefinitionsContainersManager(arguments.DefinitionsRoot);
        var service = new CalculationService(_definitions, metrics, arguments.IsFightLogEnabled);
        _client = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        var gate = _gate = new CalculationGate(Environment.ProcessorCount, MaxWaitingRequests);
        // Only this front end posts offline results; the others answer them on the request's own connection.
        _routeWarmUp = arguments.ListenerType == HttpListenerType.QueueWithMetrics ? new RouteWarmUp(_client, arguments.BaseAddress) : null;
        _router = router = new CalculationRouter(arguments, service, _queue, gate, metrics, new ResultPoster(_client, arguments.ResponseEndpoint, _log), _log) { WarmUp = _routeWarmUp };
        var direct = new DirectAnswer(arguments, new RequestReader(arguments.DefinitionsRoot, service), _router, gate, _queue);
        switch (arguments.ListenerType)
        {
            case HttpListenerType.Old:
                _app.Run(new HttpServer(direct).HandleAsync);
                break;
            case HttpListenerType.Engine:
                _engine = new EngineHttpServer(direct);
                _app.Run(_engine.HandleAsync);
                break;
            default:
                _app.Run(_router.HandleAsync);
                break;
        }

        _app.Lifetime.ApplicationStopping.Register(OnStopping);
    }

    /// <summary>Requests allowed to wait for a calculation turn before more are refused with 503.</summary>
    public static int MaxWaitingRequests => 64 * Environment.ProcessorCount;

    public ServerArguments Arguments { get; }

    public async Task StartAsync()
    {
        // The fight code warms while the host starts and after, until the runtime has compiled it or the limit is
        // reached; requests that come meanwhile are answered and go first. Then one offline request of the warmed
        // version runs the route itself. Ready (the listening line, health "ok") after it.
        var started = Stopwatch.GetTimestamp();
        _warmUp = DefinitionsWarmUp.Start(Arguments.DefinitionsRoot, _definitions, TimeSpan.FromSeconds(Arguments.WarmUpSeconds), IsCalculating, _log, _warmUpStop.Token);
        _router.IsWarmingUp = !_warmUp.IsCompleted;
        await _app.StartAsync().ConfigureAwait(false);
        await ServerWarmUp.RunAsync(_client, Arguments.BaseAddress, _log).ConfigureAwait(false);
        var warmed = await _warmUp.ConfigureAwait(false);
        if (warmed != null && _routeWarmUp != null)
        {
            var request = DefinitionsWarmUp.Request(_definitions.Get(warmed).DefinitionsModel, warmed);
            await _routeWarmUp.RunAsync(request, _log, _warmUpStop.Token).ConfigureAwait(false);
        }

        _router.IsWarmingUp = false;
        var readyAfter = (long)Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        ServerLog.Ready(_log, readyAfter);
        ServerLog.Listening(_log, Arguments.BaseAddress, Arguments.DefinitionsRoot, Arguments.MaxConcurrentSimulations, Arguments.ResponseEndpoint);
        if (!Arguments.HasResponseEndpoint)
        {
            ServerLog.EndpointMissing(_log, Arguments.ResponseEndpoint);
        }

        if (Arguments.IsResponseEndpointSelf)
        {
            ServerLog.EndpointIsSelf(_log, Arguments.ResponseEndpoint);
        }
    }

    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        if (_engine != null)
        {
            await _engine.DisposeAsync().ConfigureAwait(false);
        }

        await _queue.DisposeAsync().ConfigureAwait(false);
        await _warmUpStop.CancelAsync().ConfigureAwait(false);
        await _warmUp.ConfigureAwait(false);
        _warmUpStop.Dispose();
        ServerLog.Stopped(_log);
        await _app.DisposeAsync().ConfigureAwait(false);
        _client.Dispose();
    }

    // A calculation request being read or calculated, or an offline calculation queued or running.
    private bool IsCalculating()
    {
        (var queued, var running, _) = _queue.Snapshot();
        return _gate.IsInUse || queued > 0 || running > 0;
    }

    private void OnStopping()
    {
        _router.BeginStop();
        _warmUpStop.Cancel();
        (var queued, var running, _) = _queue.Snapshot();
        ServerLog.Stopping(_log, queued, running);

        // Refusals are posted now, while the host is still up; running calculations finish in DisposeAsync.
        _ = _queue.StopAsync();
    }
}
