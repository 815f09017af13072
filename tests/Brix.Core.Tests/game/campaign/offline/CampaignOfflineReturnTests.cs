using Brix.Core.Tests.Data;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Campaign.Offline;

/// <summary>Closing the game and opening it later: the absence since the last stage is fought offline and kept.</summary>
public sealed class CampaignOfflineReturnTests : IDisposable
{
    private static readonly DateTime Left = new(2026, 12, 20, 9, 0, 0, DateTimeKind.Utc);
    private readonly string _folder = TestGame.NewFolder();

    public void Dispose() => Directory.Delete(_folder, true);

    // Every clock reading is 100 ms later, so a run stops after a handful of stages whatever the absence.
    private static Func<long> SteppingClock()
    {
        long now = 0;
        return () => now += 100;
    }

    /// <summary>Plays the first stage of a new player and closes the game at <see cref="Left"/>.</summary>
    private void PlayFirstStageAndClose()
    {
        using var host = new HeadlessGameHost(BuiltInSheets.Definitions, _folder, Left);
        var game = host.StartGame(out _);
        var start = BuiltInSheets.Definitions.StartDefModel.GetDefinitions()[0];
        game.CommandProcessor.Process(new SetStartDataInput { StartDefId = start.def_id }, false);
        game.CommandProcessor.Process(new CampaignStageStartInput(), false);
        game.CommandProcessor.Process(new CampaignStageWonInput { Stage = 1, Rewards = new(), Seed = 1 }, false);
        game.Dispose();
    }

    private (HeadlessGameHost Host, GameContext Game) Open(DateTime at)
    {
        var host = new HeadlessGameHost(BuiltInSheets.Definitions, _folder, at);
        return (host, host.StartGame(out _));
    }

    /// <summary>Wins stage after stage with its loot, each boss taken at its gate, until the squad stands at <paramref name="stage"/>.</summary>
    private static void WinUpTo(GameContext game, int stage)
    {
        var campaign = game.CampaignModel;
        while (campaign.CurrentStage < stage)
        {
            if (campaign.IsBossStageButton)
            {
                game.CommandProcessor.Process(new CampaignStartBossStageInput(), false);
            }

            var fought = campaign.CurrentStage;
            game.CommandProcessor.Process(new CampaignStageStartInput(), false);
            game.CommandProcessor.Process(new CampaignStageWonInput { Stage = fought, Rewards = campaign.GetRewardsForStage(fought).ToList(), Seed = fought }, false);
        }
    }

    [Fact]
    public void The_absence_is_fought_once_and_its_summary_and_stage_survive_the_next_restart()
    {
        PlayFirstStageAndClose();
        var back = Left.AddHours(2);
        CampaignOfflineProgressInput applied;
        int stage;
        var (host, game) = Open(back);
        using (host)
        {
            Assert.Equal(Left, game.CampaignModel.LastStageEndedAt);
            applied = CampaignOfflineReturn.Apply(game, SteppingClock())!;
            Assert.NotNull(applied);
            var stats = game.CampaignModel.CampaignStatsSessionData;
            Assert.Equal(7200, stats.OfflineDuration);
            Assert.Equal(2, stats.OfflineStartStage);
            Assert.Equal(applied.EndStage, stats.OfflineEndStage);
            Assert.True(applied.StagesWon + applied.StagesLost > 0);
            Assert.Equal(1 + applied.StagesWon, stats.StagesWonPerReset);
            Assert.Equal(applied.EndStage, game.CampaignModel.CurrentStage);
            Assert.Equal(back, game.CampaignModel.LastStageEndedAt);
            stage = game.CampaignModel.CurrentStage;
            game.Dispose();
        }

        // Reopened at once: nothing new to fight, the summary and the stage stay as saved.
        (host, game) = Open(back);
        using (host)
        {
            Assert.Null(CampaignOfflineReturn.Apply(game, SteppingClock()));
            Assert.Equal(stage, game.CampaignModel.CurrentStage);
            Assert.Equal(7200, game.CampaignModel.CampaignStatsSessionData.OfflineDuration);
            Assert.Equal(applied.StagesWon, game.CampaignModel.CampaignStatsSessionData.OfflineStagesWon);
            game.Dispose();
        }
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(3600, 3600)]
    [InlineData(28_800, 28_800)]
    [InlineData(36_000, 28_800)]
    public void The_absence_counts_up_to_the_offline_limit(int awaySeconds, int counted)
    {
        PlayFirstStageAndClose();
        var (host, game) = Open(Left.AddSeconds(awaySeconds));
        using (host)
        {
            Assert.Equal(counted, CampaignOfflineReturn.Apply(game, SteppingClock())!.Duration);
            Assert.Equal(counted, game.CampaignModel.CampaignStatsSessionData.OfflineDuration);
            game.Dispose();
        }
    }

