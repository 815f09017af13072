/*
 * Plays the tower through its commands and checks the floor, the secret floor state, the rewards
 * and the boost. Start gives 20 tickets and writes the floor straight into the session data; a
 * floor is then played as start, win and chest claim, which Clear does in one call. The claim is
 * the step that moves to the next floor, draws a band's secret floor and opens it once its trigger
 * floor is done. Tests that need a certain secret floor write the session fields themselves
 * instead of relying on the draw.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Tower;

public sealed class TowerModelTests
{
    /// <summary>
    /// Writing the floor directly skips the claim, so no secret floor is drawn. A test that wants a
    /// draw starts one floor before the band and clears it.
    /// </summary>
    private static TestGame Start(int floor = 1, Action<TestSheets>? change = null)
    {
        var game = TestGame.Start(TowerSheets.With(change));
        game.Wallet.CurrencyAdd(GameCurrencyId.TowerTicket, 20);
        game.Context.TowerModel.SessionModel.GetData().Floor = floor;
        return game;
    }

    /// <summary>Fights and wins the current floor (regular or secret) and claims its chest, as the screen does.</summary>
    private static void Clear(TestGame game)
    {
        var tower = game.Context.TowerModel;
        // Checked first because an open secret floor comes before the regular floor that waits
        // behind it, whose chest claim would fail.
        if (tower.IsCurrentSecret())
        {
            var secret = tower.GetSecretFloor();
            game.Run(new StartTowerSecretFightInput { FloorId = secret });
            // The caller works out the rewards and passes them in with the command.
            game.Run(new WinTowerSecretFightInput { FloorId = secret, Rewards = tower.GetRewardsForSecretFloor(secret) });
            game.Run(new ClaimTowerSecretChestRewardsInput { FloorId = secret, Rewards = tower.GetChestRewardsForSecretFloor(secret) });
            return;
        }

        var floor = tower.GetCurrentFloor(0, 0);
        game.Run(new StartTowerFightInput { FloorId = floor });
        game.Run(new WinTowerFightInput { FloorId = floor, Rewards = tower.GetRewardsForFloor(floor) });
        game.Run(new ClaimTowerChestRewardsInput { FloorId = floor, Rewards = tower.GetChestRewardsForFloor(floor) });
    }

    [Fact]
    public void A_floor_is_paid_with_a_ticket_won_for_its_gold_and_its_chest_leads_to_the_next_floor()
    {
        using var game = Start(3);
        var tower = game.Context.TowerModel;
        var beaten = new List<bool>();
        var won = new List<bool>();
        game.Context.EventAggregator.Register<TowerModel.CurrentFloorBeatenEvent>(e => beaten.Add(e.IsBeaten));
        game.Context.EventAggregator.Register<TowerModel.OnTowerFloorWonEvent>(e => won.Add(e.SecretFloorBeaten));
        // Balances from before the fight, so the checks below measure only what this floor paid.
        var (gold, gems) = (game.Amount(GameCurrencyId.Gold), game.Amount(GameCurrencyId.Gem));

        game.Run(new StartTowerFightInput { FloorId = 3 });
        Assert.Equal(19, game.Amount(GameCurrencyId.TowerTicket));
        game.Run(new WinTowerFightInput { FloorId = 3, Rewards = tower.GetRewardsForFloor(3) });
        Assert.True(tower.IsCurrentFloorBeaten(0, 0));
        // A floor pays ten gold times its number, so floor 3 gives 30.
        Assert.Equal(gold + 30, game.Amount(GameCurrencyId.Gold));
        game.Run(new ClaimTowerChestRewardsInput { FloorId = 3, Rewards = tower.GetChestRewardsForFloor(3) });

        Assert.Equal((4, false), (tower.GetCurrentFloor(0, 0), tower.IsCurrentFloorBeaten(0, 0)));
        Assert.Equal(gems + 2, game.Amount(GameCurrencyId.Gem));
        // The win raises the event with true, and the claim raises it with false for the new
        // floor.
        Assert.Equal(new[] { true, false }, beaten);
        Assert.Equal(new[] { false }, won);
    }

    [Fact]
    public void A_start_without_a_ticket_is_refused_and_changes_nothing()
    {
        using var game = Start(2);
        // Takes back all 20 tickets that Start handed out.
        game.Wallet.CurrencyAdd(GameCurrencyId.TowerTicket, -20);
        game.Run(new StartTowerFightInput { FloorId = 2 });
        game.Run(new StartTowerSecretFightInput { FloorId = 1 });
        Assert.Equal(0, game.Amount(GameCurrencyId.TowerTicket));
        Assert.Empty(game.Reported);
    }

    /// <summary>
    /// Anything below 1 becomes 1, and the top floor 50 can be reached by asking for it. Asking for
    /// 51 lands on 49, not on 50.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(50, 50)]
    [InlineData(51, 49)]
    [InlineData(27, 27)]
    public void Moving_to_a_floor_stays_inside_the_tower(int asked, int expected)
    {
        using var game = Start();
        game.Context.TowerModel.SetCurrentFloor(asked);
        Assert.Equal(expected, game.Context.TowerModel.GetCurrentFloor(0, 0));
    }

    [Fact]
    public void The_refund_flag_gives_the_ticket_back_after_a_victory()
    {
        // Switches the flag on by editing the row text. The comma after the 1 keeps ids such as 10
        // from matching.
        using var game = Start(2, s => s.Rows["Entrances"] = s.Rows["Entrances"].Replace("\"def_id\":1,", "\"def_id\":1,\"refund_after_victory\":true,", StringComparison.Ordinal));
        game.Run(new StartTowerFightInput { FloorId = 2 });
        game.Run(new WinTowerFightInput { FloorId = 2 });
        // One ticket paid and one returned: 20 - 1 + 1.
        Assert.Equal(20, game.Amount(GameCurrencyId.TowerTicket));

        game.Run(new ClaimTowerChestRewardsInput { FloorId = 2 });
        game.Run(new StartTowerFightInput { FloorId = 3 });
        game.Run(new LoseTowerFightInput { FloorId = 3 });
        // Only a victory refunds, so the lost fight on floor 3 keeps its ticket.
        Assert.Equal(19, game.Amount(GameCurrencyId.TowerTicket));
    }

    [Fact]
    public void The_band_draws_one_secret_floor_on_its_first_floor_and_it_opens_after_its_trigger_floor()
    {
        // Clearing floor 4 leads to floor 5, where the first band begins.
        using var game = Start(4);
        var tower = game.Context.TowerModel;
        Clear(game);

        // The draw is one seeded pick, filed with the claim that made it.
        var drawn = tower.GetSecretFloor();
        // Rows 1 and 2 are the secret floors of that band, so both are valid results and the rest
        // of the test follows whichever was drawn.
        Assert.Contains(drawn, new[] { 1, 2 });
        Assert.Contains(game.LastEvents(), e => e.StartsWith("SeedChanged", StringComparison.Ordinal));
        var trigger = tower.GetAfterFloor();
        Assert.Equal(drawn == 1 ? 5 : 7, trigger);

        game.Frames(1, 1);
        // Row 1 needs only floor 5 cleared, row 2 needs floors 5, 6 and 7. The assertion inside
        // ends the loop if the secret floor fails to open.
        while (!tower.IsCurrentSecret())
        {
            Assert.True(tower.GetCurrentFloor(0, 0) <= trigger, "the secret floor never opened");
            Clear(game);
        }

        var data = tower.SessionModel.GetData();
        // The claim on the trigger floor has already moved on, so the regular floor waiting is 6
        // or 8. The time limit counts from this opening, not from the draw.
        Assert.Equal(trigger + 1, data.Floor);
        Assert.Equal(game.Host.CurrentTickDateTime, data.SecretStartedAt);

        // Won and claimed: the floor that waited is next, the row stays recorded and the band draws nothing more.
        Clear(game);
        // Claiming the secret chest leaves the regular floor number alone and resets the trigger
        // to 0. The row id stays, as the record that this band has had its draw.
        Assert.Equal((trigger + 1, false, 0, drawn), (data.Floor, data.IsCurrentSecret, data.SecretAfterFloor, data.SecretFloorDefId));
        while (tower.GetCurrentFloor(0, 0) < 9)
        {
            Clear(game);
            Assert.Equal((0, drawn), (tower.GetAfterFloor(), tower.GetSecretFloor()));
        }
    }

    [Fact]
    public void A_band_without_candidates_is_passed_over_for_the_next_band_with_the_same_first_floor()
    {
        using var game = Start(9);
        // Row 1 on record is the state a finished first band leaves behind.
        game.Context.TowerModel.SessionModel.GetData().SecretFloorDefId = 1;
        Clear(game);
        // Floor 10 starts two bands. The one for 10-11 has no secret floor, so the draw comes from
        // 10-19, whose single candidate is row 3 with trigger 12.
        Assert.Equal((3, 12), (game.Context.TowerModel.GetSecretFloor(), game.Context.TowerModel.GetAfterFloor()));
    }

    [Fact]
    public void A_regular_chest_claim_while_the_secret_floor_is_open_fails_and_changes_nothing()
    {
        // Sets up the moment after floor 12 was cleared: floor 13 waits while secret floor 3 is
        // open.
        using var game = Start(13);
        var data = game.Context.TowerModel.SessionModel.GetData();
        (data.SecretFloorDefId, data.SecretAfterFloor) = (3, 12);
        game.Context.TowerModel.SetCurrentSecret(game.Host.CurrentTickDateTime);
        var gems = game.Amount(GameCurrencyId.Gem);

        Assert.ThrowsAny<Exception>(() => game.Run(new ClaimTowerChestRewardsInput { FloorId = 13, Rewards = [new Reward(RewardType.Currencies, 2, 5)] }));
        // Fetched again so that the checks and the change below work on the data the model holds
        // after the failed command.
        data = game.Context.TowerModel.SessionModel.GetData();
        Assert.Equal((13, true, gems), (data.Floor, data.IsCurrentSecret, game.Amount(GameCurrencyId.Gem)));

        // Closing the secret floor turns the case round: now the secret chest is the one that must
        // not be claimed.
        data.IsCurrentSecret = false;
        Assert.ThrowsAny<Exception>(() => game.Run(new ClaimTowerSecretChestRewardsInput { FloorId = 3, Rewards = [new Reward(RewardType.Currencies, 2, 5)] }));
        Assert.Equal((13, gems), (game.Context.TowerModel.GetCurrentFloor(0, 0), game.Amount(GameCurrencyId.Gem)));
        Assert.Empty(game.Reported);
    }

    [Fact]
    public void Skipping_clears_the_trigger_floor_but_keeps_the_drawn_row()
    {
        using var game = Start(6);
        var data = game.Context.TowerModel.SessionModel.GetData();
        (data.SecretFloorDefId, data.SecretAfterFloor) = (2, 7);
        // Row 2 would have opened after floor 7.
        game.Run(new SkipSecretFloorInput());
        Assert.Equal((0, 2, false), (data.SecretAfterFloor, data.SecretFloorDefId, data.IsCurrentSecret));
        // Two clears go from 6 to 8, past the old trigger floor, and neither opens the secret
        // floor nor draws another.
        Clear(game);
        Clear(game);
        Assert.Equal((8, false), (data.Floor, data.IsCurrentSecret));
    }

    /// <summary>
    /// The limit is 3600 seconds. After 3598.5 there are 1.5 left and the floor stays open; after
    /// 3599.2 only 0.8 is left, which already counts as expired.
    /// </summary>
    [Theory]
    [InlineData(3598.5, false)]
    [InlineData(3599.2, true)]
    [InlineData(4000, true)]
    public void An_open_secret_floor_expires_when_less_than_a_whole_second_is_left(double secondsLater, bool expired)
    {
        using var game = Start(6);
        var tower = game.Context.TowerModel;
        var data = tower.SessionModel.GetData();
        (data.SecretFloorDefId, data.SecretAfterFloor) = (1, 5);
        // Moves the start into the past instead of moving the clock forward.
        tower.SetCurrentSecret(game.Host.CurrentTickDateTime.AddSeconds(-secondsLater));
        Assert.Equal(expired, tower.IsSecretExpired());

        var events = 0;
        game.Context.EventAggregator.Register<TowerModel.SecretFloorExpiredEvent>(_ => events++);
        // The check above only answers the question; it is the frame that closes the floor, clears
        // the trigger and raises the event once. The step is short enough to keep the 1.5 second
        // case above one second.
        game.Frames(1, 0.01f);
        Assert.Equal(expired ? (1, false, 0) : (0, true, 5), (events, data.IsCurrentSecret, data.SecretAfterFloor));
    }

    [Fact]
    public void A_won_secret_floor_never_expires_until_its_chest_is_claimed()
    {
        using var game = Start(6);
        var tower = game.Context.TowerModel;
        var data = tower.SessionModel.GetData();
        (data.SecretFloorDefId, data.SecretAfterFloor) = (1, 5);
        tower.SetCurrentSecret(game.Host.CurrentTickDateTime);
        game.Run(new StartTowerSecretFightInput { FloorId = 1 });
        game.Run(new WinTowerSecretFightInput { FloorId = 1, Rewards = tower.GetRewardsForSecretFloor(1) });
        // Runs far past the 3600 second limit, with the win already recorded but the chest
        // unclaimed.
        game.Frames(3, 2000);

        Assert.False(tower.IsSecretExpired());
        Assert.True(data.IsCurrentSecret);
        // Read after the win, so only the 40 gold of the chest is measured.
        var gold = game.Amount(GameCurrencyId.Gold);
        game.Run(new ClaimTowerSecretChestRewardsInput { FloorId = 1, Rewards = tower.GetChestRewardsForSecretFloor(1) });
        Assert.Equal((gold + 40, 6, false), (game.Amount(GameCurrencyId.Gold), data.Floor, data.IsCurrentSecret));
    }

    [Fact]
    public void A_video_boost_costs_no_gems_counts_a_video_and_serves_one_fight()
    {
        using var game = Start(2);
        var tower = game.Context.TowerModel;
        var events = 0;
        game.Context.EventAggregator.Register<TowerModel.BoostActivatedEvent>(_ => events++);
        var gems = game.Amount(GameCurrencyId.Gem);
        var videos = game.Context.VideoLimitsModel;
        var left = videos.GetRemainingLimit(VideoLimitsModel.PlacementType.TowerBoost);

        game.Run(new TowerActivateBoostCommandInput { WithVideo = true });
        // Asking again while boosted does nothing: no gems are spent and no second event is
        // raised.
        game.Run(new TowerActivateBoostCommandInput { WithVideo = false });

        Assert.Equal((gems, left - 1, 1, true), (game.Amount(GameCurrencyId.Gem), videos.GetRemainingLimit(VideoLimitsModel.PlacementType.TowerBoost), events, tower.IsBoosted(0, 0)));
        game.Run(new StartTowerFightInput { FloorId = 2 });
        // Even a lost fight uses up the boost.
        game.Run(new LoseTowerFightInput { FloorId = 2 });
        Assert.False(tower.IsBoosted(0, 0));
    }

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void A_gem_boost_is_refused_when_gems_are_short(int gems, bool boosted)
    {
        using var game = Start(2);
        // Empties the balance first, so the test holds exactly the given number of gems.
        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, -game.Amount(GameCurrencyId.Gem));
        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, gems);
        // Without the video flag the boost is paid in gems. The price is 50, so 49 is refused with
        // nothing taken and 50 leaves 0.
        game.Run(new TowerActivateBoostCommandInput());
        Assert.Equal((boosted, boosted ? 0 : gems), (game.Context.TowerModel.IsBoosted(0, 0), game.Amount(GameCurrencyId.Gem)));
    }

    [Fact]
    public void A_video_boost_is_refused_once_the_day_s_videos_are_watched()
    {
        using var game = Start(2);
        var videos = game.Context.VideoLimitsModel;
        // Uses up whatever the limit is, so the test does not depend on its size.
        while (videos.GetRemainingLimit(VideoLimitsModel.PlacementType.TowerBoost) > 0)
        {
            videos.AddToLimit(VideoLimitsModel.PlacementType.TowerBoost);
        }

        game.Run(new TowerActivateBoostCommandInput { WithVideo = true });
        Assert.False(game.Context.TowerModel.IsBoosted(0, 0));
    }

    /// <summary>
    /// 0 means the extra reward never comes and 10000 means it is certain.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10000, 1)]
    public void The_weighted_reward_follows_its_chance_and_only_a_real_chance_moves_the_seed(int chance, int expectedExtra)
    {
        // Matches floor 1 only, since the comma rules out floors 10 to 19. The single gem entry
        // leaves the weighted pick one possible result.
        using var game = Start(1, s => s.Rows["Tower"] = s.Rows["Tower"].Replace(
            "\"def_id\":1,",
            "\"def_id\":1,\"chance_for_rewards\":" + chance + ",\"rewards\":\"gem\",\"rewards_type\":\"Currencies\",\"rewards_amount\":\"4\",\"rewards_weight\":\"1\",\"rewards_level\":\"1\",",
            StringComparison.Ordinal));
        // The draw happens here, while the rewards are worked out, and not in the win command.
        var rewards = game.Context.TowerModel.GetRewardsForFloor(1);
        Assert.Equal(1 + expectedExtra, rewards.Count);
        // The floor's own gold stays first, and the extra reward is added behind it.
        Assert.Equal(new Reward(RewardType.Currencies, 1, 10), rewards[0]);

        // One draw picks the entry by weight; the chance itself draws nothing at 0 or 10000. The draw's log goes with the win.
        game.Run(new WinTowerFightInput { FloorId = 1, Rewards = rewards });
        Assert.Equal(expectedExtra > 0, game.LastEvents().Exists(e => e.StartsWith("SeedChanged", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_tower_survives_a_restart_and_an_older_save_without_it_starts_on_floor_one()
    {
        using var first = Start(4);
        // Moves to floor 5 and draws a secret floor, so the restart has a drawn row to keep
        // besides the floor and the boost.
        Clear(first);
        first.Run(new TowerActivateBoostCommandInput { WithVideo = true });
        using var second = first.Restart(TowerSheets.With());
        var data = second.Context.TowerModel.SessionModel.GetData();
        Assert.Equal((5, true), (data.Floor, data.IsBoosted));
        Assert.Equal(first.Context.TowerModel.GetSecretFloor(), second.Context.TowerModel.GetSecretFloor());

        using var fresh = TestGame.Start(TowerSheets.With());
        // A tower with no saved state stands on floor 1 with no drawn row, shown as 0, and no
        // boost.
        Assert.Equal((1, 0, false), (fresh.Context.TowerModel.GetCurrentFloor(0, 0), fresh.Context.TowerModel.GetSecretFloor(), fresh.Context.TowerModel.IsBoosted(0, 0)));
    }
}
