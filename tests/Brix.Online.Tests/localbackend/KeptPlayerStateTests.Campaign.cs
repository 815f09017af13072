using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend;
using Brix.LocalBackend.Arena;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Online.Tests.LocalBackend;

// The campaign walked online with the game's own commands only, over several starts: every start serves the campaign
// the player's game held when it quit.
public sealed partial class KeptPlayerStateTests
{
    // A start after another: the game of the session before is over.
    private void StartAgain()
    {
        _host?.Dispose();
        _host = null;
        StartFromBackend();
    }

    // What of the campaign a start must bring back: the stages, the map rewards claimed and the loot.
    private static string Campaign(CampaignSessionData? data) =>
        data == null ? "none" : string.Join(" | ", data.Stage, data.MaxStage, data.MaxStagePerReset, string.Join(",", data.ClaimedMapRewards), JsonSerializer.Serialize(data.Loot));

    private string ClientCampaign() => Campaign(_game.CampaignModel.SessionModel.GetData());

    private string ServedCampaign() => Campaign(_h.Fake.ProgressOf(Me)!.Record<CampaignSessionData>("campaign"));

    /// <summary>Stages as the campaign screen fights them: the boss taken at its gate, every <paramref name="loseEvery"/>th fight lost.</summary>
    private void Fight(int fights, int loseEvery)
    {
        var campaign = _game.CampaignModel;
        for (var i = 1; i <= fights; i++)
        {
            if (campaign.IsBossStageButton)
            {
                _game.CommandProcessor.Process(new CampaignStartBossStageInput(), false);
            }

            _game.CommandProcessor.Process(new CampaignStageStartInput(), false);
            if (i % loseEvery == 0)
            {
                _game.CommandProcessor.Process(new CampaignStageLostInput(), false);
            }
            else
            {
                var stage = campaign.CurrentStage;
                _game.CommandProcessor.Process(new CampaignStageWonInput { Stage = stage, Rewards = campaign.GetRewardsForStage(stage).ToList(), Seed = stage }, false);
            }

            // The reports leave as the game runs on, a collection every few seconds. Every tenth second the game waits
            // for a reply still out, so a slow machine never sees a collection unanswered for the lost-connection time.
            if (i % 10 == 0)
            {
                _h.Settle();
            }

            _host!.Frame(_game, 1f);
            _h.Frame(1);
        }
    }

    private void CollectLootAndMapRewards()
    {
        _game.CommandProcessor.Process(new ClaimCampaignRewardsInput { Rewards = _game.CampaignModel.GetRewards().ToList() }, false);
        foreach (var row in Shipped.Value.CampaignMapDefModel.GetDefinitions().Where(r => _game.CampaignMapModel.GetRewardState(r) == CampaignMapModel.CampaignMapRewardState.ReadyToClaim))
        {
            var type = Enum.Parse<RewardType>(row.reward_type);
            var reward = new Reward(type, _game.RewardsModelReadOnly.GetRewardDefId(type, row.reward_id), row.reward_amount, row.reward_level);
            _game.CommandProcessor.Process(new CampaignMapClaimRewardInput { Stage = row.stage, DefId = row.def_id, Reward = reward }, false);
        }
    }

    private void Delivered() => _h.RunUntil(() => !_h.Backend.CommandsSender.IsSending && _h.Backend.CommandsSender.Queue.Count == 0 && _h.Backend.CommandsSender.OpenCollection.Commands.Count == 0);

