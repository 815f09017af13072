/*
 * Plays the tower event through its commands: a start charges the entrance, a reported result pays
 * the rewards handed to it and updates the leaderboard, and a chest claim moves the climb up one
 * floor. Start builds the game with event 7 and tower 2, and Fight and Claim wrap the commands in
 * the order a player would issue them. The climb is stored in one record per pair of event and
 * tower, so most checks read the model, the wallet and that record. A refused start or boost
 * purchase does not throw; it shows as an unchanged wallet and an unchanged count of reported
 * commands.
 */
using System.Globalization;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Events.Tower;

public sealed class TowerEventModelTests
{
    private const int EventId = 7;
    private const int TowerId = 2;
    private static readonly GameCurrency Gold = GameCurrency.Get(1);
    private static readonly GameCurrency Gem = GameCurrency.Get(2);
    private static readonly GameCurrency Ticket = GameCurrency.Get(37);

    /// <summary>
    /// Event 7 runs tower 2 ("spire", floors 1 to 3 with ids 501 to 503) for a day, with an entrance of 2 tickets;
    /// tower 1 ("other") has one floor. The boost costs 40 gems.
    /// </summary>
    private static TestGame Start(bool refund = false, string? floorThree = null)
    {
        var game = TestGame.Start(Sheets(refund, floorThree));
        // The expected ticket counts rest on these 10: one paid start leaves 8.
        game.Wallet.CurrencyAdd(Ticket, 10);
        // Squad takes the first of the player's heroes, so one must exist before any fight starts.
        game.Context.HeroModel.AddNewHero(101, 1, 1);
        // The event row opens at 12:00:01, so the clock is moved by two one-second frames before a
        // test uses the event.
        game.Frames(2, 1f);
        return game;
    }

    private static TestSheets Sheets(bool refund = false, string? floorThree = null)
    {
        // The tower and entrance fields are spliced in before the closing brace. Replace acts on
        // each brace it finds, so the row must stay a flat object with a single closing one.
        var sheets = EventSheets.With(
            EventSheets.Row(EventId, "ev", "TowerEvent", "2026-03-10 12:00:01", 86400, availability: 43200).Replace("}", ""","tower_id":"spire","entrance_id":"spire_entrance"}""", StringComparison.Ordinal));
        // Appending with a leading comma keeps the currency rows already in the sheet, which gold
        // and gems come from. The sheets assigned with a plain equals sign below lose their
        // earlier rows instead.
        sheets.Rows["Currencies"] += """,{"id":"spire_ticket","def_id":37}""";
        // The refund flag is spelled out as true or false because a formatted C# bool reads True
        // or False, which is not valid JSON.
        sheets.Rows["Entrances"] += "," + string.Create(CultureInfo.InvariantCulture,
            $$"""{"id":"spire_entrance","def_id":4,"item_type":"Currencies","item_id":"spire_ticket","item_amount":2,"max_count":10,"refund_after_victory":{{(refund ? "true" : "false")}}}""");
        sheets.Rows["EventTower"] = """{"def_id":1,"id":"other"},{"def_id":2,"id":"spire"}""";
        // The floor rows carry the edge cases. Floor 2 has a gem slot with amount 0 between two
        // filled ones, floor 3 has defeat slots 1 and 3 but no 2, and floor 400 belongs to the
        // other tower. A test can swap floor 3 for a row of its own.
        sheets.Rows["EventTowerFloors"] = string.Join(",",
            """{"id":"o1","def_id":400,"tower_id":"other","floor":1,"enemies":"x"}""",
            """{"id":"s1","def_id":501,"tower_id":"spire","floor":1,"enemies":"x","chest":"Basic","currency_1":"gold","currency_1_amount":100,"one_time_rewards":"gem","one_time_rewards_type":"Currencies","one_time_rewards_amount":"3","one_time_rewards_level":"1"}""",
            """{"id":"s2","def_id":502,"tower_id":"spire","floor":2,"enemies":"x","currency_1":"gold","currency_1_amount":5,"currency_2":"gem","currency_2_amount":0,"currency_3":"gem","currency_3_amount":10}""",
            floorThree ?? """{"id":"s3","def_id":503,"tower_id":"spire","floor":3,"enemies":"x","defeat_reward_1_type":"Currencies","defeat_reward_1":"gold","defeat_reward_1_amount":100,"defeat_reward_3_type":"Currencies","defeat_reward_3":"gem","defeat_reward_3_amount":5,"one_time_rewards":"gold","one_time_rewards_type":"Currencies","one_time_rewards_amount":"70","one_time_rewards_level":"1"}""");
        sheets.Rows["PlayerSquads"] = """{"id":"campaign","def_id":1},{"id":"tower_event","def_id":7}""";
        // Slot 801 is the place that Squad fills with the hero.
        sheets.Rows["PlayerSquadSlots"] += """,{"id":"te1","def_id":801,"squad":"tower_event","hero_type":"Hero","slot_type":"Normal"}""";
        sheets.Rows["Constants"] = """{"id":"constants","new_player_avatar":502,"max_hero_level":3,"star_coef":1.1,"event_tower_boost_gem_price":40,"event_tower_boost_koef":25}""";
        return sheets;
    }

