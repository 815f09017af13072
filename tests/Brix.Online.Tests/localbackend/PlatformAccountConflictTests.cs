/*
 * Two harness games with different device ids sign in to the backend with one shared platform
 * identity. Both games are started before each test, so each device already has a player of its
 * own when Check asks about the identity. The order of the checks matters: the first one to ask
 * gets the link, and the next device then meets the conflict. The tests answer that conflict
 * through the game's own client or post a raw body, then read the outcome from the backend's
 * device, token and account maps.
 */
using Brix.LocalBackend.State;
using System.Text.Json.Nodes;
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using QuillMoor.Online;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>
/// One platform account on two devices: the first device's connect links it, the second device's check answers
/// with a conflict between the two players, and only a decision on that conflict is accepted.
/// </summary>
public sealed class PlatformAccountConflictTests : IAsyncLifetime
{
    private static readonly LoginRequestData Platform = new() { LoginType = LoginType.GoogleAuthCode, Identity = "g-42" };
    private readonly string _state = Directory.CreateTempSubdirectory("brix-backend-accounts-").FullName;
    private OnlineHarness _first = null!;
    private OnlineHarness _second = null!;

    public async Task InitializeAsync()
    {
        _first = await OnlineHarness.StartAsync();
        // The state folder is set before either game starts, because the replace test later
        // restarts the backend on this same folder and expects the link there.
        _first.Fake.KeepStateIn(_state);
        _second = _first.AnotherPlayer("second-device");
        _first.StartGame();
        _second.StartGame();
    }

    public async Task DisposeAsync()
    {
        // The second harness was made from the first, so it goes first; the folder is deleted only
        // when both are gone.
        await _second.DisposeAsync();
        await _first.DisposeAsync();
        Directory.Delete(_state, true);
    }

    /// <summary>
    /// Looked up anew on each call, so the same device gives another player id once a restore has
    /// moved it.
    /// </summary>
    private int PlayerOf(OnlineHarness h) => h.Fake.DevicePlayers[h.Backend.DeviceId];

    private RestoreResponseData<BrixRestorePlayerData> Check(OnlineHarness h) =>
        h.Await(h.Backend.RestoreAccountAsync<BrixRestorePlayerData>(Platform, false)).Data!;

    [Fact]
    public void The_second_device_meets_both_players_and_its_restore_moves_the_device_to_the_linked_player()
    {
        Assert.Equal(RestoreResult.Ok, Check(_first).Result);
        var conflict = Check(_second);

        Assert.Equal(RestoreResult.Conflict, conflict.Result);
        Assert.Equal(PlayerOf(_second).ToString(System.Globalization.CultureInfo.InvariantCulture), conflict.CurrentPlayer!.PlayerId);
        Assert.Equal(PlayerOf(_first).ToString(System.Globalization.CultureInfo.InvariantCulture), conflict.RestoredPlayer!.PlayerId);
        // The token offered in the conflict already names the linked player, before any decision
        // is sent.
        Assert.Equal(PlayerOf(_first), _second.Fake.PlayerOfRememberToken(conflict.RestoredPlayer.RememberMeToken!));
        // Both show with the name and level of their kept "player" record (the harness's initial data).
        Assert.Equal(("Ann", 7), (conflict.RestoredPlayer.GameData!.Name, conflict.RestoredPlayer.GameData.Level));

        var decided = new List<string>();
        // The handler is attached before the action is sent, so the answer cannot arrive unheard.
        _second.Backend.RestoreActionEvent += (_, e) => decided.Add(e.Action);
        _second.Backend.SendRestoreAction(RestoreAction.Restore, conflict.RestoredPlayer.RememberMeToken);
        _second.RunUntil(() => decided.Count == 1);

        Assert.Equal(PlayerOf(_first), PlayerOf(_second));
        // The device must also keep the linked player's token, or its next login would go back to
        // the old player.
        Assert.Equal(conflict.RestoredPlayer.RememberMeToken, _second.Tokens.GetToken());
    }

    [Fact]
    public async Task A_replace_moves_the_account_to_the_second_player_and_the_link_outlives_a_restart()
    {
        Check(_first);
        var conflict = Check(_second);
        var decided = new List<string>();
        _second.Backend.RestoreActionEvent += (_, e) => decided.Add(e.Action);
        _second.Backend.SendRestoreAction(RestoreAction.Replace, conflict.RestoredPlayer!.RememberMeToken);
        _second.RunUntil(() => decided.Count == 1);
        var key = LocalGameBackend.PlatformAccountKey(Platform.LoginType!, Platform.Identity!);
        var me = PlayerOf(_second);

        Assert.Equal(me, _second.Fake.PlatformAccounts[key]);
        // The same check that gave a conflict is now Ok, since the account names the device's own
        // player.
        Assert.Equal(RestoreResult.Ok, Check(_second).Result);
        // The identity must not be readable in the saved state, so a change to the account key
        // must not write it out in plain text.
        Assert.DoesNotContain("g-42", LocalStateDatabase.RawText(_state));

        await _first.RestartBackendAsync(b => b.KeepStateIn(_state));
        Assert.Equal(me, _first.Fake.PlatformAccounts[key]);
    }

    /// <summary>
    /// The bodies lack a token, carry a token no conflict gave out, and break off inside a JSON
    /// array; each must still get a JSON reply with Success false.
    /// </summary>
    [Theory]
    [InlineData("{\"Action\":\"restore\"}")]
    [InlineData("{\"CurrentRememberMeToken\":\"unknown\",\"Action\":\"replace\"}")]
    [InlineData("[1,2")]
    public async Task A_decision_without_an_open_conflict_is_refused_and_changes_nothing(string body)
    {
        Check(_first);
        using var http = new HttpClient();
        var reply = await http.PostAsync(new Uri(_first.Fake.BaseUrl + "/restore_decision_url"), new StringContent(body));

        Assert.False(JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["Success"]!.GetValue<bool>());
        Assert.Equal(PlayerOf(_first), Assert.Single(_first.Fake.PlatformAccounts).Value);
    }
}
