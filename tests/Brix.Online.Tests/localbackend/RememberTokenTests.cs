/*
 * Two games on one backend log in and the tokens they keep are compared. InitializeAsync only
 * prepares the games, so both logins run back to back inside the test.
 */
using Brix.Online.Tests.Support;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>Players who log in at the same server second each keep a remember-me token that names them alone.</summary>
public sealed class RememberTokenTests : IAsyncLifetime
{
    private OnlineHarness _first = null!;
    private OnlineHarness _second = null!;

    public async Task InitializeAsync()
    {
        _first = await OnlineHarness.StartAsync();
        _second = _first.AnotherPlayer("second-device");
    }

    public async Task DisposeAsync()
    {
        await _second.DisposeAsync();
        await _first.DisposeAsync();
    }

    [Fact]
    public void Each_players_token_logs_that_player_in_again()
    {
        _first.StartGame();
        _second.StartGame();

        var players = new[] { _first, _second }.Select(h => (Id: h.Fake.DevicePlayers[h.Backend.DeviceId], Token: h.Tokens.GetToken()!)).ToList();
        Assert.NotEqual(players[0].Id, players[1].Id);
        Assert.NotEqual(players[0].Token, players[1].Token);
        // Being different is not enough: each token must lead back to the player whose device
        // holds it.
        Assert.All(players, p => Assert.Equal(p.Id, _first.Fake.PlayerOfRememberToken(p.Token)));
    }
}
