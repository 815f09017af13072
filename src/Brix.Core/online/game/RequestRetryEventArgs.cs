/*
 * Carries the attempt number for CommandsRequestRetry handlers.
 */
namespace QuillMoor.Online;

public sealed class RequestRetryEventArgs(int attempt) : EventArgs
{
    public int Attempt { get; } = attempt;
}
