/*
 * Checks that seeding EngineRandom makes draws repeatable on the seeding thread alone, and only
 * until the seed's scope is disposed.
 */
using Brix.Engine.Platform;

namespace Brix.Engine.Tests.Platform;

public sealed class EngineRandomTests
{
    private static int[] Draw() => Enumerable.Range(0, 8).Select(_ => EngineRandom.Range(0, 1_000_000)).ToArray();

    [Fact]
    public void A_seeded_thread_draws_the_same_numbers_every_time_and_other_threads_stay_unseeded()
    {
        int[] first;
        using (EngineRandom.SeedThisThread(7))
        {
            first = Draw();
        }

        int[] again;
        int[] elsewhere = [];
        using (EngineRandom.SeedThisThread(7))
        {
            // Draws while this thread's seed is active. Join makes sure the result is stored
            // before it is compared.
            var other = new Thread(() => elsewhere = Draw());
            other.Start();
            other.Join();
            again = Draw();
        }

        Assert.Equal(first, again);
        Assert.NotEqual(first, elsewhere);
        // Both scopes have ended, so this draw must no longer follow the seed.
        Assert.NotEqual(first, Draw());
    }
}
