/*
 * Exercises the daily quest model through a started test game: generation of the daily, weekly and
 * monthly sets, progress from spending gems, claims, resets, the initial quests and saving. Tests
 * act through commands, payments and frames, then read the result from the read-only model, the
 * events raised and the commands the game reported. In the test sheets quests 1, 11 and 21 are the
 * main quests of the three sets, and 31 is the main quest of the initial ones.
 */
using Brix.Tests.Support;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.City;

public sealed class DailyQuestsModelTests
{
    /// <summary>
    /// Ten seconds before the daily reset at 11:00 UTC, so twenty frames of one second cross it.
    /// </summary>
    private static readonly DateTime BeforeReset = new(2026, 3, 10, 10, 59, 50, DateTimeKind.Utc);

    private static IDailyQuestsModel Quests(TestGame game) => game.Context.DailyQuestsModelReadOnly;

    /// <summary>
    /// Adds exactly what it then pays, so the gem balance ends where it began and only the spending
    /// moves quest progress.
    /// </summary>
    private static void SpendGems(TestGame game, long amount)
    {
        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, amount);
        Assert.True(game.Context.PriceModel.Pay(Price.GetGemPrice(amount)));
    }

    [Fact]
    public void A_player_without_quests_gets_the_three_regular_sets_in_order_with_main_targets_counting_their_set()
    {
        var sheets = QuestSheets.With();
        using var game = TestGame.Start(sheets);

        Assert.False(Quests(game).IsUsingInitialQuests);
        Assert.Equal(new[] { 2, 3 }, Quests(game).GetQuests(QuestType.Daily).Select(q => q.DefData.def_id));
        Assert.Equal(2, Quests(game).GetTargetCount(1));
        Assert.Equal(1, Quests(game).GetTargetCount(11));
        // The monthly set holds nothing but its main quest, so the target is 0 and it is ready to
        // claim from the start.
        Assert.Equal(0, Quests(game).GetTargetCount(21));
        Assert.True(Quests(game).IsQuestReadyToClaim(QuestType.Monthly));
        Assert.False(Quests(game).HasQuest(4));
        Assert.Equal(3, game.Reported.Count(r => r.Input is GenerateDailyQuestCommandInput));
        // The exported order is daily, weekly, monthly, with the main quest first in each set.
        Assert.Equal(new[] { 1, 2, 3, 11, 12, 21 }, ((DailyQuestsSessionData)game.Context.GetSessionModel("daily_quests")!.ExportData()).DailyQuests.Select(q => q.DefId));
    }

    [Fact]
    public void A_new_player_holding_no_quests_starts_without_a_warning()
    {
        // The capture has to exist before the game starts, or warnings logged during startup would
        // be missed.
        using var log = new LogCapture("DailyQuest");

        using var game = TestGame.Start(QuestSheets.With());

        Assert.Empty(log.Entries);
        Assert.NotEmpty(Quests(game).GetQuests(QuestType.Daily));
    }

    [Fact]
    public void Progress_is_capped_at_the_target_and_completes_the_quest_once()
    {
        using var game = TestGame.Start(QuestSheets.With());
        var completed = new List<int>();
        var updates = 0;
        game.Context.EventAggregator.Register<DailyQuestsModel.DailyQuestCompletedEvent>(e => completed.Add(e.DailyQuest.Data.DefData.def_id));
        game.Context.EventAggregator.Register<DailyQuest.DailyQuestCompletedCountUpdatedEvent>(_ => updates++);

        // With a target of 50 the progress goes 30, 50, 50. The third payment changes nothing, so
        // there are two updates and one completion.
        SpendGems(game, 30);
        SpendGems(game, 30);
        SpendGems(game, 30);

        Assert.Equal(50, Quests(game).GetCompletedCount(2));
        Assert.Equal(new[] { 2 }, completed);
        Assert.Equal(2, updates);
        Assert.True(Quests(game).GetIsReadyToClaim(2));
        Assert.Equal("Q_SPEND", Quests(game).GetLoca(2, null));
        // Without a formatter the bare text code comes back. With one, the code and its arguments
        // are passed in, and the first argument here is 50.
        Assert.Equal("50 Q_SPEND", Quests(game).GetLoca(2, (code, args) => args[0] + " " + code));
    }

    [Fact]
    public void A_claim_grants_the_rows_reward_once_and_only_for_a_ready_quest()
    {
        using var game = TestGame.Start(QuestSheets.With());
        var gold = game.Amount(GameCurrencyId.Gold);
        // Deliberately differs from the sheet row, which pays 100 gold. The unchanged gem amount
        // below proves that the reward sent with the claim is not what gets granted.
        var wrongReward = new Reward(RewardType.Currencies, GameCurrencyId.Gem.Id, 99999);

        // No gems are spent yet, so the claim is refused and, being refused, is not reported
        // either.
        game.Run(new ClaimDailyQuestInput { DefId = 2, Rewards = new() { wrongReward } });
        Assert.False(Quests(game).GetIsClaimed(2));
        Assert.DoesNotContain(game.Reported, r => r.Input is ClaimDailyQuestInput);

        SpendGems(game, 50);
        var gems = game.Amount(GameCurrencyId.Gem);
        game.Run(new ClaimDailyQuestInput { DefId = 2, Rewards = new() { wrongReward } });
        game.Run(new ClaimDailyQuestInput { DefId = 2, Rewards = new() { wrongReward } });

        Assert.True(Quests(game).GetIsClaimed(2));
        Assert.Equal(gold + 100, game.Amount(GameCurrencyId.Gold));
        Assert.Equal(gems, game.Amount(GameCurrencyId.Gem));
        Assert.Single(game.Reported, r => r.Input is ClaimDailyQuestInput);
        // One claim counts towards both the daily main quest and weekly quest 12, and the refused
        // repeat adds nothing.
        Assert.Equal(1, Quests(game).GetCompletedCount(1));
        Assert.Equal(1, Quests(game).GetCompletedCount(12));
    }

    [Fact]
    public void A_claim_with_an_empty_list_changes_nothing_and_an_unknown_quest_fails_clearly()
    {
        using var game = TestGame.Start(QuestSheets.With());
        SpendGems(game, 50);

        // The quest is ready after 50 gems, so the missing rewards are the only reason for the
        // refusal.
        game.Run(new ClaimDailyQuestInput { DefId = 2 });
        Assert.False(Quests(game).GetIsClaimed(2));

        // A reward is supplied so that the claim gets as far as the quest lookup. Searching the
        // full exception text also finds the message when it sits in an inner exception.
        var error = Assert.ThrowsAny<Exception>(() => game.Run(new ClaimDailyQuestInput { DefId = 77, Rewards = new() { new Reward(RewardType.Currencies, 1, 1) } }));
        Assert.Contains("failed to find quest with defId:77", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Passing_the_daily_reset_replaces_only_the_daily_set()
    {
        using var game = TestGame.Start(QuestSheets.With(), BeforeReset);
        SpendGems(game, 50);
        game.Run(new ClaimDailyQuestInput { DefId = 2, Rewards = new() { Quests(game).GetReward(2) } });
        // Keeping the object itself lets the later check tell an untouched weekly quest from one
        // rebuilt with equal values.
        var weeklyBefore = game.Context.DailyQuestsModel.GetQuest(12);
        var refreshed = new List<QuestType>();
        // Registered after the start, so the refreshes from the first generation are not in the
        // list.
        game.Context.EventAggregator.Register<DailyQuestsModel.DailyQuestsRefreshedEvent>(e => refreshed.Add(e.QuestType));

        game.Frames(20, 1);

        Assert.Equal(new[] { QuestType.Daily }, refreshed);
        Assert.False(Quests(game).GetIsClaimed(2));
        Assert.Equal(0, Quests(game).GetCompletedCount(2));
        Assert.Same(weeklyBefore, game.Context.DailyQuestsModel.GetQuest(12));
        Assert.Equal(1, Quests(game).GetCompletedCount(12));
    }

    [Fact]
    public void Rows_follow_the_highest_stage_ever_at_generation()
    {
        using var game = TestGame.Start(QuestSheets.With(), BeforeReset);
        // The sets were already generated at start, so the new stage only matters once the reset
        // rebuilds the daily one. Quest 4 then joins 2 and 3, which raises the main target to 3.
        game.Context.CampaignModel.SessionModel.GetData().MaxStage = 25;

        game.Frames(20, 1);

        Assert.True(Quests(game).HasQuest(4));
        Assert.Equal(3, Quests(game).GetTargetCount(1));
    }

    [Fact]
    public void Initial_quests_stand_alone_until_their_main_quest_is_claimed()
    {
        var folder = TestGame.NewFolder();
        using (var first = TestGame.Start(QuestSheets.With(), BeforeReset, folder))
        {
            var model = first.Context.DailyQuestsModel;
            // Swaps the regular sets for initial quests 31 and 32 by hand. The main target is set
            // to 1 because 32 is the only other quest, and the state is saved for the second game
            // to load from the same folder.
            model.RemoveQuests(QuestType.Daily);
            model.RemoveQuests(QuestType.Weekly);
            model.RemoveQuests(QuestType.Monthly);
            model.AddQuest(first.Context.DefinitionsModel.DailyQuestsDefModel.GetDefinition(31)!);
            model.AddQuest(first.Context.DefinitionsModel.DailyQuestsDefModel.GetDefinition(32)!);
            model.GetQuest(31).Data.SessionData.TargetProgress = 1;
            first.Context.DeviceStore.SaveToLocalStore();
        }

        using var game = TestGame.Start(QuestSheets.With(), BeforeReset, folder);
        Assert.True(Quests(game).IsUsingInitialQuests);
        // Crosses the daily reset to show that it brings in no regular quests while the initial
        // ones are held.
        game.Frames(20, 1);
        Assert.False(Quests(game).HasQuest(2));

        SpendGems(game, 10);
        game.Run(new ClaimDailyQuestInput { DefId = 32, Rewards = new() { Quests(game).GetReward(32) } });
        Assert.True(Quests(game).GetIsReadyToClaim(31));
        var order = new List<string>();
        game.Context.EventAggregator.Register<DailyQuestsModel.DailyQuestsRefreshedEvent>(e => order.Add("Refreshed " + e.QuestType));
        game.Context.EventAggregator.Register<DailyQuestsModel.InitialQuestsCompletedEvent>(_ => order.Add("InitialEnded"));
        game.Context.EventAggregator.Register<DailyQuestsModel.DailyQuestClaimedEvent>(e => order.Add("Claimed " + e.DailyQuest.Data.DefData.def_id));

        game.Run(new ClaimDailyQuestInput { DefId = 31, Rewards = new() { Quests(game).GetReward(31) } });

        Assert.False(Quests(game).IsUsingInitialQuests);
        Assert.False(Quests(game).HasQuest(32));
        Assert.True(Quests(game).HasQuest(2));
        // The order is exact: all three sets refresh both before and after the initial quests end,
        // and the claim event comes last, so its handlers run after the refreshes.
        Assert.Equal(
            new[] { "Refreshed Daily", "Refreshed Weekly", "Refreshed Monthly", "InitialEnded", "Refreshed Daily", "Refreshed Weekly", "Refreshed Monthly", "Claimed 31" },
            order);
        // Reported commands run the other way round from the events: the claim is listed ahead of
        // the last generation it causes.
        var names = game.Reported.Select(r => r.Input.GetCommandName()).ToList();
        Assert.True(names.LastIndexOf("daily_quest:claim") < names.LastIndexOf("daily_quest:generate"));
    }

    // Started at noon, after the day's reset: the next daily reset is 23 h later.
    [Theory]
    [InlineData(20, false, false)]
    [InlineData(23.5, true, false)]
    [InlineData(24 * 8, true, true)]
    public void A_reset_passed_while_the_game_was_closed_regenerates_its_set_at_the_next_start(double hoursAway, bool daily, bool weekly)
    {
        using var game = TestGame.Start(QuestSheets.With());
        SpendGems(game, 50);
        game.Run(new ClaimDailyQuestInput { DefId = 2, Rewards = new() { Quests(game).GetReward(2) } });
        game.Context.DeviceStore.SaveToLocalStore();

        // At 20 hours no reset has passed, at 23.5 the daily one has, and after eight days the
        // weekly one has too.
        using var again = game.Restart(QuestSheets.With(), TestGame.Noon.AddHours(hoursAway));
        again.Frames(3, 1);

        // Quest 2 stays claimed only if the daily set was kept, and quest 12 keeps its count of 1
        // only if the weekly set was.
        Assert.Equal((!daily, weekly ? 0 : 1), (Quests(again).GetIsClaimed(2), Quests(again).GetCompletedCount(12)));
        // The same object after further frames shows that the set is regenerated once, not again
        // on later frames.
        var held = again.Context.DailyQuestsModel.GetQuest(2);
        again.Frames(3, 1);
        Assert.Same(held, again.Context.DailyQuestsModel.GetQuest(2));
    }

    [Fact]
    public void Progress_survives_a_restart()
    {
        using var game = TestGame.Start(QuestSheets.With());
        SpendGems(game, 20);
        game.Context.DeviceStore.SaveToLocalStore();

        using var again = game.Restart(QuestSheets.With());

        Assert.Equal(20, again.Context.DailyQuestsModelReadOnly.GetCompletedCount(2));
        // The restored 20 plus 30 reaches the target of 50, so saved progress keeps counting after
        // the restart.
        SpendGems(again, 30);
        Assert.True(again.Context.DailyQuestsModelReadOnly.GetIsReadyToClaim(2));
    }
}
