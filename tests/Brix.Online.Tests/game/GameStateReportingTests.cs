/*
 * Feeds commands from a headless game through the network processor to the fake backend and reads
 * back what was reported. The harness starts first because the processor needs its backend, then
 * the game state is built around that processor, and the server game is started last.
 * ReportedNames rebuilds the list of command names from the recorded requests.
 */
using System.Text.Json.Nodes;
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Online.Tests.Game;

/// <summary>Commands of the real game state reach the fake backend through the network processor.</summary>
public sealed class GameStateReportingTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;
    private HeadlessGameHost _host = null!;
    private GameContext _game = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        (_host, _game) = TestGameState.Start(new CustomNetworkProcessor(_h.Backend, true, [typeof(SetSkipFightValueInput)]));
        _h.StartGame();
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    /// <summary>
    /// One request can carry several commands, so the bodies' Commands arrays are flattened into
    /// one list of names, in the order received.
    /// </summary>
    private string[] ReportedNames() =>
        _h.Fake.Of("collection").SelectMany(r => JsonNode.Parse(r.Body)!["Commands"]!.AsArray()).Select(c => c!["Command"]!.GetValue<string>()).ToArray();

    [Fact]
    public void Game_commands_are_reported_and_the_excluded_ones_stay_local()
    {
        _game.CommandProcessor.Process(new StoreCommandInputData(), false);
        _game.CommandProcessor.Process(new SetSkipFightValueInput(), true);

        // Waiting until sending has stopped as well makes sure that a second collection is not
        // still under way when the names are compared.
        _h.RunUntil(() => _h.Fake.Of("collection").Length == 1 && !_h.Backend.CommandsSender.IsSending);

        Assert.Equal(["BasicStore:store"], ReportedNames());
    }

    [Fact]
    public void The_heartbeat_model_beats_only_after_more_than_30_s_and_tracks_sync()
    {
        var tracking = new TrackingModel(_h.Backend);
        var heartbeat = new HeartBeat(_game, tracking);
        heartbeat.Start();

        // Exactly 30 s is not enough. The next frame of 0.5 s brings the total to 30.5 s, which
        // passes the limit and triggers one heartbeat.
        _host.Frame(_game, 30f);
        Assert.Empty(_h.Backend.CommandsSender.OpenCollection.Commands);
        _host.Frame(_game, 0.5f);
        _h.RunUntil(() => ReportedNames().Contains("heartbeat") && _h.Fake.Of("dwh").Length > 0);

        Assert.Equal("/dwh/sync", _h.Fake.Of("dwh")[0].PathAndQuery);
        Assert.Single(ReportedNames(), n => n == "heartbeat");
    }
}