    private static TowerEventModel Model(TestGame game) => game.Context.TowerEventModel;

    /// <summary>The player's hero in the event tower's one place.</summary>
    private static SquadSlotData?[] Squad(TestGame game) => [new SquadSlotData { SlotDefId = 801, HeroInstId = game.Context.HeroModel.PlayerHeroes[0].InstId }];

    /// <summary>
    /// Starts a floor and reports its result at once. The floor id is 500 plus the number, so floor
    /// 3 is 503. The rewards are passed in by the caller, so an empty list lets a test look at
    /// tickets or score without any payout.
    /// </summary>
    private static void Fight(TestGame game, int floor, bool won, List<Reward> rewards)
    {
        var floorId = 500 + floor;
        game.Run(new StartTowerEventFightInput { Squad = Squad(game), EventSystemDefId = EventId, EventTowerDefId = TowerId, TowerFloorId = floorId });
        game.Run(new WinTowerEventFightInput { EventSystemDefId = EventId, EventTowerDefId = TowerId, TowerFloorId = floorId, Floor = floor, Seed = 9, WasWin = won, Rewards = rewards });
    }

    /// <summary>
    /// The model works out the chest rewards before the command runs, while the floor is still the
    /// current one.
    /// </summary>
    private static void Claim(TestGame game, int floor) =>
        game.Run(new ClaimTowerEventChestInput { EventSystemDefId = EventId, EventTowerDefId = TowerId, Rewards = Model(game).GetChestRewardsForFloor(500 + floor) });

    [Fact]
    public void The_first_look_at_a_pair_makes_its_record_on_floor_one_and_the_instance_names_its_tower()
    {
        using var game = Start();
        var model = Model(game);
        // Reading the current floor is what creates the record: the list is empty before the first
        // call and holds one entry after it. The repeated call below must find that entry and not
        // add another.
        Assert.Empty(model.SessionModel.GetData());
        Assert.Equal(1, model.GetCurrentFloor(EventId, TowerId));
        var record = Assert.Single(model.SessionModel.GetData());
        Assert.Equal((EventId, TowerId, 501, false, false, false), (record.EventDefId, record.TowerDefId, record.FloorDefId, record.IsFloorBeaten, record.IsChestClaimed, record.IsBoosted));
        Assert.Equal(1, model.GetCurrentFloor(EventId, TowerId));
        Assert.Single(model.SessionModel.GetData());

        var instance = Assert.IsType<TowerEventInstance>(Assert.Single(game.Context.EventsModel.ActiveEvents));
        Assert.Equal(TowerId, instance.TowerDefId);
        // The leaderboard request carries the event id as text, here "7", and not the tower id.
        Assert.Equal(("query/event-system-leaderboard", "event_system_def_id", "7"), (instance.GetLeaderBoardGetRequest()!.Api, instance.GetLeaderBoardGetRequest()!.Parameters[0].Key, instance.GetLeaderBoardGetRequest()!.Parameters[0].Value));
    }

