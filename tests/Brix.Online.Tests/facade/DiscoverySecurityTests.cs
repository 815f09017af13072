/*
 * Checks that discovery over plain http fails with an error naming https when local development is
 * off, and that the fake server receives no request at all.
 */
using Brix.Online.Tests.Support;

namespace Brix.Online.Tests.Facade;

public sealed class DiscoverySecurityTests
{
    [Fact]
    public async Task Plain_http_addresses_are_refused_outside_local_development()
    {
        await using var h = await OnlineHarness.StartAsync(localDevelopment: false);

        var reply = h.Await(h.Backend.GetEndpointsAsync(h.Fake.DiscoveryUrl));

        Assert.False(reply.Success);
        Assert.Contains("https", reply.Error!.Message);
        Assert.Empty(h.Fake.Requests);
    }
}
