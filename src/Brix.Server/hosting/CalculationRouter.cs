using System.Text;
using Brix.Server.Inputs;
using Brix.Server.Outputs;

namespace Brix.Server.Hosting;

/// <summary>
/// Answers every request: "metrics" and "health" at once, "offline" with "ok" once queued (the result is
/// posted later), the legacy offline request once the queue has calculated it, and every other calculation
/// with its answer. A request that cannot be read gets a 400 (413 too large, 415 for a character set the
/// server cannot read); a calculation that fails is answered with status 200 and its error, which the
/// backend reads like any answer; a full line of waiting requests is refused with 503.
/// </summary>
public sealed class CalculationRouter
{
    public const long MaxBodyBytes = 4 * 1024 * 1024;
    public const string Health = "health";

    private readonly string _basePath;
    private readonly RequestReader _reader;
    private readonly CalculationService _service;
    private readonly OfflineCalculationQueue _queue;
    private readonly CalculationGate _gate;
    private readonly ServerMetrics _metrics;
    private readonly ResultPoster _poster;
    private readonly ILogger _log;
    private volatile bool _stopping;
    private volatile bool _warmingUp;
    private int _inFlight;
    private long _lastArrival;

    public CalculationRouter(ServerArguments arguments, CalculationService service, OfflineCalculationQueue queue, CalculationGate gate, ServerMetrics metrics, ResultPoster poster, ILogger log)
    {
        _basePath = arguments.BaseAddress.AbsolutePath.TrimEnd('/');
        _reader = new RequestReader(arguments.DefinitionsRoot, service);
        _service = service;
        _queue = queue;
        _gate = gate;
        _metrics = metrics;
        _poster = poster;
        _log = log;
    }

    /// <summary>
    /// From now on health answers 503 and every calculation request that has no turn yet, waiting ones included,
    /// gets a 503 "stopping" answer; the running ones finish and answer.
    /// </summary>
    public void BeginStop()
    {
        _stopping = true;
        _gate.Close();
    }

    /// <summary>
    /// While true, health answers 503 "warming up": the server answers calculations, but a balancer should
    /// send them elsewhere until its fight code is warm.
    /// </summary>
    public bool IsWarmingUp
    {
        get => _warmingUp;
        set => _warmingUp = value;
    }

    /// <summary>The server's own start-up request, whose result goes back to it uncounted; none when it sends none.</summary>
    public RouteWarmUp? WarmUp { get; init; }

    /// <summary>Requests being handled now, and when the last one came in (milliseconds since the machine started).</summary>
    public (int InFlight, long LastArrival) Traffic => (Volatile.Read(ref _inFlight), Interlocked.Read(ref _lastArrival));

