using System.Text;
using Brix.Client.App;
using Brix.Client.App.Screens;
using Brix.LocalBackend;

using static Brix.Client.Tests.App.ShellSteps;

namespace Brix.Client.Tests.App;

/// <summary>
/// The player signs in from another game while this one runs against the local backend: this game says the account
/// logged in twice, sends nothing more, and its restart signs in again and delivers what it held.
/// </summary>
[Collection("Shell")]
public sealed class ReplacedSessionTests
{
    [Fact]
    public async Task A_game_whose_session_another_sign_in_replaced_shows_the_logged_in_twice_popup_and_its_restart_plays_on()
    {
        await using var backend = await LocalGameBackend.StartAsync();
        backend.InitialGroups.Clear();
        using var root = new LocalPresetRoot(backend.BaseUrl);
        using var shell = new ShellHarness(preset: Preset.Local, dataRoot: root.Path);
        await StartToHomeAsync(shell);
        var (device, me) = backend.DevicePlayers.Single();
        var replaced = backend.AccessTokens.Keys.Single();

        // The other game: the same player's guest sign-in.
        using (var http = new HttpClient())
        {
            var login = await http.PostAsync(backend.Url("login"), new StringContent("{\"LoginType\":\"guest\",\"Identity\":\"" + device + "\"}", Encoding.UTF8, "application/json"));
            Assert.True(login.IsSuccessStatusCode);
        }

        Assert.Equal(replaced, backend.ReplacedSessions.Keys.Single());
        var before = Under(backend, replaced).Length;
        var popup = await Until(shell, () => shell.Find<ErrorPopupBehaviour>() is { Owner.ActiveInHierarchy: true } p && p.Description2Text.Text.Length > 0 ? p : null);
        Assert.Equal("Please restart the game", popup.Description1Text.Text);
        Assert.Equal("Account logged in twice!", popup.Description2Text.Text);
        Assert.Equal("Restart", popup.ButtonText.Text);
        Assert.True(popup.RestartButton.Owner.ActiveInHierarchy);
        var refused = Assert.Single(Under(backend, replaced).Skip(before));

        // A minute on the popup sends nothing more under the old session.
        for (var i = 0; i < 1800; i++)
        {
            shell.Step();
        }

        Assert.Single(Under(backend, replaced).Skip(before));
        var logins = backend.Of("login").Length;

        popup.RestartButton.Press();
        await StartToHomeAsync(shell);

        Assert.Equal(logins + 1, backend.Of("login").Length);
        Assert.Equal(me, backend.AccessTokens.Values.Single());
        // The refused collection went again after the new sign-in, under its own request id, as the same player.
        await Until(shell, () => backend.Of("collection").Any(c => c.Header("QLMR-Request-Id") == refused.Header("QLMR-Request-Id") && c.Player == me));
        Assert.Null(shell.Find<ErrorPopupBehaviour>() is { Owner.ActiveInHierarchy: true } open && open.Description2Text.Text.Length > 0 ? open : null);
    }

    // The collections the backend received under the token, in order.
    private static RecordedRequest[] Under(LocalGameBackend backend, string token) =>
        backend.Of("collection").Where(r => r.Header("QLMR-Game-Access-Token") == RecordedRequest.Digest(token)).ToArray();
}
