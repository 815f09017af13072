using System.Text;
using Brix.Server.Definitions;
using Brix.Server.Inputs;

namespace Brix.Server.Hosting;

/// <summary>
/// Reads a request body straight into its validated input, in the character set it declares, and checks it
/// against the game's limits. A request that cannot be used gives its status and reason instead, for each
/// front end to answer in its own wire format.
/// </summary>
public sealed class RequestReader
{
    /// <summary>How long a client may take to send its body; a trickling client must not hold a turn for long.</summary>
    public static readonly TimeSpan BodyReadLimit = TimeSpan.FromSeconds(30);

    public const string Busy = "The server is busy";

    public const string Stopping = "The server is stopping";

    /// <summary>The status of a request whose client hung up before its body was in; nothing is answered.</summary>
    public const int ClientGone = 499;

    private readonly string _definitionsRoot;
    private readonly CalculationService _service;

    public RequestReader(string definitionsRoot, CalculationService service)
    {
        _definitionsRoot = definitionsRoot;
        _service = service;
    }

    /// <summary>
    /// The whole body, read within its size and time limits before the request asks for a calculation turn,
    /// so a client sending slowly holds no turn. Every read has finished or been cancelled when this returns,
    /// so nothing is still reading when the answer completes.
    /// </summary>
    public static async Task<ReceivedBody> ReceiveAsync(HttpContext context)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        deadline.CancelAfter(BodyReadLimit);
        try
        {
            var encoding = RequestEncoding(context.Request);
            var declared = context.Request.ContentLength ?? 0;
            var body = new MemoryStream((int)Math.Clamp(declared, 0, CalculationRouter.MaxBodyBytes));
            await context.Request.Body.CopyToAsync(body, deadline.Token).ConfigureAwait(false);
            if (body.Length > CalculationRouter.MaxBodyBytes)
            {
                return ReceivedBody.Refused(StatusCodes.Status413PayloadTooLarge, "Request body is too large");
            }

            body.Position = 0;
            return new ReceivedBody(body, encoding, StatusCodes.Status200OK, null);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status400BadRequest && EndedEarly(context.Request, e))
        {
            return ReceivedBody.Refused(ClientGone, e.Message);
        }
        catch (BadHttpRequestException e)
        {
            return ReceivedBody.Refused(e.StatusCode, e.StatusCode == StatusCodes.Status413PayloadTooLarge ? "Request body is too large" : e.Message);
        }
        catch (IOException e)
        {
            // The connection was reset while the body came in.
            return ReceivedBody.Refused(ClientGone, e.Message);
        }
        catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
        {
            return ReceivedBody.Refused(StatusCodes.Status408RequestTimeout, "Request body was not sent in time");
        }
    }

    /// <summary>
    /// Takes an admission place, receives the body, then waits for a calculation turn; the admission place is
    /// given back before this returns. A body with content means the turn is taken and must be ended with
    /// <see cref="CalculationGate.Exit"/>; otherwise the refusal says why (503 <see cref="Busy"/> when the server
    /// is too busy).
    /// </summary>
    public static async Task<ReceivedBody> ReceiveInTurnAsync(HttpContext context, CalculationGate gate)
    {
        if (!gate.TryAdmit())
        {
            return ReceivedBody.Refused(StatusCodes.Status503ServiceUnavailable, gate.IsClosed ? Stopping : Busy);
        }

        try
        {
            var body = await ReceiveAsync(context).ConfigureAwait(false);
            if (body.Body != null && !await gate.TryEnterAsync(context.RequestAborted).ConfigureAwait(false))
            {
                return ReceivedBody.Refused(StatusCodes.Status503ServiceUnavailable, gate.IsClosed ? Stopping : Busy);
            }

            return body;
        }
        finally
        {
            // In its turn the request is bounded by the turn.
            gate.Leave();
        }
    }

    // The client closed its side before sending the body it announced: a hang-up, not a malformed request.
    private static bool EndedEarly(HttpRequest request, BadHttpRequestException e) =>
        request.ContentLength is > 0 && e.Message.StartsWith("Unexpected end of request content", StringComparison.Ordinal);

    /// <summary>A received body turned into its validated input, checked against the game's limits.</summary>
    public async Task<ReadRequest> ReadAsync(ReceivedBody received, string route)
    {
        if (received.Body == null)
        {
            return Refused(received.Status, received.Error!);
        }

        try
        {
            IServerInput input;
            if (received.Encoding!.CodePage == Encoding.UTF8.CodePage)
            {
                input = await ServerInputFactory.GetServerInputAsync(received.Body, route, CancellationToken.None).ConfigureAwait(false);
            }
            else
            {
                await using var utf8 = Encoding.CreateTranscodingStream(received.Body, received.Encoding, Encoding.UTF8, leaveOpen: true);
                input = await ServerInputFactory.GetServerInputAsync(utf8, route, CancellationToken.None).ConfigureAwait(false);
            }

            DefinitionsVersionPath.Resolve(_definitionsRoot, input.DefinitionsVersion);
            return new ReadRequest(input, _service.CheckLimits(input), StatusCodes.Status200OK, null);
        }
        catch (InvalidDataException e)
        {
            return Refused(StatusCodes.Status400BadRequest, e.Message);
        }
    }

    private static ReadRequest Refused(int status, string error) => new(null, 0, status, error);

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
}

/// <summary>A received body and the character set it declared, or the status and reason it was refused with.</summary>
public sealed record ReceivedBody(MemoryStream? Body, Encoding? Encoding, int Status, string? Error)
{
    public static ReceivedBody Refused(int status, string error) => new(null, null, status, error);
}

/// <summary>A read request: its input and definitions load time, or the status and reason it was refused with.</summary>
public sealed record ReadRequest(IServerInput? Input, long LoadTime, int Status, string? Error);