    [Fact]
    public void Looted_offline_wins_fill_the_loot_from_the_time_the_player_left()
    {
        PlayFirstStageAndClose();
        var (host, game) = Open(Left.AddHours(1));
        using (host)
        {
            var applied = CampaignOfflineReturn.Apply(game, SteppingClock())!;
            Assert.NotEmpty(applied.Looted);
            Assert.NotEmpty(game.CampaignModel.GetRewards());
            Assert.Equal(Left, game.CampaignModel.SessionModel.GetFillStartedTime());
            Assert.Empty(game.CampaignModel.SessionModel.RewardsPool);
            game.Dispose();
        }
    }

    // A squad of two starting heroes beats stage 2 but not stage 3: away from stage 3 it loses there, wins stage 2,
    // is back at 3 and loses again, so it ends where it started with as many wins as losses. Every win is looted
    // while the loot still fills; a loot that was full when the player left takes none of them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_squad_stuck_below_a_stage_swings_between_it_and_the_one_before(bool lootFullWhenLeft)
    {
        var (host, game) = Open(Left);
        using (host)
        {
            var start = BuiltInSheets.Definitions.StartDefModel.GetDefinitions()[0];
            game.CommandProcessor.Process(new SetStartDataInput { StartDefId = start.def_id }, false);
            WinUpTo(game, 3);
            var campaign = game.CampaignModel;
            foreach (var hero in campaign.Squad.GetHeroesList().Skip(2))
            {
                campaign.Squad.RemoveByInstId(hero.InstId);
            }

            if (lootFullWhenLeft)
            {
                campaign.SetFillStartedTime(Left.AddSeconds(-CampaignVipGains.OfflineLootSeconds(game) - 60));
            }

            var lootBefore = campaign.GetRewards().Sum(r => r.Amount);
            host.CurrentTickDateTime = Left.AddHours(12);
            long now = 0;
            var applied = CampaignOfflineReturn.Apply(game, () => now += 5)!;

            var stats = campaign.CampaignStatsSessionData;
            Assert.Equal((3, 3), (stats.OfflineStartStage, stats.OfflineEndStage));
            Assert.True(stats.OfflineStagesWon > 12, "the run went on past the stages fought before averages answer");
            Assert.Equal(stats.OfflineStagesWon, stats.OfflineStagesLost);
            Assert.Equal(2 + stats.OfflineStagesWon, stats.StagesWonPerReset);
            if (lootFullWhenLeft)
            {
                Assert.Empty(applied.Looted);
                Assert.Empty(campaign.OfflineLoot);
                Assert.Equal(lootBefore, campaign.GetRewards().Sum(r => r.Amount));
            }
            else
            {
                var looted = Assert.Single(applied.Looted);
                Assert.Equal((2, stats.OfflineStagesWon), (looted.Stage, looted.Times));
                Assert.NotEmpty(campaign.OfflineLoot);
                Assert.True(campaign.GetRewards().Sum(r => r.Amount) > lootBefore);
            }

            game.Dispose();
        }
    }

    // A squad that wins every stage is held below the next map stage (110 after 109 was reached): each win at 109
    // keeps it there, so it ends where it started with wins only, each looted at 109.
    [Fact]
    public void A_squad_that_wins_everything_repeats_the_stage_below_the_next_map_stage()
    {
        var (host, game) = Open(Left);
        using (host)
        {
            var late = BuiltInSheets.Definitions.StartDefModel.GetDefinitions().Find(r => r.id == "late")!;
            game.CommandProcessor.Process(new SetStartDataInput { StartDefId = late.def_id }, false);
            var campaign = game.CampaignModel;
            WinUpTo(game, 109);
            game.CommandProcessor.Process(new ClaimCampaignRewardsInput { Rewards = campaign.GetRewards().ToList() }, false);
            host.CurrentTickDateTime = Left.AddHours(12);
            long now = 0;
            var applied = CampaignOfflineReturn.Apply(game, () => now += 5)!;

            var stats = campaign.CampaignStatsSessionData;
            Assert.Equal((109, 109, 0), (stats.OfflineStartStage, stats.OfflineEndStage, stats.OfflineStagesLost));
            Assert.True(stats.OfflineStagesWon > 12);
            Assert.Equal((109, stats.OfflineStagesWon), (Assert.Single(applied.Looted).Stage, applied.Looted[0].Times));
            Assert.NotEmpty(campaign.OfflineLoot);
            game.Dispose();
        }
    }

