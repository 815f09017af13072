/*
 * Plays a pushed refund through a running game connected to the test harness's backend: the
 * currency is granted locally, an event announces it, and the game reports a claim back. The test
 * framework awaits InitializeAsync before each test and DisposeAsync after it, so no harness or
 * game is shared between tests. Heartbeats processed by hand, followed by RunUntil, move pushes
 * and reports along. A second test compares the pushed-command table with a fixed list.
 */
using System.Text.Json.Nodes;
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Refunds;

namespace Brix.Online.Tests.Game;

public sealed class RefundTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;
    private GameContext _game = null!;


    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        (_, _game) = TestGameState.Start(new CustomNetworkProcessor(_h.Backend, true, []));
        OnlineCommands.Register(_game.CommandProcessor);
        new MultiplayerTestApp(_h, _game).AddContext<MultiplayerContext>().Start();
        _h.StartGame();
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    /// <summary>
    /// Flattens the recorded collection requests into command names. A body without a Commands
    /// array throws here instead of being skipped.
    /// </summary>
    private string[] ReportedNames() =>
        _h.Fake.Of("collection").SelectMany(r => JsonNode.Parse(r.Body)!["Commands"]!.AsArray()).Select(c => c!["Command"]!.GetValue<string>()).ToArray();

    [Fact]
    public void A_refund_for_a_failed_donation_grants_its_currency_through_refund_claim_and_tells_the_screens()
    {
        var refunded = new List<RefundMakeCommand.ActionRefundedEvent>();
        _game.EventAggregator.Register<RefundMakeCommand.ActionRefundedEvent>(refunded.Add);
        var gold = _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        // LogWatch holds earlier lines too, so the count taken here lets the later check skip
        // them.
        var before = LogWatch.All().Length;
        // Only the first reward can be granted. The negative amount and the unknown type are each
        // left out with a log line, so gold rises by 500 instead of falling by 400, and two lines
        // are expected.
        _h.Fake.Push(RefundMakeEnvelope.Name, new JsonObject
        {
            ["Code"] = 16004,
            ["RefundId"] = 31,
            ["RefundType"] = RefundMakeData.GuildDonation,
            ["Rewards"] = new JsonArray(
                new JsonObject { ["ObjectId"] = GameCurrencyId.Gold.Id, ["ObjectType"] = "Currencies", ["Amount"] = 500, ["Level"] = 0 },
                new JsonObject { ["ObjectId"] = GameCurrencyId.Gold.Id, ["ObjectType"] = "Currencies", ["Amount"] = -900, ["Level"] = 0 },
                new JsonObject { ["ObjectId"] = 1, ["ObjectType"] = "Nothing", ["Amount"] = 1, ["Level"] = 0 }),
        });

        _game.CommandProcessor.Process(new HeartBeatCommandInputData(), true);
        _h.RunUntil(() => refunded.Count == 1);
        Assert.Equal((RefundMakeData.GuildDonation, 16004), (refunded[0].RefundType, refunded[0].ErrorCode));
        Assert.Equal(gold + 500, _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
        Assert.Equal(2, LogWatch.All().Skip(before).Count(l => l.Contains("refund:make 31 leaves out a reward", StringComparison.Ordinal)));

        // The claim is itself a command to be reported, so another heartbeat is processed. Waiting
        // for IsSending to clear lets that exchange finish before its content is read.
        _game.CommandProcessor.Process(new HeartBeatCommandInputData(), true);
        _h.RunUntil(() => ReportedNames().Contains("refund:claim") && !_h.Backend.CommandsSender.IsSending);
        var claim = _h.Fake.Of("collection").SelectMany(r => JsonNode.Parse(r.Body)!["Commands"]!.AsArray()).Single(c => c!["Command"]!.GetValue<string>() == "refund:claim")!;
        Assert.Equal(31, claim["Parameters"]!["RefundId"]!.GetValue<int>());
        Assert.Single(claim["Parameters"]!["Rewards"]!.AsArray());
    }

    [Fact]
    public void The_pushed_command_table_holds_the_refund_the_sign_in_the_arena_and_the_guild_commands()
    {
        var context = new MultiplayerTestApp(_h, _game).AddContext<MultiplayerContext>();
        // The comparison is ordered: a newly registered command must be entered at its own place
        // in this list. The context is never started, so the table must be filled without Start.
        Assert.Equal(
            [
                RefundMakeEnvelope.Name, QuillMoor.Online.Realtime.FirebaseUpdateAuthCommandEnvelope.Name, ArenaStartFightEnvelope.Name, ArenaCancelFightEnvelope.Name,
                QuillMoor.Online.Events.EventSystemRefreshLeaderboardEnvelope.Name,
                QuillMoor.Online.Shop.PaymentPurchasedEnvelope.Name, QuillMoor.Online.Shop.SubscriptionChangedEnvelope.Name,
                "guild:created", "guild:creation_failed", "guild:donation_accepted", "guild:donation_rejected", "guild:refresh",
                "guild:update_quests", "guild:dungeon_start_fight", "guild:donation_level_refresh", "guild_mail:refresh",
                "friends:refresh", "friends:refresh_requests", "app_mail:refresh", "conversations:refresh",
                "event_system:boss_fight_deal_damage", "event_system:global_boss_start_fight",
                QuillMoor.Online.DailyRewards.DailyRewardsRefreshEnvelope.Name,
            ],
            context.PushedCommands.Map.Keys);
    }
}
