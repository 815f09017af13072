using System.Text;
using Brix.Server.Inputs;
using Brix.Server.Outputs;

namespace Brix.Server.Hosting;

/// <summary>
/// The wire format of the older front ends: every request is answered on its own connection with status 200,
/// no content type and the answer text; a request that cannot be read or calculated gets the error answer, and
/// "/offline" gets the whole offline answer instead of "ok" and a post. There is no metrics page. Offline
/// calculations still run under the offline bound and every request under the calculation bound.
/// </summary>
public sealed class DirectAnswer
{
    private readonly string _basePath;
    private readonly RequestReader _reader;
    private readonly CalculationRouter _router;
    private readonly CalculationGate _gate;
    private readonly OfflineCalculationQueue _queue;

    public DirectAnswer(ServerArguments arguments, RequestReader reader, CalculationRouter router, CalculationGate gate, OfflineCalculationQueue queue)
    {
        _basePath = arguments.BaseAddress.AbsolutePath.TrimEnd('/');
        _reader = reader;
        _router = router;
        _gate = gate;
        _queue = queue;
    }

    /// <summary>The answer text of one request; null when the server is too busy to take it.</summary>
    public async Task<string?> AnswerTextAsync(HttpContext context)
    {
        var path = (context.Request.PathBase + context.Request.Path).Value ?? string.Empty;
        var route = path.StartsWith(_basePath, StringComparison.Ordinal) ? ServerInputFactory.GetRoute(path[_basePath.Length..]) : null;
        if (route == null)
        {
            return ErrorOutputEnvelope.ForMessage("Invalid path: " + path);
        }

        var body = await RequestReader.ReceiveInTurnAsync(context, _gate).ConfigureAwait(false);
        if (body.Body == null)
        {
            return body.Status == StatusCodes.Status503ServiceUnavailable ? null : ErrorOutputEnvelope.ForMessage(body.Error!);
        }

        return await AnswerInTurnAsync(context, route, body).ConfigureAwait(false);
    }

    private async Task<string?> AnswerInTurnAsync(HttpContext context, string route, ReceivedBody body)
    {

        IServerInput input;
        long loadTime;
        try
        {
            var read = await _reader.ReadAsync(body, route).ConfigureAwait(false);
            if (read.Input == null)
            {
                return ErrorOutputEnvelope.ForMessage(read.Error!);
            }

            (input, loadTime) = (read.Input, read.LoadTime);
            if (input is not OfflineInput)
            {
                return _router.CalculateOrError(input, route, loadTime, context.RequestAborted);
            }
        }
        finally
        {
            _gate.Exit();
        }

        return await _queue.TryRunAsync(() => _router.CalculateOrError(input, route, loadTime, context.RequestAborted), context.RequestAborted).ConfigureAwait(false);
    }

    /// <summary>Writes an answer the older way: status 200, no content type; 503 with the error answer when busy.</summary>
    public static Task WriteAsync(HttpContext context, string? text)
    {
        context.Response.StatusCode = text == null ? StatusCodes.Status503ServiceUnavailable : StatusCodes.Status200OK;
        return context.Response.WriteAsync(text ?? ErrorOutputEnvelope.ForMessage(RequestReader.Busy), Encoding.UTF8);
    }
}
