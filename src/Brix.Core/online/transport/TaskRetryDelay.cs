/*
 * Waits through Task.Delay, so cancelling the token ends the wait with an exception.
 */
namespace QuillMoor.Online;

/// <summary>The real wait between tries.</summary>
public sealed class TaskRetryDelay : IRetryDelay
{
    public static readonly TaskRetryDelay Instance = new();

    public Task Wait(TimeSpan wait, CancellationToken token) => Task.Delay(wait, token);
}
