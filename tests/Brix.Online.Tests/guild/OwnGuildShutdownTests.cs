/*
 * Checks that the online side of the game can be shut down after the game context it works with is
 * already gone. The test starts a real game and a multiplayer context under a host whose game
 * lookup can be made to fail, gives the guild model a guild and proves that it reacts to quest
 * claims. It then disposes the game first and the online context second, and triggers the same
 * event again on the aggregator it kept. An unchanged guild shows that the model removed its
 * handler without asking the host for the game.
 */
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Online.Tests.Guild;

/// <summary>A restart disposes the game context before the online one; the own-guild model must still leave cleanly.</summary>
public sealed class OwnGuildShutdownTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;

    public async Task InitializeAsync() => _h = await OnlineHarness.StartAsync();

    public async Task DisposeAsync() => await _h.DisposeAsync();

    [Fact]
    public void Disposing_after_the_game_context_is_gone_unregisters_from_the_aggregator_it_joined()
    {
        var (_, game) = TestGameState.Start(new CustomNetworkProcessor(_h.Backend, true, []), GuildRows.Sheets());
        OnlineCommands.Register(game.CommandProcessor);
        var host = new RestartingHost(_h, game);
        var online = host.AddContext<MultiplayerContext>();
        online.Start();
        online.MyGuildModel.UpdateGuild(new GuildSessionData { Id = 7, Name = "Oaks", Level = 1, Xp = 0 }, new GuildMemberSessionData { Role = 1 });
        // The aggregator is held in a local so that the event can still be raised once the host no
        // longer gives out the game.
        var events = game.EventAggregator;
        var quest = new GuildQuestSessionData { DefId = 1, RewardCoef = 1.0 };
        events.Trigger(new GuildModel.QuestClaimedEvent(3, quest));
        // The level going from 1 to 2 proves that the handler is registered; without this the last
        // check would pass even if nothing had ever listened.
        Assert.Equal(2, game.GuildModel.Guild.Guild.Level);

        game.Dispose();
        host.GameGone = true;
        // From here a lookup through the host throws, so the dispose below fails the test if it
        // tries one.
        Assert.Throws<KeyNotFoundException>(() => host.GameContext);
        online.Dispose();

        events.Trigger(new GuildModel.QuestClaimedEvent(3, quest));
        Assert.Equal((2, 0L), (game.GuildModel.Guild.Guild.Level, game.GuildModel.Guild.Guild.Xp));
    }

    // Like the client's application: the game context is looked up by type and is not found once disposed.
    private sealed class RestartingHost(OnlineHarness h, IGameContext game) : CommonApplication, IMultiplayerHost
    {
        public bool GameGone { get; set; }

        public IBrixBackend Backend => h.Backend;

        public ErrorResponseDataHandler ErrorHandler => h.ErrorHandler;

        public IGameContext GameContext => GameGone ? throw new KeyNotFoundException("The game context was not added.") : game;

        public IFrameClock FrameClock { get; } = new ManualFrameClock();

        public IRestartGuard RestartGuard => h.Guard;
    }
}
