using System.Text;
using Brix.Server.Definitions;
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

    /// <summary>How long a client may take to send its body; a trickling client must not hold a turn for long.</summary>
    public static readonly TimeSpan BodyReadLimit = TimeSpan.FromSeconds(30);

    private readonly string _basePath;
    private readonly string _definitionsRoot;
    private readonly CalculationService _service;
    private readonly OfflineCalculationQueue _queue;
    private readonly CalculationGate _gate;
    private readonly ServerMetrics _metrics;
    private readonly ResultPoster _poster;
    private readonly ILogger _log;
    private volatile bool _stopping;

    public CalculationRouter(ServerArguments arguments, CalculationService service, OfflineCalculationQueue queue, CalculationGate gate, ServerMetrics metrics, ResultPoster poster, ILogger log)
    {
        _basePath = arguments.BaseAddress.AbsolutePath.TrimEnd('/');
        _definitionsRoot = arguments.DefinitionsRoot;
        _service = service;
        _queue = queue;
        _gate = gate;
        _metrics = metrics;
        _poster = poster;
        _log = log;
    }

    /// <summary>From now on health answers 503 and no offline calculation is accepted.</summary>
    public void BeginStop() => _stopping = true;

    public async Task HandleAsync(HttpContext context)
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
            await WriteAsync(context, _stopping ? StatusCodes.Status503ServiceUnavailable : StatusCodes.Status200OK, "text/plain; charset=utf-8", _stopping ? "stopping" : "ok").ConfigureAwait(false);
            return;
        }

        var route = ServerInputFactory.GetRoute(path);
        if (route == null)
        {
            await WriteErrorAsync(context, StatusCodes.Status400BadRequest, "Invalid path: " + path).ConfigureAwait(false);
            return;
        }

        try
        {
            await HandleCalculationAsync(context, route).ConfigureAwait(false);
        }
        catch (Exception e) when (IsClientGone(e, context))
        {
            ServerLog.ClientGone(_log, route);
        }
    }

    private static bool IsClientGone(Exception e, HttpContext context) =>
        context.RequestAborted.IsCancellationRequested && e is OperationCanceledException or IOException;

    private async Task HandleCalculationAsync(HttpContext context, string route)
    {
        if (!await _gate.TryEnterAsync(context.RequestAborted).ConfigureAwait(false))
        {
            await RefuseAsync(context, route, StatusCodes.Status503ServiceUnavailable, "The server is busy").ConfigureAwait(false);
            return;
        }

        var inGate = true;
        try
        {
            (var input, var loadTime) = await ReadInputAsync(context, route).ConfigureAwait(false);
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
    private async Task<(IServerInput? Input, long LoadTime)> ReadInputAsync(HttpContext context, string route)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        deadline.CancelAfter(BodyReadLimit);
        try
        {
            var encoding = RequestEncoding(context.Request);
            IServerInput input;
            if (encoding.CodePage == Encoding.UTF8.CodePage)
            {
                input = await ServerInputFactory.GetServerInputAsync(context.Request.Body, route, deadline.Token).ConfigureAwait(false);
            }
            else
            {
                await using var utf8 = Encoding.CreateTranscodingStream(context.Request.Body, encoding, Encoding.UTF8, leaveOpen: true);
                input = await ServerInputFactory.GetServerInputAsync(utf8, route, deadline.Token).ConfigureAwait(false);
            }

            DefinitionsVersionPath.Resolve(_definitionsRoot, input.DefinitionsVersion);
            return (input, _service.CheckLimits(input));
        }
        catch (BadHttpRequestException e)
        {
            await RefuseAsync(context, route, e.StatusCode, e.StatusCode == StatusCodes.Status413PayloadTooLarge ? "Request body is too large" : e.Message).ConfigureAwait(false);
        }
        catch (InvalidDataException e)
        {
            await RefuseAsync(context, route, StatusCodes.Status400BadRequest, e.Message).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
        {
            await RefuseAsync(context, route, StatusCodes.Status408RequestTimeout, "Request body was not sent in time").ConfigureAwait(false);
        }

        return (null, 0);
    }

    /// <summary>The declared character set; a 415 for one the server cannot read.</summary>
    private static Encoding RequestEncoding(HttpRequest request)
    {
        var charset = request.GetTypedHeaders().ContentType?.Charset.Value;
        if (string.IsNullOrEmpty(charset))
        {
            return Encoding.UTF8;
        }

        Encoding encoding;
        try
        {
            encoding = Encoding.GetEncoding(charset.Trim('"'));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException)
        {
            throw new BadHttpRequestException("Unsupported character set: " + charset, StatusCodes.Status415UnsupportedMediaType);
        }

        // UTF-7 can smuggle markup past filters and is read nowhere else.
        if (encoding.CodePage == 65000)
        {
            throw new BadHttpRequestException("Unsupported character set: " + charset, StatusCodes.Status415UnsupportedMediaType);
        }

        return encoding;
    }

    private async Task QueueOfflineAsync(HttpContext context, OfflineServerInput offline, string route, long loadTime)
    {
        if (_stopping || !_queue.TryEnqueue(() => CalculateAndPostAsync(offline, route, loadTime), () => RefuseOnStopAsync(offline)))
        {
            await RefuseAsync(context, route, StatusCodes.Status503ServiceUnavailable, _stopping ? "The server is stopping" : "The offline queue is full").ConfigureAwait(false);
            return;
        }

        await WriteAsync(context, StatusCodes.Status200OK, "text/plain; charset=utf-8", "ok").ConfigureAwait(false);
    }

    private async Task CalculateLegacyAsync(HttpContext context, IServerInput input, string route, long loadTime)
    {
        var aborted = context.RequestAborted;
        var answer = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var queued = !_stopping && _queue.TryEnqueue(
            () =>
            {
                // A client that left while its request waited costs no calculation, and one that leaves stops it.
                try
                {
                    answer.TrySetResult(aborted.IsCancellationRequested ? null : CalculateOrError(input, route, loadTime, aborted));
                }
                catch (OperationCanceledException)
                {
                    answer.TrySetResult(null);
                }

                return Task.CompletedTask;
            },
            () =>
            {
                answer.TrySetResult(null);
                return Task.CompletedTask;
            });
        if (!queued)
        {
            await RefuseAsync(context, route, StatusCodes.Status503ServiceUnavailable, _stopping ? "The server is stopping" : "The offline queue is full").ConfigureAwait(false);
            return;
        }

        var text = await answer.Task.WaitAsync(aborted).ConfigureAwait(false);
        if (text == null)
        {
            await RefuseAsync(context, route, StatusCodes.Status503ServiceUnavailable, "The server is stopping").ConfigureAwait(false);
            return;
        }

        await WriteAsync(context, StatusCodes.Status200OK, "application/json", text).ConfigureAwait(false);
    }

    /// <summary>The answer text, or the error answer of a failed calculation; a client that has gone stops the calculation.</summary>
    private string CalculateOrError(IServerInput input, string route, long loadTime, CancellationToken cancellation)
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

    private async Task CalculateAndPostAsync(OfflineServerInput input, string route, long loadTime)
    {
        var player = input.Player!.Id;
        string answer;
        try
        {
            answer = _service.Calculate(input, route, loadTime, CancellationToken.None);
        }
        catch (Exception e)
        {
            ServerLog.OfflineFailed(_log, input.CalculationId, e);
            await _poster.PostErrorAsync(player, input.CalculationId, ErrorOutputEnvelope.Get(e)).ConfigureAwait(false);
            return;
        }

        await _poster.PostResultAsync(player, input.CalculationId, answer).ConfigureAwait(false);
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

    private static Task WriteErrorAsync(HttpContext context, int status, string message) =>
        WriteAsync(context, status, "application/json", ErrorOutputEnvelope.ForMessage(message));

    private static Task WriteAsync(HttpContext context, int status, string contentType, string text)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = contentType;
        return context.Response.WriteAsync(text, Encoding.UTF8);
    }
}