    public async Task HandleAsync(HttpContext context)
    {
        Interlocked.Increment(ref _inFlight);
        Interlocked.Exchange(ref _lastArrival, Environment.TickCount64);
        try
        {
            await RouteAsync(context).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    private async Task RouteAsync(HttpContext context)
    {
        var path = (context.Request.PathBase + context.Request.Path).Value ?? string.Empty;
        if (!path.StartsWith(_basePath, StringComparison.Ordinal))
        {
            await WriteErrorAsync(context, StatusCodes.Status400BadRequest, "Invalid path: " + path).ConfigureAwait(false);
            return;
        }

        path = path[_basePath.Length..];
        if (path == "/" + ServerInputFactory.Metrics)
        {
            context.Response.ContentType = "text/plain; version=0.0.4; charset=utf-8";
            await _metrics.WriteAsync(context.Response.Body, context.RequestAborted).ConfigureAwait(false);
            return;
        }

        if (path == "/" + Health)
        {
            var health = _stopping ? "stopping" : _warmingUp ? "warming up" : "ok";
            await WriteAsync(context, health == "ok" ? StatusCodes.Status200OK : StatusCodes.Status503ServiceUnavailable, "text/plain; charset=utf-8", health).ConfigureAwait(false);
            return;
        }

        var route = ServerInputFactory.GetRoute(path);
        if (route == null)
        {
            await WriteErrorAsync(context, StatusCodes.Status400BadRequest, "Invalid path: " + path).ConfigureAwait(false);
            return;
        }

        if (!HttpMethods.IsPost(context.Request.Method))
        {
            context.Response.Headers.Allow = HttpMethods.Post;
            await RefuseAsync(context, route, StatusCodes.Status405MethodNotAllowed, context.Request.Method + " is not allowed on " + path + "; use POST").ConfigureAwait(false);
            return;
        }

        try
        {
            await HandleCalculationAsync(context, route).ConfigureAwait(false);
        }
        catch (Exception e) when (IsClientGone(e, context))
        {
            DropGoneClient(context, route);
        }
    }

    // Nobody is there to answer; the connection is ended here, so the server does not try to read the rest of its body.
    private void DropGoneClient(HttpContext context, string route)
    {
        ServerLog.ClientGone(_log, route);
        context.Abort();
    }

    // A reset connection shows as a reset error even before the request is marked aborted.
    private static bool IsClientGone(Exception e, HttpContext context) =>
        e is Microsoft.AspNetCore.Connections.ConnectionResetException
        || (context.RequestAborted.IsCancellationRequested && e is OperationCanceledException or IOException);

    private async Task HandleCalculationAsync(HttpContext context, string route)
    {
        if (_stopping)
        {
            await RefuseAsync(context, route, StatusCodes.Status503ServiceUnavailable, RequestReader.Stopping).ConfigureAwait(false);
            return;
        }

        var body = await RequestReader.ReceiveInTurnAsync(context, _gate).ConfigureAwait(false);
        if (body.Status == RequestReader.ClientGone)
        {
            DropGoneClient(context, route);
            return;
        }

        if (body.Body == null)
        {
            await RefuseAsync(context, route, body.Status, body.Error!).ConfigureAwait(false);
            return;
        }

        await CalculateInTurnAsync(context, route, body).ConfigureAwait(false);
    }

    private async Task CalculateInTurnAsync(HttpContext context, string route, ReceivedBody body)
    {
        var inGate = true;
        try
        {
            (var input, var loadTime) = await ReadInputAsync(context, route, body).ConfigureAwait(false);
            if (input == null)
            {
                return;
            }

            if (input is OfflineServerInput offline)
            {
                _gate.Exit();
                inGate = false;
                await QueueOfflineAsync(context, offline, route, loadTime).ConfigureAwait(false);
                return;
            }

            if (input is OfflineServerInputOLD)
            {
                // Every offline calculation runs under the offline bound, the legacy one included.
                _gate.Exit();
                inGate = false;
                await CalculateLegacyAsync(context, input, route, loadTime).ConfigureAwait(false);
                return;
            }

            var answer = CalculateOrError(input, route, loadTime, context.RequestAborted);
            await WriteAsync(context, StatusCodes.Status200OK, "application/json", answer).ConfigureAwait(false);
        }
        finally
        {
            if (inGate)
            {
                _gate.Exit();
            }
        }
    }

    /// <summary>The request's validated input and its definitions load time, or no input when it was refused (already answered).</summary>
    private async Task<(IServerInput? Input, long LoadTime)> ReadInputAsync(HttpContext context, string route, ReceivedBody body)
    {
        var read = await _reader.ReadAsync(body, route).ConfigureAwait(false);
        if (read.Input == null)
        {
            await RefuseAsync(context, route, read.Status, read.Error!).ConfigureAwait(false);
        }

        return (read.Input, read.LoadTime);
    }

    private async Task QueueOfflineAsync(HttpContext context, OfflineServerInput offline, string route, long loadTime)
    {
        var warmUp = WarmUp != null && WarmUp.Claims(context) ? WarmUp : null;
        if (_stopping || !_queue.TryEnqueue(() => CalculateAndPostAsync(offline, route, loadTime, warmUp), () => RefuseOnStopAsync(offline)))
        {
            await RefuseAsync(context, route, StatusCodes.Status503ServiceUnavailable, _stopping ? RequestReader.Stopping : "The offline queue is full").ConfigureAwait(false);
            return;
        }

        await WriteAsync(context, StatusCodes.Status200OK, "text/plain; charset=utf-8", "ok").ConfigureAwait(false);
    }

    private async Task CalculateLegacyAsync(HttpContext context, IServerInput input, string route, long loadTime)
    {
        var text = _stopping ? null : await _queue.TryRunAsync(() => CalculateOrError(input, route, loadTime, context.RequestAborted), context.RequestAborted).ConfigureAwait(false);
        if (text == null)
        {
            await RefuseAsync(context, route, StatusCodes.Status503ServiceUnavailable, _stopping ? RequestReader.Stopping : "The offline queue is full").ConfigureAwait(false);
            return;
        }

        await WriteAsync(context, StatusCodes.Status200OK, "application/json", text).ConfigureAwait(false);
    }

    /// <summary>The answer text, or the error answer of a failed calculation; a client that has gone stops the calculation.</summary>
    internal string CalculateOrError(IServerInput input, string route, long loadTime, CancellationToken cancellation)
    {
        try
        {
            return _service.Calculate(input, route, loadTime, cancellation);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            throw;
        }
        catch (Exception e)
        {
            ServerLog.CalculationFailed(_log, route, e);
            return ErrorOutputEnvelope.Get(e);
        }
    }

    private async Task CalculateAndPostAsync(OfflineServerInput input, string route, long loadTime, RouteWarmUp? warmUp)
    {
        var poster = warmUp?.Poster ?? _poster;
        try
        {
            await CalculateAndPostAsync(input, route, loadTime, poster, warmUp == null).ConfigureAwait(false);
        }
        finally
        {
            warmUp?.Posted();
        }
    }

    private async Task CalculateAndPostAsync(OfflineServerInput input, string route, long loadTime, ResultPoster poster, bool isCounted)
    {
        var player = input.Player!.Id;
        string answer;
        try
        {
            answer = _service.Calculate(input, route, loadTime, CancellationToken.None, isCounted);
        }
        catch (Exception e)
        {
            ServerLog.OfflineFailed(_log, input.CalculationId, e);
            await poster.PostErrorAsync(player, input.CalculationId, ErrorOutputEnvelope.Get(e)).ConfigureAwait(false);
            return;
        }

        await poster.PostResultAsync(player, input.CalculationId, answer).ConfigureAwait(false);
    }

    private Task RefuseOnStopAsync(OfflineServerInput input)
    {
        ServerLog.OfflineRefusedOnStop(_log, input.CalculationId);
        return _poster.PostErrorAsync(input.Player!.Id, input.CalculationId, ErrorOutputEnvelope.ForMessage("The server stopped before this calculation started"));
    }

    private Task RefuseAsync(HttpContext context, string route, int status, string message)
    {
        ServerLog.Refused(_log, route, status, message);
        return WriteErrorAsync(context, status, message);
    }

    private Task WriteErrorAsync(HttpContext context, int status, string message) =>
        WriteAsync(context, status, "application/json", ErrorOutputEnvelope.ForMessage(message));

    private Task WriteAsync(HttpContext context, int status, string contentType, string text)
    {
        context.Response.StatusCode = status;
        if (_stopping)
        {
            // The connection goes with this answer: the listener closes soon.
            context.Response.Headers.Connection = "close";
        }

        context.Response.ContentType = contentType;
        return context.Response.WriteAsync(text, Encoding.UTF8);
    }
}