    // A machine so loaded that every clock reading is ten seconds on runs out of any real-time budget after
    // one stage; the player still gets the whole absence, the same run a fast machine makes.
    [Theory]
    [InlineData("default", 3, 12)]
    [InlineData("late", 109, 8)]
    public void A_slow_machine_gives_the_same_offline_run_as_a_fast_one(string startId, int stage, int hoursAway)
    {
        (int, int, int, int, string) RunOn(Func<long> clock)
        {
            var folder = TestGame.NewFolder();
            try
            {
                using var host = new HeadlessGameHost(BuiltInSheets.Definitions, folder, Left);
                var game = host.StartGame(out _);
                var start = BuiltInSheets.Definitions.StartDefModel.GetDefinitions().Find(r => r.id == startId)!;
                game.CommandProcessor.Process(new SetStartDataInput { StartDefId = start.def_id }, false);
                WinUpTo(game, stage);
                host.CurrentTickDateTime = Left.AddHours(hoursAway);
                var applied = CampaignOfflineReturn.Apply(game, clock)!;
                var looted = string.Join(",", applied.Looted.Select(l => l.Stage + "x" + l.Times));
                game.Dispose();
                return (applied.EndStage, applied.MaxStage, applied.StagesWon, applied.StagesLost, looted);
            }
            finally
            {
                Directory.Delete(folder, true);
            }
        }

        long fast = 0;
        long slow = 0;
        var onFast = RunOn(() => fast += 1);
        var onSlow = RunOn(() => slow += 10_000);
        Assert.True(onFast.Item3 + onFast.Item4 > 12, "the absence holds more than a handful of stages");
        Assert.Equal(onFast, onSlow);
    }

    // Stage 109 drops one of five materials at a 15% chance: two hundred looted wins bring several of them, as
    // two hundred stages fought online would, not all or none of one.
    [Fact]
    public void Every_looted_offline_win_draws_its_own_chance_drop()
    {
        var (host, game) = Open(Left);
        using (host)
        {
            var late = BuiltInSheets.Definitions.StartDefModel.GetDefinitions().Find(r => r.id == "late")!;
            game.CommandProcessor.Process(new SetStartDataInput { StartDefId = late.def_id }, false);
            var campaign = game.CampaignModel;
            var row = BuiltInSheets.Definitions.CampaignDefModel.GetDefinition(109, false, true)!;
            var drops = row.rewards.Split(',').Select(id => BuiltInSheets.Definitions.CurrencyDefModel.GetDefinition(id, false, true)!.def_id).ToHashSet();
            var gold = BuiltInSheets.Definitions.CurrencyDefModel.GetDefinition("Gold", false, true)!.def_id;

            game.CommandProcessor.Process(new CampaignOfflineProgressInput
            {
                StartStage = 109,
                EndStage = 109,
                MaxStage = campaign.GetMaxStageIdEver(),
                StagesWon = 200,
                Duration = 3600,
                Looted = [new OfflineLootedStage { Stage = 109, Times = 200 }],
            }, false);

            var dropped = campaign.OfflineLoot.Where(r => drops.Contains(r.TypeId)).ToList();
            Assert.True(dropped.Count >= 2, "drops of " + dropped.Count + " kinds");
            Assert.Equal(200 * CampaignVipGains.GetIncreasedCampaignResourceAmount(game, new Reward(RewardType.Currencies, gold, row.currency_1_amount, 1)).Amount,
                campaign.OfflineLoot.Single(r => r.TypeId == gold).Amount);
            game.Dispose();
        }
    }

    /// <summary>A late-game player standing at stage 109 with the loot claimed, as a run of <paramref name="wins"/> offline wins there would find them.</summary>
    private (HeadlessGameHost Host, GameContext Game, CampaignOfflineProgressInput Away) LatePlayerAt109(int wins)
    {
        var (host, game) = Open(Left);
        var late = BuiltInSheets.Definitions.StartDefModel.GetDefinitions().Find(r => r.id == "late")!;
        game.CommandProcessor.Process(new SetStartDataInput { StartDefId = late.def_id }, false);
        WinUpTo(game, 109);
        game.CommandProcessor.Process(new ClaimCampaignRewardsInput { Rewards = game.CampaignModel.GetRewards().ToList() }, false);
        return (host, game, new CampaignOfflineProgressInput
        {
            StartStage = 109,
            EndStage = 109,
            MaxStage = game.CampaignModel.GetMaxStageIdEver(),
            StagesWon = wins,
            Duration = 28_800,
            Looted = [new OfflineLootedStage { Stage = 109, Times = wins }],
        });
    }

