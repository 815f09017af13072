/*
 * Follows guild quests through their life: OnNewQuests hands them in, commands lock, start, speed
 * up, cancel or claim them, and refresh or reset drops those still merely offered. A started quest
 * keeps its heroes locked until it is claimed or cancelled, even when its time is up. Time
 * questions take the moment as an argument, so most tests compute a moment relative to the current
 * tick instead of advancing the game. Other tests step the clock with Frames or read events
 * through the game's EventAggregator.
 */
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Guild;

/// <summary>Held guild quests: offered, locked, running, finished and claimed, through the quest commands.</summary>
public sealed class GuildQuestTests
{
    /// <summary>
    /// Hands the quests straight to the model without running a command, so game.Reported stays
    /// empty until a test runs one. The caller owns the returned game and must dispose it.
    /// </summary>
    private static TestGame WithQuests(params (int Id, int DefId, double Coef)[] quests)
    {
        var game = TestGame.Start(GuildSheets.With());
        game.Context.GuildModel.OnNewQuests("join", quests.Select(q => new QuestData { QuestId = q.Id, DefId = q.DefId, RewardCoef = q.Coef }).ToList());
        return game;
    }

    [Fact]
    public void A_started_quest_holds_its_heroes_until_claimed_and_a_cancel_frees_them_keeping_the_lock()
    {
        using var game = WithQuests((1, 1, 1.0), (2, 2, 1.0));
        var guild = game.Context.GuildModel;
        game.Run(new GuildQuestLockCommandInputData { QuestId = 1 });
        game.Run(new GuildQuestStartCommandInputData { QuestId = 1, Heroes = [11, 12] });
        Assert.True(guild.IsHeroLocked(12));
        Assert.False(guild.IsHeroLocked(13));

        // One frame of 3601 seconds outlasts the quest. The heroes stay locked all the same,
        // because running out of time does not release them.
        game.Frames(1, 3601);
        Assert.True(guild.GetSecondsLeft(1, game.Context.CurrentTickDateTime) <= 0);
        Assert.True(guild.IsHeroLocked(11));

        game.Run(new GuildQuestCancelCommandInputData { QuestId = 1 });
        var quest = guild.GetQuest(1)!;
        // A cancel clears the start time and empties the hero list without making it null, but the
        // lock set before the start survives.
        Assert.Equal((true, (DateTime?)null, 0), (quest.Locked, quest.StartedAt, quest.HeroIds!.Count));
        Assert.False(guild.IsHeroLocked(11));
    }

    /// <summary>
    /// The last minute is free: 60 seconds left cost nothing and 61 cost 10 gems. The price rises
    /// more slowly than the time, from 170 gems for an hour to 650 for a day.
    /// </summary>
    [Theory]
    [InlineData(60, 0)]
    [InlineData(61, 10)]
    [InlineData(600, 40)]
    [InlineData(1800, 100)]
    [InlineData(3600, 170)]
    [InlineData(86400, 650)]
    public void The_speed_up_price_rises_with_the_minutes_left(int secondsLeft, long gems)
    {
        using var game = WithQuests((1, 3, 1.0));
        game.Run(new GuildQuestStartCommandInputData { QuestId = 1, Heroes = [1] });
        // Quest definition 3 runs for 86400 seconds, so this moment leaves exactly secondsLeft;
        // for 61 it lies 86339 seconds after the start.
        var at = game.Context.CurrentTickDateTime.AddSeconds(86400 - secondsLeft);
        Assert.Equal(secondsLeft, game.Context.GuildModel.GetSecondsLeft(1, at));
        Assert.Equal(Price.GetGemPrice(gems), game.Context.GuildModel.GetSpeedupPrice(1, at));
    }

    /// <summary>
    /// Halves go to the even neighbour, so 0.5 becomes 0 but 1.5 becomes 2. Past the end the result
    /// turns negative instead of stopping at 0, which callers must expect.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    [InlineData(-5, -5)]
    public void Seconds_left_round_half_to_even(double secondsBeforeEnd, int expected)
    {
        using var game = WithQuests((1, 2, 1.0));
        game.Run(new GuildQuestStartCommandInputData { QuestId = 1, Heroes = [1] });
        // Definition 2 runs for 600 seconds, so -5 gives a moment 605 seconds after the start.
        var at = game.Context.CurrentTickDateTime.AddSeconds(600 - secondsBeforeEnd);
        Assert.Equal(expected, game.Context.GuildModel.GetSecondsLeft(1, at));
    }

    [Fact]
    public void A_finished_quest_costs_nothing_to_speed_up()
    {
        using var game = WithQuests((1, 2, 1.0));
        game.Run(new GuildQuestStartCommandInputData { QuestId = 1, Heroes = [1] });
        // Thirty days on, the seconds left are far below zero, yet the price must be 0 and not
        // negative.
        Assert.Equal(0, game.Context.GuildModel.GetSpeedupPrice(1, game.Context.CurrentTickDateTime.AddDays(30)).Amount);
    }