    [Fact]
    public void A_won_floor_pays_its_rewards_scores_its_number_and_its_chest_leads_up_until_the_top_floor_stays()
    {
        using var game = Start();
        var model = Model(game);
        var beaten = new List<bool>();
        var chests = 0;
        game.Context.EventAggregator.Register<TowerEventModel.CurrentFloorBeatenEvent>(e => beaten.Add(e.IsBeaten));
        game.Context.EventAggregator.Register<TowerEventModel.FloorChestClaimedEvent>(_ => chests++);
        model.GetCurrentFloor(EventId, TowerId);
        // Read before the first fight, so the 100 gold of floor 1 and the 3 gems of its chest can
        // be checked as differences.
        var (gold, gems) = (game.Amount(Gold), game.Amount(Gem));

        Fight(game, 1, true, model.GetRewardsForFloor(501));
        Assert.Equal(8, game.Amount(Ticket));
        Assert.Equal(gold + 100, game.Amount(Gold));
        Assert.True(model.IsCurrentFloorBeaten(EventId, TowerId));
        // The score is the number of the floor won, not a sum of floors: it is 1 here and 3 after
        // the third win, where adding up would give 6.
        Assert.Equal(1, game.Context.EventLeaderBoardModel.GetCurrentValue(EventId));
        Claim(game, 1);
        Assert.Equal(gems + 3, game.Amount(Gem));
        // Claiming the chest moves the climb to floor 2 and clears the beaten flag in the same
        // step, while the claimed flag stays set.
        Assert.Equal((2, false), (model.GetCurrentFloor(EventId, TowerId), model.IsCurrentFloorBeaten(EventId, TowerId)));
        Assert.True(model.SessionModel.Find(EventId, TowerId)!.IsChestClaimed);

        Fight(game, 2, true, model.GetRewardsForFloor(502));
        Claim(game, 2);
        Fight(game, 3, true, model.GetRewardsForFloor(503));
        Claim(game, 3);
        // With no floor above 3 the climb stays there, yet the claim still clears the beaten flag,
        // so the top floor can be fought again.
        Assert.Equal((3, false), (model.GetCurrentFloor(EventId, TowerId), model.IsCurrentFloorBeaten(EventId, TowerId)));
        Assert.Equal(3, game.Context.EventLeaderBoardModel.GetCurrentValue(EventId));
        // Each win announces true and each chest claim announces false, which gives six entries
        // for three floors.
        Assert.Equal(new[] { true, false, true, false, true, false }, beaten);
        Assert.Equal(3, chests);
    }

    [Fact]
    public void A_lost_floor_pays_its_defeat_rewards_stays_open_keeps_the_score_and_uses_up_the_boost()
    {
        using var game = Start();
        var model = Model(game);
        model.GetCurrentFloor(EventId, TowerId);
        // Jumps to floor 3 without fighting the two below it; the score of 2 is then set by hand
        // to match such a climb.
        model.SetCurrentFloor(EventId, TowerId, 3);
        game.Context.EventLeaderBoardModel.UpdateLeaderBoard(EventId, 2);
        game.Wallet.CurrencyAdd(Gem, 100);
        game.Run(new EventTowerActivateBoostCommandInput { EventSystemDefId = EventId, EventTowerDefId = TowerId });
        Assert.True(model.IsBoosted(EventId, TowerId));
        // Balances are taken after the boost is bought, so its 40 gems do not distort the defeat
        // rewards checked below.
        var (gold, gems) = (game.Amount(Gold), game.Amount(Gem));

        var lose = model.GetLoseRewardsForFloor(503);
        // Only the filled defeat slots count, in slot order: slot 1 gives 100 gold (id 1), slot 2
        // is empty and skipped, slot 3 gives 5 gems (id 2).
        Assert.Equal(new[] { (1, 100L), (2, 5L) }, lose.Select(r => (r.TypeId, r.Amount)));
        Fight(game, 3, false, lose);
        Assert.Equal((gold + 100, gems + 5), (game.Amount(Gold), game.Amount(Gem)));
        Assert.False(model.IsCurrentFloorBeaten(EventId, TowerId));
        Assert.Equal(3, model.GetCurrentFloor(EventId, TowerId));
        Assert.Equal(2, game.Context.EventLeaderBoardModel.GetCurrentValue(EventId));
        // A boost lasts for one reported result, and a defeat uses it up too.
        Assert.False(model.IsBoosted(EventId, TowerId));
    }

