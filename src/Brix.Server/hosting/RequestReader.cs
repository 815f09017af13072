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

    private readonly string _definitionsRoot;
    private readonly CalculationService _service;

    public RequestReader(string definitionsRoot, CalculationService service)
    {
        _definitionsRoot = definitionsRoot;
        _service = service;
    }

    public async Task<ReadRequest> ReadAsync(HttpContext context, string route)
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
            return new ReadRequest(input, _service.CheckLimits(input), StatusCodes.Status200OK, null);
        }
        catch (BadHttpRequestException e)
        {
            return Refused(e.StatusCode, e.StatusCode == StatusCodes.Status413PayloadTooLarge ? "Request body is too large" : e.Message);
        }
        catch (InvalidDataException e)
        {
            return Refused(StatusCodes.Status400BadRequest, e.Message);
        }
        catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
        {
            return Refused(StatusCodes.Status408RequestTimeout, "Request body was not sent in time");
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

/// <summary>A read request: its input and definitions load time, or the status and reason it was refused with.</summary>
public sealed record ReadRequest(IServerInput? Input, long LoadTime, int Status, string? Error);
