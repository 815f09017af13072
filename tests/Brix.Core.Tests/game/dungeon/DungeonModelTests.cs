/*
 * Plays the weekly dungeons through a running game: scheduled runs open and expire, tickets are
 * topped up, fights are paid for, and victories move stages, rewards and the heroic lock. Tests
 * start from the sheets in DungeonSheets, send inputs, advance the clock with Frames(count,
 * seconds) and read the state from DungeonModel, the wallet and the list of reported inputs.
 * Unless a test passes another start, the clock begins on Tuesday at noon, one hour into the Fire
 * run, so many expected numbers depend on that hour.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Dungeon;

public sealed class DungeonModelTests
{
    /// <summary>
    /// The start input and two one-second frames run before the test body, so the schedule and the
    /// first ticket top-up have already been handled. This is also why the clock stands a little
    /// past the full hour in the tests.
    /// </summary>
    private static TestGame Start(DateTime? start = null, Action<TestSheets>? change = null, bool disabled = false)
    {
        var game = TestGame.Start(DungeonSheets.With(change), start, dungeonDisabled: disabled);
        game.Run(new SetStartDataInput { StartDefId = 1 });
        game.Frames(2, 1);
        return game;
    }

    /// <summary>
    /// Relies on the sheets numbering the Fire stages 101 to 105, so order 3 is definition 103.
    /// </summary>
    private static NormalDungeonDefData Stage(TestGame game, int order) => game.Context.DefinitionsModel.NormalDungeonDefModel.GetDefinition(100 + order, false, true)!;

    private static NormalDungeonBonusStageDefData Bonus(TestGame game) => game.Context.DefinitionsModel.NormalDungeonBonusStageDefModel.GetDefinition(301, false, true)!;

    [Fact]
    public void A_run_found_in_progress_starts_at_its_scheduled_time_and_both_variants_run_until_their_own_ends()
    {
        using var game = Start();
        var dungeons = game.Context.DungeonModel;
        var expired = new List<int>();
        game.Context.EventAggregator.Register<DungeonModel.ExpiredDungeonEvent>(e => expired.Add(e.DefId));
        Assert.Equal((1, 2), (dungeons.GetActiveDefId(false), dungeons.GetActiveDefId(true)));

        // Started at 11:00, found at 12:00: an hour of each run is gone.
        Assert.InRange(dungeons.GetRemainingSeconds(1), 82790, 82800 - 1);
        // The heroic run lasts 43200 seconds and 3600 are gone, which leaves 39600. The upper
        // bound is one lower because the start-up frames have used some time, and the lower bound
        // leaves ten seconds of slack.
        Assert.InRange(dungeons.GetRemainingSeconds(2), 39590, 39600 - 1);

        // Eleven hours take the clock just past 23:00, where the twelve-hour heroic run ends while
        // the normal one still has twelve hours left.
        game.Frames(11, 3600);
        Assert.Equal(new[] { 2 }, expired);
        Assert.Equal(1, dungeons.GetActiveDefId(false));
        game.Frames(12, 3600);
        // The list keeps the order of the events, so heroic must have expired first, and each run
        // only once.
        Assert.Equal(new[] { 2, 1 }, expired);
        Assert.Equal(0, dungeons.GetActiveDefId(false));
    }

    [Fact]
    public void A_build_that_switches_the_dungeons_off_opens_no_run_and_tops_up_no_tickets()
    {
        using var game = Start(disabled: true);
        var dungeons = game.Context.DungeonModel;
        Assert.False(dungeons.IsEnabled);
        Assert.False(dungeons.IsUnlocked);
        Assert.Empty(dungeons.Instances);
        Assert.Equal((0, 0), (dungeons.GetActiveDefId(false), dungeons.GetActiveDefId(true)));
        var tickets = (game.Amount(GameCurrencyId.DungeonTicket), game.Amount(GameCurrencyId.HeroicDungeonTicket));

        // Thirty hours reach Wednesday evening, well past the 11:00 reset at which an enabled game
        // would top up.
        game.Frames(30, 3600);
        Assert.Equal(tickets, (game.Amount(GameCurrencyId.DungeonTicket), game.Amount(GameCurrencyId.HeroicDungeonTicket)));
        Assert.DoesNotContain(game.Reported, r => r.Input is DungeonAddRewardsTemporaryServerlessInput);
    }

    [Fact]
    public void Tickets_are_topped_up_to_their_target_after_each_daily_reset_and_extra_tickets_stay()
    {
        using var game = Start();
        Assert.Equal((5, 2), (game.Amount(GameCurrencyId.DungeonTicket), game.Amount(GameCurrencyId.HeroicDungeonTicket)));
        var next = game.Context.DungeonModel.SessionModel.SessionData.TicketReplenishTime;
        Assert.Equal(new DateTime(2026, 3, 11, 11, 0, 0, DateTimeKind.Utc), next);

        // The two balances are moved to opposite sides of their targets: normal drops to 3 of 5,
        // heroic rises to 7 against a target of 2.
        game.Wallet.CurrencyAdd(GameCurrencyId.DungeonTicket, -2);
        game.Wallet.CurrencyAdd(GameCurrencyId.HeroicDungeonTicket, 5);
        var until = (next - game.Host.CurrentTickDateTime).TotalSeconds;
        // A single frame lands on the reset time itself, and the balance is still 3 after it; the
        // top-up only shows in the frames that follow.
        game.Frames(1, (float)until);
        Assert.Equal(3, game.Amount(GameCurrencyId.DungeonTicket));
        game.Frames(2, 1);
        Assert.Equal((5, 7), (game.Amount(GameCurrencyId.DungeonTicket), game.Amount(GameCurrencyId.HeroicDungeonTicket)));
        var topUp = game.Reported.Last(r => r.Input is DungeonAddRewardsTemporaryServerlessInput).Input as DungeonAddRewardsTemporaryServerlessInput;
        // The grant is the missing difference, 5 - 3 = 2, and it is the only reward in the input
        // because the heroic balance already lies above its target.
        Assert.Equal((RewardsModel.RewardSource.DungeonRefresh, 2L), (topUp!.RewardSource, topUp.Rewards.Single().Amount));
    }

    [Fact]
    public void The_stage_after_the_highest_cleared_one_is_current_and_a_bonus_stage_opens_at_its_stage()
    {
        using var game = Start();
        var dungeons = game.Context.DungeonModel;
        Assert.Equal((DungeonStageState.Current, DungeonStageState.Locked, DungeonStageState.Locked), (dungeons.GetDungeonStageState(Stage(game, 1)), dungeons.GetDungeonStageState(Stage(game, 2)), dungeons.GetDungeonStageState(Bonus(game))));

        game.Run(new DungeonFightVictoryInput { DungeonDefId = 1, DefId = 101 });
        game.Run(new DungeonFightVictoryInput { DungeonDefId = 1, DefId = 102 });
        // With stages 1 and 2 cleared the highest is 2, so stage 3 is current. The bonus row has
        // unlock_stage 2 and therefore opens at the same moment.
        Assert.Equal((DungeonStageState.Beaten, DungeonStageState.Current, DungeonStageState.Current), (dungeons.GetDungeonStageState(Stage(game, 1)), dungeons.GetDungeonStageState(Stage(game, 3)), dungeons.GetDungeonStageState(Bonus(game))));

        game.Run(new DungeonFightVictoryInput { DungeonDefId = 1, Bonus = true, DefId = 301 });
        // Counted after the first bonus victory, so the comparison below shows that repeating it
        // stores nothing new.
        var saves = game.Reported.Count(r => r.Input is StoreClientDataInput);
        game.Run(new DungeonFightVictoryInput { DungeonDefId = 1, Bonus = true, DefId = 301 });
        Assert.Equal(DungeonStageState.Beaten, dungeons.GetDungeonStageState(Bonus(game)));
        Assert.Equal(saves, game.Reported.Count(r => r.Input is StoreClientDataInput));
        // Bonus victories are kept apart from the stage progress: the highest stage stays 2 and
        // stage 3 is not skipped.
        Assert.Equal(2, dungeons.GetMaxStage(1));
    }

    [Fact]
    public void Heroic_opens_once_the_normal_dungeon_reaches_its_stage()
    {
        using var game = Start();
        var dungeons = game.Context.DungeonModel;
        for (var order = 1; order <= 3; order++)
        {
            // Checked before each victory, so the lock must hold with 0, 1 and 2 stages cleared
            // and open only at the third, the unlock_after of the heroic row.
            Assert.True(dungeons.IsHeroicLocked);
            game.Run(new DungeonFightVictoryInput { DungeonDefId = 1, DefId = 100 + order });
        }

        Assert.False(dungeons.IsHeroicLocked);
    }

    [Fact]
    public void A_first_victory_gives_the_one_time_rewards_a_later_one_the_repeated_and_a_defeat_half_rounded_up()
    {
        using var game = Start();
        var dungeons = game.Context.DungeonModel;
        var first = dungeons.GetVictoryRewards(Stage(game, 1));
        Assert.Equal((1, 0), (first.OneTime.Count, first.Repeated.Count));
        // Currency 2 is the gem, and the sheet gives 10 times the stage order, so 10 for stage 1.
        Assert.Equal(new Reward(RewardType.Currencies, 2, 10, 1), first.OneTime[0]);

        game.Run(new DungeonFightVictoryInput { DungeonDefId = 1, DefId = 101 });
        var again = dungeons.GetVictoryRewards(Stage(game, 1));
        Assert.Equal((0, 1L), (again.OneTime.Count, again.Repeated.Single().Amount));
        // The gold for stages 1 to 3 is 1, 5 and 6; halves of 0.5, 2.5 and 3 round up to 1, 3 and
        // 3. Stages 2 and 3 have not been beaten, so a defeat pays without an earlier victory.
        Assert.Equal(new long[] { 1, 3, 3 }, new[] { 1, 2, 3 }.Select(o => dungeons.GetDefeatRewards(Stage(game, o)).Repeated.Single().Amount));
    }

    /// <summary>
    /// The chance is divided by 10000 and the remainder gives nothing here: 19999 is still one drop
    /// and 25000 is two.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10000, 1)]
    [InlineData(19999, 1)]
    [InlineData(25000, 2)]
    public void Every_full_ten_thousand_of_the_chance_is_one_weighted_drop(int chance, int drops)
    {
        // The pool is spliced in after the def_id of stage 1 only. It holds a single entry, xp, so
        // each drop is certain to be currency 3 and can be told apart from the stage's gold.
        using var game = Start(change: s => s.Rows["Dungeon"] = s.Rows["Dungeon"].Replace(
            "\"def_id\":101,",
            "\"def_id\":101,\"chance_for_rewards\":" + chance + ",\"rewards\":\"xp\",\"rewards_type\":\"Currencies\",\"rewards_amount\":\"7\",\"rewards_weight\":\"1\",\"rewards_level\":\"1\",",
            StringComparison.Ordinal));
        // The stage has to be beaten once, since the rewards are then read as those of a repeated
        // victory.
        game.Run(new DungeonFightVictoryInput { DungeonDefId = 1, DefId = 101 });
        var repeated = game.Context.DungeonModel.GetVictoryRewards(Stage(game, 1)).Repeated;
        Assert.Equal(drops, repeated.Count(r => r.TypeId == 3));
    }

    [Fact]
    public void A_fight_pays_the_ticket_of_its_row_and_is_refused_without_one()
    {
        using var game = Start();
        var hero = game.Context.HeroModel.PlayerHeroes[0].InstId;
        // The input names the heroic row but says IsHeroic = false; the heroic ticket is still the
        // one paid, so the row decides and not the flag.
        game.Run(new DungeonFightStartInput { DungeonDefId = 2, IsHeroic = false, SquadSlotsData = [new SquadSlotData { SlotDefId = 801, HeroInstId = hero }] });
        Assert.Equal((5, 1), (game.Amount(GameCurrencyId.DungeonTicket), game.Amount(GameCurrencyId.HeroicDungeonTicket)));
        Assert.Equal(hero, game.Context.DungeonModel.GetSquad(2)!.GetHeroesList().Single().InstId);

        // This spends the last heroic ticket while normal ones remain, so the refusal below cannot
        // be avoided by paying with the other currency.
        game.Wallet.CurrencyAdd(GameCurrencyId.HeroicDungeonTicket, -1);
        var reported = game.Reported.Count;
        game.Run(new DungeonFightStartInput { DungeonDefId = 2, SquadSlotsData = [] });
        // The refusal is silent: no exception and no reported input. The empty slot list of the
        // refused start must not replace the stored squad either.
        Assert.Equal(reported, game.Reported.Count);
        Assert.Single(game.Context.DungeonModel.GetSquad(2)!.GetHeroesList());
    }

    [Fact]
    public void A_defeat_changes_nothing_and_the_heroic_switch_is_kept_and_both_stay_on_the_device()
    {
        using var game = Start();
        var changed = 0;
        game.Context.EventAggregator.Register<DungeonModel.HeroicChanged>(_ => changed++);
        game.Run(new DungeonFightDefeatInput());
        game.Run(new DungeonChangeHeroicCommandInput { IsHeroic = true });
        Assert.True(game.Context.DungeonModel.IsHeroicActive);
        // The defeat raises no such event, so the single count belongs to the switch.
        Assert.Equal(1, changed);
        Assert.Contains(typeof(DungeonFightDefeatInput), GameCommandTable.LocalInputTypes);
        Assert.Contains(typeof(DungeonChangeHeroicCommandInput), GameCommandTable.LocalInputTypes);
    }

    [Fact]
    public void A_removed_hero_leaves_the_dungeon_squad()
    {
        using var game = Start();
        var hero = game.Context.HeroModel.PlayerHeroes[0].InstId;
        game.Run(new DungeonFightStartInput { DungeonDefId = 1, SquadSlotsData = [new SquadSlotData { SlotDefId = 801, HeroInstId = hero }] });
        game.Context.HeroModel.RemoveHero(hero, default);
        Assert.Empty(game.Context.DungeonModel.GetSquad(1)!.GetHeroesList());
        // The hero has to vanish from the stored slots as well as from the squad view, or the next
        // load would bring back an id that no longer exists.
        Assert.DoesNotContain(game.Context.DungeonModel.SessionModel.SessionData.GetDungeonSquadSessionData(1)!.SquadSlots, s => s.HeroInstId == hero);
    }

    [Fact]
    public void With_nothing_left_this_week_the_schedule_looks_again_after_the_daily_reset()
    {
        // Wednesday noon: Tuesday's run is over and Thursday's lies ahead next week as far as this week goes.
        using var game = Start(new DateTime(2026, 3, 11, 12, 0, 0, DateTimeKind.Utc));
        var dungeons = game.Context.DungeonModel;
        Assert.Equal(0, dungeons.GetActiveDefId(false));

        // Thursday 11:00 passes, the pause ends at the reset and the Water run starts.
        game.Frames(24, 3600);
        // After 24 hours it is just past Thursday noon, an hour into both Water runs.
        Assert.Equal((3, 4), (dungeons.GetActiveDefId(false), dungeons.GetActiveDefId(true)));
    }

    [Fact]
    public void Progress_is_kept_as_client_data_across_a_restart()
    {
        using var first = Start();
        first.Run(new DungeonFightVictoryInput { DungeonDefId = 1, DefId = 101 });
        // The start input is not sent again, so the highest stage can only come from what the
        // first game stored.
        using var second = first.Restart(DungeonSheets.With());
        second.Frames(1, 1);
        Assert.Equal(1, second.Context.DungeonModel.GetMaxStage(1));
    }
}