    /// <summary>
    /// With 10 tickets and an entrance of 2, a refund ends at 10 - 2 + 2 = 10, won or lost, and no
    /// refund ends at 8.
    /// </summary>
    [Theory]
    [InlineData(true, true, 10)]
    [InlineData(true, false, 10)]
    [InlineData(false, true, 8)]
    public void The_entrance_refunds_its_tickets_after_every_reported_result_only_when_it_says_so(bool refund, bool won, long tickets)
    {
        using var game = Start(refund);
        Model(game).GetCurrentFloor(EventId, TowerId);
        Fight(game, 1, won, new List<Reward>());
        Assert.Equal(tickets, game.Amount(Ticket));
    }

    /// <summary>
    /// The rows are a paid start (10, then 8, then back to 10), a start with too few tickets (1
    /// stays 1) and a start with an empty squad (10 stays 10). In the last two nothing was paid, so
    /// a reported result must give nothing back.
    /// </summary>
    [Theory]
    [InlineData(10L, 1, 8L, 10L)]
    [InlineData(1L, 1, 1L, 1L)]
    [InlineData(10L, 0, 10L, 10L)]
    public void Only_a_paid_start_gets_its_entrance_back_and_only_once(long tickets, int places, long started, long after)
    {
        using var game = Start(refund: true);
        // Start has already put 10 tickets in the wallet, so the difference brings it to the
        // wanted count; for 1 ticket this adds -9.
        game.Wallet.CurrencyAdd(Ticket, tickets - 10);
        Model(game).GetCurrentFloor(EventId, TowerId);
        var squad = places == 0 ? Array.Empty<SquadSlotData?>() : Squad(game);
        game.Run(new StartTowerEventFightInput { Squad = squad, EventSystemDefId = EventId, EventTowerDefId = TowerId, TowerFloorId = 501 });
        Assert.Equal(started, game.Amount(Ticket));

        // Two results are reported for one start. The first uses up the waiting refund, so the
        // second must not push the count from 10 to 12.
        for (var i = 0; i < 2; i++)
        {
            game.Run(new WinTowerEventFightInput { EventSystemDefId = EventId, EventTowerDefId = TowerId, TowerFloorId = 501, Floor = 1, Seed = 9, WasWin = false, Rewards = new List<Reward>() });
        }

        Assert.Equal(after, game.Amount(Ticket));
    }