    private static string Kinds(IEnumerable<Reward> rewards) => Kinds(rewards.Select(r => (r.Type, r.TypeId, r.Level, r.Amount)));

    private static string Kinds(IEnumerable<(string Type, int TypeId, int Level, long Amount)> rewards) =>
        string.Join(",", rewards.Select(r => r.Type + ":" + r.TypeId + ":" + Math.Max(1, r.Level) + "=" + r.Amount));

    // Thousands of looted wins: the command reports each reward kind once with the amount of all wins, not one
    // entry per win and reward, and the seed's move from before the first draw to after the last as one change.
    [Fact]
    public void A_long_absence_reports_its_loot_once_per_reward_kind()
    {
        var (host, game, away) = LatePlayerAt109(5000);
        using (host)
        {
            var output = (CommandOutputData)new CampaignOfflineProgressCommand().Execute(game, away)!;

            var loot = game.CampaignModel.OfflineLoot;
            Assert.True(loot.Count >= 3, "loot of " + loot.Count + " kinds");
            var added = output.Events.OfType<LootRewardAddedEventLog>().ToList();
            var prepared = output.Events.OfType<LootRewardPreparedEventLog>().ToList();
            Assert.Equal(Kinds(loot), Kinds(added.Select(a => (a.Type, a.TypeId, a.Level, a.Amount))));
            Assert.Equal(Kinds(loot), Kinds(prepared.Select(a => (a.Type, a.TypeId, a.Level, a.Amount))));
            var seed = Assert.Single(output.Events.OfType<SeedChangedEventLog>());
            Assert.Equal(game.SeedModel.GetSeed(SeedType.Campaign, 0, 0), seed.Seed);
            Assert.True(output.Events.Count <= 2 * loot.Count + 1, output.Events.Count + " entries");
            game.Dispose();
        }
    }

    // The offline wins draw as the same wins fought one by one: the same rewards and the same seed after them.
    [Fact]
    public void Offline_wins_bring_what_the_same_wins_fought_one_by_one_bring()
    {
        const int wins = 300;
        string offline;
        int offlineSeed;
        var (host, game, away) = LatePlayerAt109(wins);
        using (host)
        {
            game.CommandProcessor.Process(away, false);
            offline = Kinds(game.CampaignModel.GetRewards());
            offlineSeed = game.SeedModel.GetSeed(SeedType.Campaign, 0, 0);
            game.Dispose();
        }

        Directory.Delete(_folder, true);
        Directory.CreateDirectory(_folder);
        (host, game, _) = LatePlayerAt109(wins);
        using (host)
        {
            var fought = new RewardsDictionary();
            for (var win = 0; win < wins; win++)
            {
                game.CampaignModel.PrepareRewardsForStage(109);
                fought.AddRewards(game.CampaignModel.GetRewardsForStage(109));
            }

            Assert.Equal(Kinds(fought.ToList()), offline);
            Assert.Equal(game.SeedModel.GetSeed(SeedType.Campaign, 0, 0), offlineSeed);
            game.Dispose();
        }
    }

    [Fact]
    public void A_summary_with_more_looted_wins_than_wins_is_refused()
    {
        var input = new CampaignOfflineProgressInput { StartStage = 5, EndStage = 5, StagesWon = 3, Looted = [new OfflineLootedStage { Stage = 5, Times = 4 }] };
        Assert.Throws<InvalidDataException>(input.Validate);
    }

    [Fact]
    public void A_player_who_never_finished_a_stage_gets_no_offline_run()
    {
        var (host, game) = Open(Left);
        using (host)
        {
            var start = BuiltInSheets.Definitions.StartDefModel.GetDefinitions()[0];
            game.CommandProcessor.Process(new SetStartDataInput { StartDefId = start.def_id }, false);
            host.CurrentTickDateTime = Left.AddHours(3);
            Assert.Null(CampaignOfflineReturn.Apply(game, SteppingClock()));
            Assert.Equal(0, game.CampaignModel.CampaignStatsSessionData.OfflineDuration);
            game.Dispose();
        }
    }

    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(1, 0, 0, 0)]
    [InlineData(1, 1, -1, 0)]
    [InlineData(1, 1, 0, -5)]
    public void A_summary_with_a_stage_below_one_or_a_negative_count_is_refused(int start, int end, int won, int duration)
    {
        var input = new CampaignOfflineProgressInput { StartStage = start, EndStage = end, StagesWon = won, Duration = duration };
        Assert.Throws<InvalidDataException>(input.Validate);
    }
}
