/*
 * Tests the multiplayer context on top of a test game and the fake server: pushed commands, the
 * recipients list and the recipients query. A pushed command is registered on the context before
 * Start, and its executor then sits behind the harness's error handler until the context is
 * disposed. Query replies are fetched through the context's request model and loaded into the
 * recipients model by the test.
 */
using System.Text.Json.Nodes;
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Online.Tests.Game;

public sealed class MultiplayerContextTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;


    /// <summary>
    /// Static because the command is registered by type and the test holds no instance to ask.
    /// Access is locked, and the test looks for its own value, 99, and not for a count.
    /// </summary>
    public static readonly List<int> Refreshed = new();

    private sealed class GuildRefreshInContext : IBackendCommand<MultiplayerContext>
    {
        public void Execute(MultiplayerContext context, ICommandData? data)
        {
            Assert.NotNull(context.BackendRequestsModel);
            lock (Refreshed)
            {
                Refreshed.Add(((GuildRefreshData)data!).GuildId);
            }
        }
    }

    public async Task InitializeAsync() => _h = await OnlineHarness.StartAsync();
    public async Task DisposeAsync() => await _h.DisposeAsync();

    [Fact]
    public void Pushed_commands_run_against_the_multiplayer_context_behind_the_error_handler()
    {
        var (_, game) = TestGameState.Start(null);
        var app = new MultiplayerTestApp(_h, game);
        var context = app.AddContext<MultiplayerContext>();
        context.AddPushedCommand<GuildRefreshEnvelope, GuildRefreshInContext>(GuildRefreshEnvelope.Name);
        context.Start();
        _h.StartGame();
        // The push is queued before the command is sent, and the wait that follows ends once the
        // pushed command has recorded guild 99.
        _h.Fake.Push("guild:refresh", new JsonObject { ["GuildId"] = 99 });

        _h.Backend.SendCommand(new CommandData { Command = "hero:level_up", Parameters = new LevelUpInput() }, false);
        _h.RunUntil(() => { lock (Refreshed) { return Refreshed.Contains(99); } });

        Assert.IsType<CommandsExecutor<MultiplayerContext>>(_h.ErrorHandler.Successor);
        context.Dispose();
        // Disposing the context takes its executor off the error handler, so later commands cannot
        // run against a disposed context.
        Assert.Null(_h.ErrorHandler.Successor);
    }

    [Fact]
    public void Recipients_list_is_the_model_own_and_follows_each_load()
    {
        var (_, game) = TestGameState.Start(null);
        var context = new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>();
        var model = context.RecipientsModel;

        model.Load([new PlayerDetailData { Id = 1 }, new PlayerDetailData { Id = 2 }]);
        var list = model.GetRecipients();
        // Loading an empty list must clear the list handed out earlier: the reference taken while
        // it held two players is still the model's list and is now empty.
        model.Load([]);

        Assert.Same(list, model.GetRecipients());
        Assert.Empty(list);
    }

    [Fact]
    public void The_recipients_query_is_read_strictly_and_loaded_into_the_model()
    {
        var (_, game) = TestGameState.Start(null);
        var context = new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>();
        _h.StartGame();
        // Property names are matched by case: the second entry's lower-case "name" is ignored, so
        // its Name stays null although the entry itself is kept.
        _h.Fake.Queries[RecipientsGetRequest.ApiId] = "{\"Success\":true,\"Data\":[{\"Id\":5,\"Name\":\"Ann\"},{\"Id\":6,\"name\":\"lower\"}]}";
        RecipientsGetRequest? reply = null;

        context.BackendRequestsModel.SendGetRequest<RecipientsGetRequest>(RecipientsGetRequest.ApiId, r => reply = r);
        _h.RunUntil(() => reply != null);
        context.RecipientsModel.Load(reply!.Data!);

        Assert.Equal([5, 6], context.RecipientsModel.GetRecipients().Select(p => p.Id));
        Assert.Equal("Ann", context.RecipientsModel.GetRecipients()[0].Name);
        Assert.Null(context.RecipientsModel.GetRecipients()[1].Name);
    }
}
