/*
 * Checks the two ways a CalculationGate bounds work: TryEnterAsync with Exit hands out running
 * turns and queues callers for them, while TryAdmit with Leave counts places without waiting. A
 * refused TryEnterAsync completes with false; a queued one stays pending until Exit passes it a
 * turn or its token is cancelled.
 */
using Brix.Server.Hosting;
using Brix.Server.Tests.Support;

namespace Brix.Server.Tests.Unit;

public sealed class CalculationGateTests
{
    [Fact]
    public async Task Requests_beyond_the_running_and_waiting_bounds_are_refused_and_a_freed_turn_goes_to_the_waiting_one()
    {
        var gate = new CalculationGate(maxRunning: 2, maxWaiting: 1);
        Assert.True(await gate.TryEnterAsync(CancellationToken.None));
        Assert.True(await gate.TryEnterAsync(CancellationToken.None));
        var waiting = gate.TryEnterAsync(CancellationToken.None);
        Assert.False(waiting.IsCompleted);
        Assert.False(await gate.TryEnterAsync(CancellationToken.None));

        gate.Exit();
        Assert.True(await waiting.WaitAsync(Patience.Limit));

        // The waiting line is free again.
        var next = gate.TryEnterAsync(CancellationToken.None);
        // The promoted waiter took the freed turn, so both turns are in use again and this caller
        // has to wait.
        Assert.False(next.IsCompleted);
        gate.Exit();
        Assert.True(await next.WaitAsync(Patience.Limit));
    }

    [Fact]
    public async Task A_waiting_request_whose_client_leaves_gives_up_its_place()
    {
        var gate = new CalculationGate(maxRunning: 1, maxWaiting: 1);
        Assert.True(await gate.TryEnterAsync(CancellationToken.None));
        using var left = new CancellationTokenSource();
        var waiting = gate.TryEnterAsync(left.Token);
        await left.CancelAsync();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waiting);

        var next = gate.TryEnterAsync(CancellationToken.None);
        // Had the cancelled caller kept the single waiting place, next would have been refused and
        // would give false below.
        gate.Exit();
        Assert.True(await next.WaitAsync(Patience.Limit));
    }

    [Fact]
    public void Admission_is_bounded_by_the_running_and_waiting_places_and_a_left_place_is_free_again()
    {
        var gate = new CalculationGate(maxRunning: 2, maxWaiting: 1);
        Assert.True(gate.TryAdmit());
        Assert.True(gate.TryAdmit());
        // Running and waiting places add up here: 2 + 1 = 3 admissions, and the fourth is refused.
        Assert.True(gate.TryAdmit());
        Assert.False(gate.TryAdmit());

        gate.Leave();
        Assert.True(gate.TryAdmit());
    }
}
