namespace Brix.Server.Hosting;

/// <summary>
/// Holds the listener open for a moment after a stop signal, before the host closes it: connections the system
/// had already taken (some not yet read) are answered, 503 "stopping" unless their calculation already runs,
/// instead of being closed unanswered. The drain ends once no request is in hand and none came for
/// <see cref="Quiet"/>, or after <see cref="Longest"/>.
/// </summary>
public sealed class StopDrain : IHostedLifecycleService
{
    public static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(500);
    public static readonly TimeSpan Longest = TimeSpan.FromSeconds(10);

    private readonly CalculationRouter _router;

    public StopDrain(CalculationRouter router) => _router = router;

    public async Task StoppingAsync(CancellationToken cancellationToken)
    {
        _router.BeginStop();
        var began = Environment.TickCount64;
        while (!cancellationToken.IsCancellationRequested && Environment.TickCount64 - began < Longest.TotalMilliseconds)
        {
            (var inFlight, var lastArrival) = _router.Traffic;
            if (inFlight == 0 && Environment.TickCount64 - lastArrival >= Quiet.TotalMilliseconds)
            {
                return;
            }

            try
            {
                await Task.Delay(20, cancellationToken).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    public Task StartingAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StartedAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StoppedAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
