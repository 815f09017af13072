using System.Threading.Channels;

namespace Brix.Server.Hosting;

/// <summary>
/// The engine-thread front end: requests wait in arrival order and one loop answers them one at a time, each
/// read, calculated and written before the next is taken. A full line of waiting requests is refused with 503.
/// </summary>
public sealed class EngineHttpServer : IAsyncDisposable
{
    public const int MaxWaiting = 1000;

    private readonly DirectAnswer _answer;
    private readonly Channel<(HttpContext Context, TaskCompletionSource Done)> _requests =
        Channel.CreateBounded<(HttpContext, TaskCompletionSource)>(new BoundedChannelOptions(MaxWaiting) { SingleReader = true });

    private readonly Task _loop;

    public EngineHttpServer(DirectAnswer answer)
    {
        _answer = answer;
        _loop = Task.Run(LoopAsync);
    }

    public async Task HandleAsync(HttpContext context)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!_requests.Writer.TryWrite((context, done)))
        {
            await DirectAnswer.WriteAsync(context, null).ConfigureAwait(false);
            return;
        }

        await done.Task.ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync()
    {
        _requests.Writer.TryComplete();
        await _loop.ConfigureAwait(false);
    }

    private async Task LoopAsync()
    {
        await foreach (var (context, done) in _requests.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            try
            {
                if (!context.RequestAborted.IsCancellationRequested)
                {
                    await DirectAnswer.WriteAsync(context, await _answer.AnswerTextAsync(context).ConfigureAwait(false)).ConfigureAwait(false);
                }
            }
            catch (Exception e) when (context.RequestAborted.IsCancellationRequested && e is OperationCanceledException or IOException)
            {
                // The client has gone; the next request is answered.
            }
            finally
            {
                done.TrySetResult();
            }
        }
    }
}