    [Fact]
    public void A_paid_start_still_gets_its_entrance_back_after_a_restart_and_a_record_of_an_older_build_has_none_waiting()
    {
        using var game = Start(refund: true);
        game.Run(new StartTowerEventFightInput { Squad = Squad(game), EventSystemDefId = EventId, EventTowerDefId = TowerId, TowerFloorId = 501 });
        Assert.Equal(8L, game.Amount(Ticket));

        // The refund setting lives in the sheets and not in the save, so the restarted game has to
        // be given it again.
        using var again = game.Restart(Sheets(refund: true));
        // The started flag is part of the stored record, which is how the refund outlives the
        // restart.
        Assert.True(again.Context.TowerEventModel.IsFightStarted(EventId, TowerId));
        // As within one session, two results bring back one entrance: 8 + 2 = 10.
        for (var i = 0; i < 2; i++)
        {
            again.Run(new WinTowerEventFightInput { EventSystemDefId = EventId, EventTowerDefId = TowerId, TowerFloorId = 501, Floor = 1, Seed = 9, WasWin = false, Rewards = new List<Reward>() });
        }

        Assert.Equal(10L, again.Amount(Ticket));

        var folder = TestGame.NewFolder();
        try
        {
            // This hand-written save has no field for a started fight. It must load as not
            // started, and the boost that reads as true proves that the record itself was found.
            File.WriteAllText(Path.Combine(folder, ProgressFile.FileName), "{\"data\":[{\"Type\":\"" + TowerEventModel.Key + "\",\"Data\":[{\"EventDefId\":" + EventId
                + ",\"TowerDefId\":" + TowerId + ",\"FloorDefId\":501,\"IsBoosted\":true}]}]}");
            using var old = TestGame.Start(Sheets(refund: true), folder: folder);
            Assert.Equal((false, true), (old.Context.TowerEventModel.IsFightStarted(EventId, TowerId), old.Context.TowerEventModel.IsBoosted(EventId, TowerId)));
        }
        finally
        {
            // The game declared inside the try block is disposed when that block ends, before its
            // folder is deleted, and the folder goes even when an assertion fails.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_start_without_enough_tickets_is_refused_and_changes_nothing()
    {
        using var game = Start();
        // Leaves 10 - 9 = 1 ticket, one short of the entrance of 2.
        game.Wallet.CurrencyAdd(Ticket, -9);
        var reported = game.Reported.Count;
        game.Run(new StartTowerEventFightInput { Squad = Squad(game), EventSystemDefId = EventId, EventTowerDefId = TowerId, TowerFloorId = 501 });
        Assert.Equal(1, game.Amount(Ticket));
        // A refused command is not reported, so the count stands still.
        Assert.Equal(reported, game.Reported.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_start_whose_squad_holds_no_hero_is_refused_keeps_the_ticket_and_the_kept_squad(int places)
    {
        using var game = Start();
        // One ordinary fight stores a squad with one hero, which the refused start must not
        // overwrite. It also spends 2 tickets, so the baselines are read after it.
        Fight(game, 1, false, new List<Reward>());
        // ToList takes a copy now; a lazy query would read the squad again after the refused start
        // and compare it with itself.
        var kept = Model(game).Squad.GetHeroesList().Select(h => h.InstId).ToList();
        Assert.Single(kept);
        var (tickets, reported) = (game.Amount(Ticket), game.Reported.Count);

        // No place, a missing place, or a place without a hero.
        SquadSlotData?[] squad = places switch
        {
            0 => [],
            1 => [null],
            _ => [null, new SquadSlotData { SlotDefId = 801, HeroInstId = 0 }],
        };
        game.Run(new StartTowerEventFightInput { Squad = squad, EventSystemDefId = EventId, EventTowerDefId = TowerId, TowerFloorId = 501 });

        Assert.Equal(tickets, game.Amount(Ticket));
        Assert.Equal(reported, game.Reported.Count);
        Assert.Equal(kept, Model(game).Squad.GetHeroesList().Select(h => h.InstId));
    }

    [Fact]
    public void A_late_win_of_a_lower_floor_never_lowers_the_score()
    {
        using var game = Start();
        Model(game).GetCurrentFloor(EventId, TowerId);
        // A score above any floor of this tower makes the case plain: the win of floor 2 would
        // bring 2, and 7 has to stay.
        game.Context.EventLeaderBoardModel.UpdateLeaderBoard(EventId, 7);
        Fight(game, 2, true, new List<Reward>());
        Assert.Equal(7, game.Context.EventLeaderBoardModel.GetCurrentValue(EventId));
    }

    [Fact]
    public void The_boost_is_paid_once_announced_once_and_a_second_purchase_is_refused()
    {
        using var game = Start();
        var model = Model(game);
        model.GetCurrentFloor(EventId, TowerId);
        var announced = 0;
        game.Context.EventAggregator.Register<TowerModel.BoostActivatedEvent>(_ => announced++);
        game.Wallet.CurrencyAdd(Gem, 100);
        var gems = game.Amount(Gem);
        var reported = game.Reported.Count;
        var boost = new EventTowerActivateBoostCommandInput { EventSystemDefId = EventId, EventTowerDefId = TowerId };
        // The same input runs twice. The second run finds the boost active and must neither charge
        // another 40 gems, nor announce, nor be reported.
        game.Run(boost);
        game.Run(boost);
        Assert.Equal((1, gems - 40), (announced, game.Amount(Gem)));
        Assert.Equal(reported + 1, game.Reported.Count);

        // Another event's climb of the same tower is not boosted.
        Assert.False(model.IsBoosted(EventId + 1, TowerId));
    }

    [Fact]
    public void Win_rewards_take_each_currency_slot_with_an_amount_and_the_secret_queries_answer_nothing()
    {
        using var game = Start();
        var model = Model(game);
        // Floor 2 has 5 gold, 0 gems and 10 gems in its three slots; the zero slot is dropped and
        // the order of the others is kept.
        Assert.Equal(new[] { (1, 5L), (2, 10L) }, model.GetRewardsForFloor(502).Select(r => (r.TypeId, r.Amount)));
        // The event tower has no secret floors, so these queries answer with zero, false or empty
        // lists, and the expiry below is simply the current tick.
        Assert.Equal((0, 0, false, false), (model.GetSecretFloor(), model.GetAfterFloor(), model.IsCurrentSecret(), model.IsSecretExpired()));
        Assert.Empty(model.GetRewardsForSecretFloor(501));
        Assert.Empty(model.GetChestRewardsForSecretFloor(501));
        Assert.Equal(game.Context.CurrentTickDateTime, model.GetSecretExpireAt());
    }

    [Fact]
    public void A_stored_floor_the_tower_lacks_reads_as_floor_zero_and_a_defeat_slot_without_a_type_fails()
    {
        // This floor 3 names a defeat reward and an amount in slot 2 but no type, which the last
        // assertion needs.
        using var game = Start(floorThree: """{"id":"s3","def_id":503,"tower_id":"spire","floor":3,"enemies":"x","defeat_reward_2":"gold","defeat_reward_2_amount":4}""");
        var model = Model(game);
        model.GetCurrentFloor(EventId, TowerId);
        // Floor 400 exists but belongs to the other tower, so the lookup among this tower's floors
        // finds nothing and answers 0. The record must have been created by the call above for
        // Find to return it.
        model.SessionModel.Find(EventId, TowerId)!.FloorDefId = 400;
        Assert.Equal(0, model.GetCurrentFloor(EventId, TowerId));
        Assert.ThrowsAny<Exception>(() => model.GetLoseRewardsForFloor(503));
    }

    [Fact]
    public void The_final_chest_is_ready_after_the_window_with_a_score_and_the_climb_survives_a_restart()
    {
        using var game = Start();
        var model = Model(game);
        model.GetCurrentFloor(EventId, TowerId);
        // The win gives the event a score of 1, without which no final reward would be due.
        Fight(game, 1, true, new List<Reward>());
        var instance = (TowerEventInstance)game.Context.EventsModel.ActiveEvents.Single();
        Assert.False(instance.CanBeRewarded());
        // 43200 seconds is the availability set in the event row, so this one frame carries the
        // clock past the playing window.
        game.Frames(1, 43200f);
        Assert.True(instance.IsRewardReadyAndNotClaimed());
        Assert.False(instance.IsRewardReadyAndClaimed());

        using var again = game.Restart(Sheets());
        var record = Assert.Single(again.Context.TowerEventModel.SessionModel.GetData());
        // The chest of floor 1 was never claimed, so the restored climb still stands on 501 with
        // the floor beaten.
        Assert.Equal((501, true), (record.FloorDefId, record.IsFloorBeaten));
    }
}
