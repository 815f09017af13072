/*
 * Exercises what the event kinds do once they run: objectives that count game events, chests sold
 * for gems, and leaderboard bands that pay by rank. Running starts a game with a single event of
 * the wanted kind, and the tests then trigger events on the aggregator, pay prices or run inputs,
 * and read the counts on the instance and the amounts in the wallet. Tests that need an event to
 * end or stop being playable build their own game with a start at 11:00, so the limit falls a few
 * seconds after noon.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Events;

public sealed class EventKindsTests
{
    private static readonly GameCurrency Gold = GameCurrency.Get(1);
    private static readonly GameCurrency Gem = GameCurrency.Get(2);

    /// <summary>A player at stage 7 with 500 gems sees the event start on its second tick.</summary>
    private static TestGame Running(string type, string? objectives = null, string? chests = null, string? bands = null)
    {
        // The start-up frame ticks at 12:00:00 and a start equal to now waits, so a row due at
        // 12:00:01 begins at 12:00:02. That leaves time to set the stage and gems before the
        // instance picks its objectives or chests.
        var game = TestGame.Start(EventSheets.With(EventSheets.Row(1, "ev", type, "2026-03-10 12:00:01", 86400), objectives, chests, bands));
        game.Context.CampaignModel.SessionModel.GetData().MaxStage = 7;
        game.Wallet.CurrencyAdd(Gem, 500);
        game.Frames(2, 1f);
        Assert.Single(game.Context.EventsModel.ActiveEvents);
        return game;
    }

    [Fact]
    public void Objectives_are_offered_by_the_stage_window_and_count_only_the_events_of_their_kind()
    {
        // At stage 7, objective 3 is out because it needs stage 10 and objective 4 because it
        // stops at stage 2; a maximum of 0 sets no upper limit. Objective 5 belongs to another
        // event.
        using var game = Running("CurrencyEvent", string.Join(",",
            EventSheets.Objective(1, "ev", "Reset", "Campaign", 2),
            EventSheets.Objective(2, "ev", "LevelUp", "Campaign", 1),
            EventSheets.Objective(3, "ev", "Reset", "Campaign", 1, minStage: 10),
            EventSheets.Objective(4, "ev", "Reset", "Campaign", 1, maxStage: 2),
            EventSheets.Objective(5, "other", "Reset", "Campaign", 1),
            EventSheets.Objective(6, "ev", "ClaimLoot", "Campaign", 1)));
        var instance = (CurrencyEventInstance)game.Context.EventsModel.ActiveEvents.Single();
        Assert.Equal(new[] { 1, 2, 6 }, instance.Items.Select(i => i.DefData.def_id));

        game.Context.EventAggregator.Trigger(new CampaignModel.OnResetEvent());
        game.Context.EventAggregator.Trigger(new CampaignModel.OnResetEvent());
        game.Context.EventAggregator.Trigger(new CampaignModel.OnResetEvent());
        game.Context.EventAggregator.Trigger(new CampaignModel.OnCampaignLootClaimedEvent());

        // Counting goes on past the goal; a target that does not fit its kind counts nothing.
        Assert.Equal(new long[] { 3, 0, 1 }, instance.Items.Select(i => i.Count));
        Assert.True(instance.IsRewardReadyAndNotClaimed());
        // Objectives 1 and 6 have met their goals, but nothing is claimed and objective 2 stands
        // at 0, so the event is not finished.
        Assert.False(instance.IsFinished());
    }

    /// <summary>
    /// The last number is the count after the happening is triggered twice: 2 means one step per
    /// trigger, 0 means the type or target does not match.
    /// </summary>
    [Theory]
    [InlineData("RefreshMarket", "Market", "player refresh", 2)]
    [InlineData("RefreshMarket", "Market", "market change", 0)]
    [InlineData("RefreshMarket", "Friend", "player refresh", 0)]
    [InlineData("SendHearts", "Friend", "gift", 2)]
    [InlineData("SendHearts", "Market", "gift", 0)]
    [InlineData("WinFight", "Arena", "arena win", 2)]
    [InlineData("WinFight", "Arena", "tower win", 0)]
    [InlineData("WinFight", "Tower", "tower win", 2)]
    [InlineData("WinFight", "Campaign", "arena win", 0)]
    public void Refreshes_gifts_and_fight_wins_count_once_each_for_the_target_of_the_objective(string type, string target, string happening, int counted)
    {
        // A goal of 5 stays out of reach of two triggers, so reaching the goal cannot affect the
        // count.
        using var game = Running("CurrencyEvent", EventSheets.Objective(1, "ev", type, target, 5));
        var item = ((CurrencyEventInstance)game.Context.EventsModel.ActiveEvents.Single()).Items.Single();
        var events = game.Context.EventAggregator;
        for (var i = 0; i < 2; i++)
        {
            switch (happening)
            {
                case "player refresh":
                    // The flag is what separates a refresh by the player from other market
                    // changes; with false, nothing is counted.
                    events.Trigger(new MarketsModel.OnMarketChangedEvent(MarketId.Base, true));
                    break;
                case "market change":
                    events.Trigger(new MarketsModel.OnMarketChangedEvent(MarketId.Base, false));
                    break;
                case "gift":
                    events.Trigger(new FriendsModel.GiftSentEvent());
                    break;
                case "arena win":
                    events.Trigger(new ArenaModel.OnArenaFightWonEvent());
                    break;
                default:
                    events.Trigger(new TowerModel.OnTowerFloorWonEvent());
                    break;
            }
        }

        Assert.Equal(counted, item.Count);
    }

    [Fact]
    public void Spending_counts_the_currency_until_the_goal_and_the_payment_may_carry_it_past()
    {
        // The count goes 45, then 50, and stays at 50. The gold payment adds nothing because the
        // target is gem, and the last 5 gems come after the goal is met. Reset objectives differ
        // here: they count on past their goal.
        using var game = Running("CurrencyEvent", EventSheets.Objective(1, "ev", "SpendCurrency", "gem", 50));
        var item = ((CurrencyEventInstance)game.Context.EventsModel.ActiveEvents.Single()).Items.Single();
        game.Context.PriceModel.Pay(Price.GetGemPrice(45));
        game.Context.PriceModel.Pay(Price.GetGoldPrice(100));
        game.Context.PriceModel.Pay(Price.GetGemPrice(5));
        Assert.Equal(50, item.Count);
        game.Context.PriceModel.Pay(Price.GetGemPrice(5));
        Assert.Equal(50, item.Count);
    }

    [Fact]
    public void Claiming_grants_the_rewards_once_moves_complete_event_objectives_and_stops_counting()
    {
        // Items keep the row order, so Items[2] is the CompleteEvent objective. It moves by one
        // when objective 1 is claimed, not when objective 1 reaches its goal.
        using var game = Running("CurrencyEvent", string.Join(",",
            EventSheets.Objective(1, "ev", "Reset", "Campaign", 1, gold: 40),
            EventSheets.Objective(2, "ev", "ClaimLoot", "Campaign", 1),
            EventSheets.Objective(3, "ev", "CompleteEvent", "", 2)));
        var instance = (CurrencyEventInstance)game.Context.EventsModel.ActiveEvents.Single();
        game.Context.EventAggregator.Trigger(new CampaignModel.OnResetEvent());
        var gold = game.Amount(Gold);
        // The input carries the rewards to grant: currency 1 is gold, and 40 matches the gold of
        // objective 1.
        var claim = new ClaimCurrencyEventRewardsInput { EventId = "ev", CurrencyEventDefId = 1, Rewards = [Reward.GetCurrencyReward(1, 40)] };

        game.Run(claim);
        Assert.Equal(gold + 40, game.Amount(Gold));
        Assert.Equal(1, instance.Items[2].Count);
        // Objective 1 is claimed by now, so this further reset must leave its count at 1.
        game.Context.EventAggregator.Trigger(new CampaignModel.OnResetEvent());
        Assert.Equal(1, instance.Items[0].Count);

        // A second claim of the same objective, or of one short of its goal, is refused and grants nothing.
        Assert.ThrowsAny<Exception>(() => game.Run(claim));
        // Objective 2 needs one loot claim and has none yet, so it is the one short of its goal.
        Assert.ThrowsAny<Exception>(() => game.Run(new ClaimCurrencyEventRewardsInput { EventId = "ev", CurrencyEventDefId = 2, Rewards = [Reward.GetCurrencyReward(1, 10)] }));
        Assert.Equal(gold + 40, game.Amount(Gold));

        // The refusals put the records back; the rebuilt objectives count once, not once per rebuild.
        game.Context.EventAggregator.Trigger(new CampaignModel.OnCampaignLootClaimedEvent());
        // Fetched again because the items held in the earlier variable were read before the
        // refusals and may not be the ones now counting. Objective 1 must still be claimed after
        // the records are put back.
        var rebuilt = (CurrencyEventInstance)game.Context.EventsModel.ActiveEvents.Single();
        Assert.Equal((1L, true), (rebuilt.Items[1].Count, rebuilt.Items[0].IsClaimed));
    }

    [Fact]
    public void Expiry_stops_the_counting_but_keeps_counts_and_the_expired_flag_clear()
    {
        // Playable for 3602 seconds from 11:00:00, so until 12:00:02, while the duration runs on
        // to the next day. The first reset falls inside that time; four ticks later it is 12:00:04
        // and the second is not counted.
        using var game = TestGame.Start(EventSheets.With(EventSheets.Row(1, "ev", "CurrencyEvent", "2026-03-10 11:00:00", 86400, availability: 3602),
            EventSheets.Objective(1, "ev", "Reset", "Campaign", 5)));
        var instance = (CurrencyEventInstance)game.Context.EventsModel.ActiveEvents.Single();
        game.Context.EventAggregator.Trigger(new CampaignModel.OnResetEvent());
        game.Frames(4, 1f);
        game.Context.EventAggregator.Trigger(new CampaignModel.OnResetEvent());
        Assert.Equal((1L, false), (instance.Items[0].Count, instance.Expired));
    }

    [Fact]
    public void A_chest_sells_up_to_its_limit_for_its_price_and_refuses_what_cannot_be_paid()
    {
        // Chest 1 may be bought twice at 20 gems for 300 gold. Chest 2 has a limit of 0, and chest
        // 3 is not offered because it needs stage 50.
        using var game = Running("ChestEvent", chests: string.Join(",",
            EventSheets.Chest(1, "ev", 2, 20, 300), EventSheets.Chest(2, "ev", 0, 5, 10), EventSheets.Chest(3, "ev", 1, 5, 10, minStage: 50)));
        var instance = (ChestEventInstance)game.Context.EventsModel.ActiveEvents.Single();
        Assert.Equal(new[] { 1, 2 }, instance.Items.Select(i => i.DefData.def_id));
        var (gold, gems) = (game.Amount(Gold), game.Amount(Gem));
        var buy = new BuyChestEventCommandInput { EventDefId = "ev", ChestEventDefId = 1 };

        game.Run(buy);
        game.Run(buy);
        Assert.Equal((gold + 600, gems - 40, 2), (game.Amount(Gold), game.Amount(Gem), instance.Items[0].Count));
        // Chest 2 was never bought, yet its limit of 0 does not keep the event open.
        Assert.True(instance.IsFinished());
        Assert.ThrowsAny<Exception>(() => game.Run(buy));
        Assert.Equal(gold + 600, game.Amount(Gold));
    }

    [Fact]
    public void A_chest_nobody_can_afford_is_not_sold()
    {
        // The price of 100000 gems is far above what the player holds. The refusal must leave both
        // the gold and the buy count untouched.
        using var game = Running("ChestEvent", chests: EventSheets.Chest(1, "ev", 3, 100000, 300));
        var gold = game.Amount(Gold);
        Assert.ThrowsAny<Exception>(() => game.Run(new BuyChestEventCommandInput { EventDefId = "ev", ChestEventDefId = 1 }));
        Assert.Equal((gold, 0), (game.Amount(Gold), ((ChestEventInstance)game.Context.EventsModel.ActiveEvents.Single()).Items[0].Count));
    }

    /// <summary>
    /// The bands overlap on purpose: ranks 5 to 10 fit both b2 and b4, and a position_to of 0
    /// leaves a band open at the end. Row b3 would catch rank 5000 before b4 if the event id were
    /// ignored. The first reward slot of b1 has amount 0.
    /// </summary>
    private const string Bands = """
        {"def_id":1,"id":"b1","event_id":"ev","position_from":1,"position_to":1,"chest":"Gold","reward_type_1":"Currencies","reward_id_1":"gem","reward_amount_1":0,"reward_type_2":"Currencies","reward_id_2":"gold","reward_amount_2":5},
        {"def_id":2,"id":"b2","event_id":"ev","position_from":2,"position_to":10,"chest":"Silver","reward_type_1":"Currencies","reward_id_1":"gold","reward_amount_1":3},
        {"def_id":3,"id":"b3","event_id":"other","position_from":11,"position_to":0,"chest":"Iron"},
        {"def_id":4,"id":"b4","event_id":"ev","position_from":5,"position_to":0,"chest":"Wood"}
        """;

    /// <summary>
    /// Rank 10 fits b2 and b4 and takes the earlier one. Rank 0 lies below every position_from, so
    /// no band fits and the result is null.
    /// </summary>
    [Theory]
    [InlineData(1, "b1")]
    [InlineData(10, "b2")]
    [InlineData(5000, "b4")]
    [InlineData(0, null)]
    public void A_rank_falls_into_the_first_fitting_band_of_its_event(int rank, string? band)
    {
        using var game = Running("BossEvent", bands: Bands);
        Assert.Equal(band, game.Context.EventLeaderBoardModel.GetRewardsDefinition(rank, "ev")?.id);
    }

    [Fact]
    public void A_band_grants_its_filled_slots_at_level_one_and_a_chest_claim_is_recorded_even_without_a_score()
    {
        using var game = Running("BossEvent", bands: Bands);
        var board = game.Context.EventLeaderBoardModel;
        // The gem slot with amount 0 is skipped, which leaves the 5 gold of the second slot as the
        // single reward.
        var reward = Assert.Single(board.GetRewardsForRank(1, "ev"));
        Assert.Equal((1, 5L, 1), (reward.TypeId, reward.Amount, reward.Level));

        var claimed = new List<int>();
        // Registered before the claim runs, since the handler sees what is triggered after it.
        game.Context.EventAggregator.Register<EventLeaderBoardModel.FinalChestClaimedEvent>(e => claimed.Add(e.EventId));
        game.Run(new ClaimEventLeaderBoardChestInput { EventSystemDefId = 1, SendAsMail = true });
        Assert.Equal(new[] { 1 }, claimed);
        // No score was ever set, so the claim itself creates the record, with a value of 0.
        Assert.Equal((true, 0L), (board.IsRewardClaimed(1), board.GetCurrentValue(1)));
        Assert.Single(board.SessionModel.GetData());

        board.UpdateLeaderBoard(1, 700);
        var gold = game.Amount(Gold);
        game.Run(new ClaimEventLeaderBoardChestInput { EventSystemDefId = 1, Rewards = board.GetRewardsForRank(1, "ev") });
        // A later score replaces the value but must not clear the claimed mark.
        board.UpdateLeaderBoard(1, 900);
        Assert.Equal((gold + 5, true, 900L), (game.Amount(Gold), board.IsRewardClaimed(1), board.GetCurrentValue(1)));
    }

    [Fact]
    public void A_ranked_event_ending_with_a_score_claims_its_chest_by_mail_once()
    {
        // Ends 3602 seconds after 11:00:00, at 12:00:02, so the four ticks below run past the end.
        // The score is set before that, while the event is still active.
        using var game = TestGame.Start(EventSheets.With(EventSheets.Row(1, "ev", "BossEvent", "2026-03-10 11:00:00", 3602), bands: Bands));
        game.Context.EventLeaderBoardModel.UpdateLeaderBoard(1, 10);
        var instance = game.Context.EventsModel.ActiveEvents.Single();
        Assert.Equal("query/event-system-leaderboard?event_system_def_id=1", instance.GetLeaderBoardGetRequest()!.Api + "?" + string.Join("&", instance.GetLeaderBoardGetRequest()!.Parameters.Select(p => p.Key + "=" + p.Value)));
        game.Frames(4, 1f);
        var claim = Assert.Single(game.Reported.Select(r => r.Input).OfType<ClaimEventLeaderBoardChestInput>());
        // The claim sent at the end names no rewards and asks for mail, unlike a claim by hand
        // that passes the rewards of a rank.
        Assert.True(claim.SendAsMail && claim.Rewards == null && game.Context.EventLeaderBoardModel.IsRewardClaimed(1));
    }
}
