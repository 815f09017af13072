/*
 * Follows events from TrackingModel to the dwh requests seen by the fake backend. InitializeAsync
 * gives each test a fresh harness and model, and the tests look at requests received, at Queued,
 * or at both. Together they cover events tracked before login, after the command sender stopped,
 * and with the offline backend.
 */
using System.Text.Json.Nodes;
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Online.Tests.Tracking;

public sealed class AnalyticsTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;
    private TrackingModel _tracking = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        _tracking = new TrackingModel(_h.Backend);
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    [Fact]
    public void Events_tracked_before_login_wait_and_leave_in_order_with_the_next_one()
    {
        _tracking.TrackEvent(FPSTrackEvent.EventType, new FPSTrackEvent { Scenes = ["City"], Range29 = 4 });
        _h.StartGame();
        // Login and game start do not send the waiting event; it leaves only with the next tracked
        // one.
        Assert.Empty(_h.Fake.Of("dwh"));

        _tracking.TrackEvent(SyncTrackData.EventType, new SyncTrackData());
        // A string goes out as the body unchanged, while an object is serialized, as the body
        // checks below show.
        _tracking.TrackEvent("system_info", "{\"os\":\"linux\"}");
        // The backend can see the third request before the client has handled its reply, so the
        // wait covers the client's queue too.
        _h.RunUntil(() => _h.Fake.Of("dwh").Length == 3 && _tracking.Queued == 0);

        var sent = _h.Fake.Of("dwh");
        Assert.Equal(["/dwh/fps", "/dwh/sync", "/dwh/system_info"], sent.Select(r => r.PathAndQuery));
        Assert.Equal(4, JsonNode.Parse(sent[0].Body)!["Range29"]!.GetValue<int>());
        Assert.Equal("{}", sent[1].Body);
        Assert.Equal("{\"os\":\"linux\"}", sent[2].Body);
        Assert.NotNull(sent[0].Header(QuillHttpHeaders.QLMR_GAME_ACCESS_TOKEN));
    }

    [Fact]
    public void No_event_leaves_after_the_command_sender_stopped()
    {
        _h.StartGame();
        // The 403 answer to the collection is what stops the command sender; the command below
        // gives it a collection to send.
        _h.Fake.Fault("collection", BackendFault.HttpStatus(403));
        _h.Backend.SendCommand(new CommandData { Command = "hero:level_up", Parameters = new LevelUpInput() }, false);
        _h.RunUntil(() => _h.Backend.CommandsSender.IsStopped && !_h.Backend.CommandsSender.IsSending);

        _tracking.TrackEvent(SyncTrackData.EventType, new SyncTrackData());
        // Something that must not happen cannot be waited for, so the test runs 20 frames of 1/30
        // s, about 0.67 s of game time.
        for (var i = 0; i < 20; i++)
        {
            _h.Frame();
        }

        Assert.Empty(_h.Fake.Of("dwh"));
        // The event is held back, not dropped, unlike with the offline backend below.
        Assert.Equal(1, _tracking.Queued);
    }

    [Fact]
    public void The_offline_backend_drops_every_event()
    {
        var offline = new TrackingModel(new DummyBackend(new DummySession(), new MemoryPreferences(), () => "p", _h.Clock));

        offline.TrackEvent(SyncTrackData.EventType, new SyncTrackData());

        Assert.Equal(0, offline.Queued);
    }
}
