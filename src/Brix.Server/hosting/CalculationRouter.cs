using System.Text;
using Brix.Server.Definitions;
using Brix.Server.Inputs;
using Brix.Server.Outputs;

namespace Brix.Server.Hosting;

/// <summary>
/// Answers every request: "metrics" at once, "offline" with "ok" once queued (the result is posted later),
/// every other calculation with its answer. A request that cannot be read gets a 400 (413 when too large)
/// and a calculation that fails a 500, each with a JSON error; neither stops the server.
/// </summary>
public sealed class CalculationRouter
{
    public const long MaxBodyBytes = 4 * 1024 * 1024;

    private readonly string _basePath;
    private readonly string _definitionsRoot;
    private readonly CalculationService _service;
    private readonly OfflineCalculationQueue _queue;
    private readonly ServerMetrics _metrics;
    private readonly ResultPoster _poster;
    private readonly Action<string> _log;

    public CalculationRouter(ServerArguments arguments, CalculationService service, OfflineCalculationQueue queue, ServerMetrics metrics, ResultPoster poster, Action<string> log)
    {
        _basePath = arguments.BaseAddress.AbsolutePath.TrimEnd('/');
        _definitionsRoot = arguments.DefinitionsRoot;
        _service = service;
        _queue = queue;
        _metrics = metrics;
        _poster = poster;
        _log = log;
    }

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

        var route = ServerInputFactory.GetRoute(path);
        if (route == null)
        {
            await WriteErrorAsync(context, StatusCodes.Status400BadRequest, "Invalid path: " + path).ConfigureAwait(false);
            return;
        }

        IServerInput input;
        try
        {
            var body = await ReadBodyAsync(context).ConfigureAwait(false);
            input = ServerInputFactory.GetServerInput(body, route);
            DefinitionsVersionPath.Resolve(_definitionsRoot, input.DefinitionsVersion);
        }
        catch (BadHttpRequestException e)
        {
            await WriteErrorAsync(context, e.StatusCode, e.StatusCode == StatusCodes.Status413PayloadTooLarge ? "Request body is too large" : e.Message).ConfigureAwait(false);
            return;
        }
        catch (InvalidDataException e)
        {
            await WriteErrorAsync(context, StatusCodes.Status400BadRequest, e.Message).ConfigureAwait(false);
            return;
        }

        if (input is OfflineServerInput offline)
        {
            if (!_queue.TryEnqueue(() => CalculateAndPostAsync(offline, route)))
            {
                await WriteErrorAsync(context, StatusCodes.Status503ServiceUnavailable, "The offline queue is full").ConfigureAwait(false);
                return;
            }

            await WriteAsync(context, StatusCodes.Status200OK, "text/plain; charset=utf-8", "ok").ConfigureAwait(false);
            return;
        }

        string answer;
        try
        {
            answer = _service.Calculate(input, route);
        }
        catch (Exception e)
        {
            _log("Calculation failed on /" + route + ": " + e);
            await WriteAsync(context, StatusCodes.Status500InternalServerError, "application/json", ErrorOutputEnvelope.Get(e)).ConfigureAwait(false);
            return;
        }

        await WriteAsync(context, StatusCodes.Status200OK, "application/json", answer).ConfigureAwait(false);
    }

    private static async Task<string> ReadBodyAsync(HttpContext context)
    {
        var encoding = Encoding.UTF8;
        var charset = context.Request.GetTypedHeaders().ContentType?.Charset.Value;
        if (!string.IsNullOrEmpty(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                throw new InvalidDataException("Unknown character set: " + charset);
            }
        }

        using var reader = new StreamReader(context.Request.Body, encoding);
        return await reader.ReadToEndAsync(context.RequestAborted).ConfigureAwait(false);
    }

    private static Task WriteErrorAsync(HttpContext context, int status, string message) =>
        WriteAsync(context, status, "application/json", ErrorOutputEnvelope.ForMessage(message));

    private static Task WriteAsync(HttpContext context, int status, string contentType, string text)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = contentType;
        return context.Response.WriteAsync(text, Encoding.UTF8);
    }

    private async Task CalculateAndPostAsync(OfflineServerInput input, string route)
    {
        var player = input.Player!.Id;
        string answer;
        try
        {
            answer = _service.Calculate(input, route);
        }
        catch (Exception e)
        {
            _log("Offline calculation " + input.CalculationId + " failed: " + e);
            await _poster.PostErrorAsync(player, input.CalculationId, ErrorOutputEnvelope.Get(e)).ConfigureAwait(false);
            return;
        }

        await _poster.PostResultAsync(player, input.CalculationId, answer).ConfigureAwait(false);
    }
}
