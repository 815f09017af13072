/*
 * Tests the offline backend, which answers inside the calls, so the tests need no frame loop or
 * server. Login takes the player id from the shared session or, when that is 0, from the random
 * source, and reports it through PlayerLogged. Handlers must therefore be attached before the call
 * that triggers them.
 */
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Online.Tests.Facade;

public sealed class DummyBackendTests
{
    private readonly DummySession _session = new();
    private readonly ManualClock _clock = new() { RealTime = 3 };

    /// <summary>
    /// The random source is fixed by default, so a new player gets the id 1234567 and the tests can
    /// compare exact values.
    /// </summary>
    private DummyBackend Make(int random = 1234567) => new(_session, new MemoryPreferences(), () => "platform", _clock, () => random);

    [Fact]
    public async Task The_offline_road_completes_inside_the_calls()
    {
        var backend = Make();
        var steps = new List<string>();
        backend.EndpointsObtained += (_, _) =>
        {
            steps.Add("endpoints");
            backend.Login();
        };
        backend.PlayerLogged += (_, e) => steps.Add("logged " + e.LoginResponseData.PlayerId + " " + e.LoginResponseData.DeviceId);
        backend.AllDataLoaded += (_, _) => steps.Add("loaded");

        // EndpointsObtained fires inside this call and its handler logs in, so both steps are
        // already recorded when StartGameAsync runs.
        backend.GetEndpoints("ignored");
        var start = backend.StartGameAsync();
        Assert.True(start.IsCompleted);
        Assert.True((await start).Success);
        backend.LoadData(new ModelsParser());

        Assert.Equal(["endpoints", "logged 1234567 platform", "loaded"], steps);
        Assert.Equal(1234567, _session.playerId);
    }

    [Fact]
    public void A_known_player_keeps_its_id_and_no_listener_changes_nothing()
    {
        // With no PlayerLogged listener, Login leaves the session id at 0. Once a listener is
        // attached below, the known id 4711 is reported and the random one is not used.
        Make().Login();
        Assert.Equal(0, _session.playerId);

        _session.playerId = 4711;
        string? id = null;
        var backend = Make();
        backend.PlayerLogged += (_, e) => id = e.LoginResponseData.PlayerId;
        backend.Login();

        Assert.Equal("4711", id);
    }

    [Fact]
    public void Direct_commands_succeed_on_the_offline_clock_and_nothing_is_sent()
    {
        var backend = Make();
        ResponseData? reply = null;
        RequestRespondedEventArgs? query = null;

        backend.SendApiPostCommand(new ValidateNamePost(), r => reply = r);
        backend.SendApiGetRequest("query/guild-my", q => query = q);
        backend.SendCommand(new CommandData { Command = "hero:level_up" }, true);

        Assert.True(reply!.Success);
        // Exact equality works because the manual clock does not move between the reply and this
        // call; the next check ties that clock to real UTC within a minute.
        Assert.Equal(backend.GetTime(), reply.Time);
        Assert.True(Math.Abs((backend.GetTime() - DateTime.UtcNow).TotalSeconds) < 60);
        Assert.Equal(200, query!.ResponseCode);
        Assert.Equal("", query.ResponseData);
        Assert.True(backend.ConnectAccount(false).IsCompleted);
        Assert.Throws<NotImplementedException>(() => { _ = backend.SendLogAsync(new object()); });
    }

    [Fact]
    public void The_default_random_player_id_has_seven_digits()
    {
        var backend = new DummyBackend(_session, new MemoryPreferences(), () => "p", _clock);
        // The empty listener is needed: without a PlayerLogged listener, Login leaves the id at 0
        // and the range check would fail.
        backend.PlayerLogged += (_, _) => { };

        backend.Login();

        Assert.InRange(_session.playerId, 1000000, 9999998);
    }
}