    [Fact]
    public async Task Wins_losses_bosses_claims_and_offline_runs_are_served_again_at_every_start_also_after_a_backend_restart()
    {
        StartAgain();
        var me = Me;
        Fight(150, loseEvery: 9);
        CollectLootAndMapRewards();
        Fight(12, loseEvery: 5);
        Assert.True(_game.CampaignModel.GetMaxStageIdEver() > 100);
        Assert.NotEmpty(_game.CampaignModel.SessionModel.GetData().ClaimedMapRewards);

        // The player quits with the last reports not sent yet; the backend is restarted before the next start.
        var quit = ClientCampaign();
        await _h.RestartBackendAsync(Enable);
        _h.Fake.ServerTime = _h.Fake.ServerTime.AddHours(3);
        StartAgain();
        Assert.Equal(me, Me);
        Assert.Equal(quit, ClientCampaign());

        // Back after three hours: the offline run is reported like any other command.
        var offline = CampaignOfflineReturn.Apply(_game);
        Assert.NotNull(offline);
        Assert.True(offline.StagesWon + offline.StagesLost > 0);
        Fight(20, loseEvery: 4);

        // An arena fight with a hero the player does not own is refused; the campaign reported beside it still counts.
        Assert.True(_h.Post(new ArenaJoinCommand { ArenaDefId = LocalArena.ArenaDefId }).Success);
        var opponent = _h.Fake.Arena!.Segment(me, _h.Fake.ServerTime).SegmentPlayers.First(p => p.PlayerId != me);
        var slot = Shipped.Value.PlayerSquadSlotsDefModel.GetSquadSlots("arena_offense").First(s => s.unlock_level <= 1);
        _h.Backend.SendCommand(new CommandData
        {
            Command = "arena:do_standard_fight",
            Parameters = new ArenaStandardFightInput { ArenaDefId = LocalArena.ArenaDefId, OpponentId = opponent.Id, SquadSlots = [new SquadSlotData { SlotDefId = slot.def_id, HeroInstId = 999_999 }] },
        }, true);
        Fight(6, loseEvery: 3);
        Delivered();
        Assert.Empty(_h.Fake.Arena.BattleLog(me).Fights);
        Assert.Equal(ClientCampaign(), ServedCampaign());

        quit = ClientCampaign();
        _h.Fake.ServerTime = _h.Fake.ServerTime.AddMinutes(20);
        StartAgain();
        Assert.Equal(quit, ClientCampaign());
        Assert.Empty(_h.Fake.ProgressOf(me)!.Failures);
    }

    // A collection that reaches a backend already stopping is refused: its commands neither run in a progress
    // dropped for the stop nor overwrite the saved state; the game keeps them for the next backend.
    [Fact]
    public async Task A_collection_arriving_while_the_backend_stops_leaves_the_saved_progress_as_it_was()
    {
        StartAgain();
        Fight(20, loseEvery: 7);
        Delivered();
        var me = Me;
        var saved = ServedCampaign();
        var held = _h.Fake.Fault("collection", BackendFault.Hold());
        Fight(4, loseEvery: 100);
        _h.RunUntil(() => held.Arrived.Task.IsCompleted);

        await _h.RestartBackendAsync(Enable);

        Assert.Equal(saved, Campaign(_h.Fake.ProgressOf(me)?.Record<CampaignSessionData>("campaign")));
    }

    [Fact]
    public void Reports_left_over_from_the_last_run_reach_the_backend_before_the_next_start_loads_its_progress()
    {
        StartAgain();
        Fight(30, loseEvery: 7);
        Delivered();
        Fight(4, loseEvery: 100);
        var quit = ClientCampaign();
        Assert.NotEqual(quit, ServedCampaign());

        // The left-over collection is slow to arrive; the progress is asked for only once it was answered.
        _h.Fake.Fault("collection", BackendFault.Delay(TimeSpan.FromSeconds(1)));
        StartAgain();

        Assert.Equal(quit, ClientCampaign());
        Assert.Equal(quit, ServedCampaign());
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_collection_sent_again_under_its_request_id_gets_its_answer_again_and_is_not_run_twice(bool backendRestarted)
    {
        StartAgain();
        Fight(9, loseEvery: 3);
        Delivered();
        var served = ServedCampaign();
        Assert.Equal(ClientCampaign(), served);
        var sent = _h.Fake.Of("collection").Last(c => c.Body.Contains("campaign:lose_stage", StringComparison.Ordinal));
        var access = _h.Fake.AccessTokens.First(t => t.Value == Me).Key;
        Assert.Equal(Me, sent.Player);
        if (backendRestarted)
        {
            // A collection held over a restart goes again after the next login.
            await _h.RestartBackendAsync(Enable);
            StartAgain();
            access = _h.Fake.AccessTokens.First(t => t.Value == Me).Key;
        }

        // As a try after a lost reply: the same body under the same request id.
        using var http = new HttpClient();
        using var again = new HttpRequestMessage(HttpMethod.Post, _h.Fake.BaseUrl + "/command_processing_collection") { Content = new StringContent(sent.Body, Encoding.UTF8, "application/json") };
        again.Headers.Add("QLMR-Game-Access-Token", access);
        again.Headers.Add("QLMR-Request-Id", sent.Header("QLMR-Request-Id"));

        using var reply = await http.SendAsync(again);
        var answer = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
        Assert.True(answer["Success"]!.GetValue<bool>());
        Assert.Equal(sent.Header("QLMR-Request-Id"), answer["RequestId"]!.GetValue<string>());
        Assert.Equal(served, ServedCampaign());
        Assert.Equal(served, ClientCampaign());
    }
}
