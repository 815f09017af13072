namespace Brix.Server.Hosting;

/// <summary>The old front end: every request answered directly on its own connection, many at once.</summary>
public sealed class HttpServer
{
    private readonly DirectAnswer _answer;

    public HttpServer(DirectAnswer answer) => _answer = answer;

    public async Task HandleAsync(HttpContext context)
    {
        try
        {
            await DirectAnswer.WriteAsync(context, await _answer.AnswerTextAsync(context).ConfigureAwait(false)).ConfigureAwait(false);
        }
        catch (Exception e) when (context.RequestAborted.IsCancellationRequested && e is OperationCanceledException or IOException)
        {
            // The client has gone; there is nobody to answer.
        }
    }
}
