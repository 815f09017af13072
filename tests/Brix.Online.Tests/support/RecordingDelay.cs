using System.Collections.Concurrent;
using QuillMoor.Online;

namespace Brix.Online.Tests.Support;

/// <summary>Records every wait between tries and returns at once.</summary>
public sealed class RecordingDelay : IRetryDelay
{
    public ConcurrentQueue<double> Waits { get; } = new();

    public Task Wait(TimeSpan wait, CancellationToken token)
    {
        Waits.Enqueue(wait.TotalSeconds);
        return Task.CompletedTask;
    }
}