    [Fact]
    public void A_speed_up_pays_gems_ends_the_quest_at_once_and_keeps_the_heroes_busy_until_the_claim()
    {
        using var game = WithQuests((1, 1, 1.5));
        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, 1000);
        game.Run(new GuildQuestStartCommandInputData { QuestId = 1, Heroes = [7] });
        // The moment of the start, so the full duration is still to be paid for: 170 gems, the
        // price of an hour.
        var at = game.Context.CurrentTickDateTime;
        var gems = game.Amount(GameCurrencyId.Gem);
        game.Run(new GuildQuestSpeedUpCommandInputData { QuestId = 1, SpeedUpAt = at });
        Assert.Equal(gems - 170, game.Amount(GameCurrencyId.Gem));
        // Asked for the same moment as before the payment, the quest now has 0 seconds left, so
        // the speed-up moved its end and not the clock.
        Assert.Equal(0, game.Context.GuildModel.GetSecondsLeft(1, at));
        Assert.True(game.Context.GuildModel.IsHeroLocked(7));

        var gold = game.Amount(GameCurrencyId.Gold);
        game.Run(new GuildQuestClaimCommandInputData { QuestId = 1 });
        // The quest was offered with coefficient 1.5, which turns a base of 100 gold into 150.
        Assert.Equal(gold + 150, game.Amount(GameCurrencyId.Gold));
        Assert.Empty(game.Context.GuildModel.GuildQuests);
        Assert.False(game.Context.GuildModel.IsHeroLocked(7));
    }

    /// <summary>
    /// The two coefficients multiply as reward × (1 + vip): 100 × 1.5 × 1.1 = 165, where adding
    /// them would give 160. With four decimals kept, 1.234567 gives about 123.45 for 100 and is
    /// paid as 123. The last row guards against 0.7 × 10 slipping to 6 through floating-point
    /// error.
    /// </summary>
    [Theory]
    [InlineData(1.5, 0.1, 100, 165)]
    [InlineData(1.234567, 0, 100, 123)]
    [InlineData(0.7, 0, 10, 7)]
    public void Claim_rewards_act_with_four_decimals_of_each_coefficient(double rewardCoef, double vipCoef, int amount, long expected)
    {
        using var game = WithQuests();
        var rewards = game.Context.GuildModel.GetQuestRewards(rewardCoef, vipCoef, 1, amount, "Currencies", 0, 50, "Currencies");
        // Single also checks that the second reward is left out, although a 50 and a type are
        // passed for it.
        Assert.Equal(expected, Assert.Single(rewards).Amount);
    }

    [Fact]
    public void A_claim_of_a_quest_without_a_second_reward_grants_only_the_first_and_an_unknown_quest_changes_nothing()
    {
        using var game = WithQuests((5, 2, 1.0));
        var claimed = new List<int>();
        // Registered before either claim runs, so an event for the unknown quest 99 would be
        // caught as well.
        game.Context.EventAggregator.Register<GuildModel.QuestClaimedEvent>(e => claimed.Add(e.QuestId), HandlerPriority.Normal);
        var (gold, gems) = (game.Amount(GameCurrencyId.Gold), game.Amount(GameCurrencyId.Gem));
        // Claiming a quest that is not held does not throw; it raises no event, pays nothing and
        // is not reported.
        game.Run(new GuildQuestClaimCommandInputData { QuestId = 99 });
        game.Run(new GuildQuestClaimCommandInputData { QuestId = 5 });
        Assert.Equal((gold + 50, gems), (game.Amount(GameCurrencyId.Gold), game.Amount(GameCurrencyId.Gem)));
        Assert.Equal([5], claimed);
        // The one entry is the claim of quest 5.
        Assert.Single(game.Reported);
    }

    [Fact]
    public void A_refresh_pays_for_the_offered_quests_only_and_the_refresh_update_drops_only_them()
    {
        using var game = WithQuests((1, 1, 1.0), (2, 1, 1.0), (3, 1, 1.0));
        // After this start and the lock below, quest 1 is running, quest 2 is locked and only
        // quest 3 is still offered, so the refresh costs 20 gems for one quest.
        game.Run(new GuildQuestStartCommandInputData { QuestId = 1, Heroes = [1] });
        game.Run(new GuildQuestLockCommandInputData { QuestId = 2 });
        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, 100);
        var gems = game.Amount(GameCurrencyId.Gem);
        game.Run(new GuildRefreshQuestsCommandInputData());
        Assert.Equal(gems - 20, game.Amount(GameCurrencyId.Gem));

        // The command takes the payment, and the replacements come in this separate call. With
        // "refresh" as its reason, quest 3 goes while the running and locked ones stay ahead of
        // the new quest 4.
        game.Context.GuildModel.OnNewQuests("refresh", [new QuestData { QuestId = 4, DefId = 2, RewardCoef = 1 }]);
        Assert.Equal([1, 2, 4], game.Context.GuildModel.GuildQuests.Select(q => q.Id));
    }

    [Fact]
    public void A_refresh_the_player_cannot_pay_is_refused_and_not_reported()
    {
        using var game = WithQuests((1, 1, 1.0));
        // Brings the gems to exactly 0, so the price of the one offered quest cannot be met. The
        // command then returns without throwing.
        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, -game.Amount(GameCurrencyId.Gem));
        game.Run(new GuildRefreshQuestsCommandInputData());
        Assert.Empty(game.Reported);
    }

    [Fact]
    public void The_daily_reset_drops_offered_quests_and_reports_the_removal_even_when_none_was_offered()
    {
        using var game = WithQuests((1, 1, 1.0));
        var removed = 0;
        game.Context.EventAggregator.Register<GuildModel.QuestsRemovedEvent>(_ => removed++, HandlerPriority.Normal);
        game.Run(new GuildResetQuestsCommandInputData());
        // The second reset finds nothing to drop but must still raise the event, so listeners get
        // one for each reset.
        game.Run(new GuildResetQuestsCommandInputData());
        Assert.Equal(2, removed);
        Assert.Empty(game.Context.GuildModel.GuildQuests);
    }

    [Fact]
    public void Seen_and_refreshable_counts_follow_the_quests()
    {
        using var game = WithQuests();
        var guild = game.Context.GuildModel;
        Assert.False(guild.HasUnseenQuests());
        guild.OnNewQuests("create", [new QuestData { QuestId = 1, DefId = 1 }, new QuestData { QuestId = 2, DefId = 1 }]);
        game.Run(new GuildQuestLockCommandInputData { QuestId = 1 });
        // Locking quest 1 takes it out of the refreshable count, leaving quest 2, but does not
        // mark the quests as seen.
        Assert.Equal((true, 1), (guild.HasUnseenQuests(), guild.GetNumberOfQuestsToRefresh()));
        game.Run(new GuildQuestMarkAsSeenCommandInputData { QuestId = 1 });
        game.Run(new GuildQuestMarkAsSeenCommandInputData { QuestId = 2 });
        Assert.False(guild.HasUnseenQuests());
    }

    /// <summary>
    /// Eleven o'clock itself already counts as past: at 11:00:00 the next reset is tomorrow's,
    /// while one second earlier it is still today's.
    /// </summary>
    [Theory]
    [InlineData(10, 59, 59, 0)]
    [InlineData(11, 0, 0, 1)]
    [InlineData(23, 30, 0, 1)]
    public void The_next_reset_is_eleven_o_clock_of_today_or_tomorrow(int hour, int minute, int second, int days)
    {
        var start = new DateTime(2026, 3, 10, hour, minute, second, DateTimeKind.Utc);
        using var game = TestGame.Start(GuildSheets.With(), start);
        Assert.Equal(new DateTime(2026, 3, 10, 11, 0, 0, DateTimeKind.Utc).AddDays(days), game.Context.GuildModel.GetNextResetTime());
    }

    [Fact]
    public void The_reset_event_comes_at_the_first_check_after_eleven_and_then_not_again_that_day()
    {
        using var game = TestGame.Start(GuildSheets.With(), new DateTime(2026, 3, 10, 10, 59, 59, DateTimeKind.Utc));
        var resets = 0;
        game.Context.EventAggregator.Register<GuildModel.QuestAutoResetEvent>(_ => resets++, HandlerPriority.Normal);
        // Three frames of 0.6 seconds move the clock from 10:59:59 to about 11:00:00.8. The second
        // frame crosses eleven, and the third must not raise the event again.
        game.Frames(3, 0.6f);
        Assert.Equal(1, resets);
        // Another 30 seconds of frames, enough for further checks on the same day, must leave the
        // count at 1.
        game.Frames(20, 1.5f);
        Assert.Equal(1, resets);
    }

    [Fact]
    public void Held_quests_and_the_guild_survive_a_restart_and_an_older_save_without_them_loads_fresh()
    {
        using var game = WithQuests((8, 1, 1.25));
        // The guild's fields are written directly on the model, with no command, and must still be
        // saved.
        game.Context.GuildModel.Guild.Guild.Id = 4;
        game.Context.GuildModel.Guild.Guild.Name = "Oaks";
        game.Run(new GuildQuestStartCommandInputData { QuestId = 8, Heroes = [3] });
        // Starts a second game from what the first one stored. The hero lock is checked there too,
        // since it must be known again from the restored quest.
        using var again = game.Restart(GuildSheets.With());
        var quest = Assert.Single(again.Context.GuildModel.GuildQuests);
        Assert.Equal((8, 1.25, true), (quest.Id, quest.RewardCoef, again.Context.GuildModel.IsHeroLocked(3)));
        Assert.Equal("Oaks", again.Context.GuildModel.GuildName);

        // Without stored guild data the guild is empty, its name is null and not an empty string,
        // and the donation level is 0.
        using var fresh = TestGame.Start(GuildSheets.With());
        Assert.True(fresh.Context.GuildModel.Guild.Guild.IsEmpty);
        Assert.Null(fresh.Context.GuildModel.GuildName);
        Assert.Equal(0, fresh.Context.GuildModel.GetDonationLevel());
    }
}
