/*
 * Runs the arena commands through a headless game and checks their effect on tickets, squads,
 * rewards and stored records. Most tests send an input with Run and then compare the wallet, the
 * squad and hero lock models and the list of commands that reached the network recorder. A refused
 * command shows by leaving both the balance and that list unchanged. Reward tests also call the
 * arena model directly to see the computed list before it is granted. The last tests export,
 * restart or reload the saved progress to check that player and arena records come back.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Arena;

/// <summary>The arena commands on the game state: tickets, squads, fight and chest rewards, stored records.</summary>
public sealed class ArenaModelTests
{
    /// <summary>
    /// Tickets are granted here because a new game's wallet starts at 0, and a fight without a
    /// ticket is refused.
    /// </summary>
    private static TestGame Start(int tickets = 3)
    {
        var game = TestGame.Start(ArenaTestSheets.With());
        game.Wallet.CurrencyAdd(GameCurrencyId.ArenaTicket, tickets);
        return game;
    }

    private static SquadSlotData Slot(int slot, HeroData hero) => new() { SlotDefId = slot, HeroInstId = hero.InstId };

    /// <summary>
    /// One builder for each of the three fight commands, all taking the same squad, so a single
    /// theory can hold them to the same behaviour.
    /// </summary>
    public static TheoryData<FightInput> FightInputs => new()
    {
        new FightInput("arena:do_standard_fight", s => new ArenaStandardFightInput { ArenaDefId = 1, OpponentId = 7, SquadSlots = s }),
        new FightInput("arena:do_challenger_fight", s => new ArenaChallengerFightInput { ArenaDefId = 1, OpponentId = 7, SquadSlots = s }),
        new FightInput("arena:do_platinum1_fight", s => new ArenaPlatinum1FightInput { ArenaDefId = 1, OpponentId = 7, SquadSlots = s }),
    };

    [Theory]
    [MemberData(nameof(FightInputs))]
    public void Each_fight_command_stores_the_offence_squad_pays_one_ticket_and_reports_its_name(FightInput make)
    {
        using var game = Start();
        var hero = game.Context.HeroModel.AddNewHero(101, 1, 1);

        game.Run(make.Build(new[] { Slot(802, hero) }));

        Assert.Equal(2, game.Amount(GameCurrencyId.ArenaTicket));
        Assert.Equal(make.Name, game.Reported[^1].Input.GetCommandName());
        // Squad 5 is the one the fight commands write; the defence command writes squad 6. The
        // hero also gets an offence lock, which has to change along with the squad.
        Assert.Equal(new[] { (802, hero.InstId) }, game.Context.SquadsModel.GetSquadData(5).Select(s => (s!.SlotDefId, s.HeroInstId)));
        Assert.True(game.Context.HeroLocksModel.HasLockByType(hero.InstId, HeroLock.ArenaOffense));
    }

    /// <summary>
    /// The single ticket covers the first fight, which pays although no squad is given. The second
    /// finds 0 tickets, so the balance stays at 0 instead of going negative and nothing new is
    /// reported.
    /// </summary>
    [Fact]
    public void An_empty_squad_still_pays_and_without_a_ticket_nothing_is_paid_or_reported()
    {
        using var game = Start(tickets: 1);
        game.Run(new ArenaStandardFightInput { ArenaDefId = 1, OpponentId = 2 });
        Assert.Equal(0, game.Amount(GameCurrencyId.ArenaTicket));
        // An unused slot may be a null entry or one with HeroInstId 0, so both have to count as
        // empty.
        Assert.DoesNotContain(game.Context.SquadsModel.GetSquadData(5), s => s != null && s.HeroInstId != 0);
        var reported = game.Reported.Count;

        game.Run(new ArenaStandardFightInput { ArenaDefId = 1, OpponentId = 2 });

        Assert.Equal(0, game.Amount(GameCurrencyId.ArenaTicket));
        Assert.Equal(reported, game.Reported.Count);
    }

    /// <summary>
    /// The balance goes 1, 0, 1: the fight takes the ticket and the refund command returns it, and
    /// the refund is itself reported.
    /// </summary>
    [Fact]
    public void A_cancelled_fight_gives_its_ticket_back()
    {
        using var game = Start(tickets: 1);
        game.Run(new ArenaStandardFightInput { ArenaDefId = 1, OpponentId = 2 });
        game.Run(new ArenaRefundFightInput { FightId = 44 });
        Assert.Equal(1, game.Amount(GameCurrencyId.ArenaTicket));
        Assert.Equal("arena:refund_fight", game.Reported[^1].Input.GetCommandName());
    }

    [Fact]
    public void Fight_rewards_take_the_first_row_skip_empty_slots_and_truncate_formulas()
    {
        using var game = Start();
        var rewards = game.Context.ArenaModel.GetFightRewards("win", "b2", 7);

        // gem 3 (the first row wins over "b2w_again"), gold 10 * 7 / 4 = 17.5 -> 17, the zero slot with a formula gives nothing.
        Assert.Equal(new[] { (2, 3L, 1), (1, 17L, 1) }, rewards.Select(r => (r.TypeId, r.Amount, r.Level)));
        // A row whose reward comes to 0 still yields an entry with amount 0. A missing row is
        // treated differently: "lose" in "b1" throws instead of returning an empty list.
        Assert.Equal(new[] { (1, 0L) }, game.Context.ArenaModel.GetFightRewards("lose", "b2", 7).Select(r => (r.TypeId, r.Amount)));
        Assert.Throws<InvalidOperationException>(() => game.Context.ArenaModel.GetFightRewards("lose", "b1", 7));
    }

    [Fact]
    public void Claiming_a_win_raises_the_won_event_before_granting_and_a_loss_raises_none()
    {
        using var game = Start();
        var order = new List<string>();
        // The handler notes the gem balance at the moment the event arrives. Seeing the old
        // balance there proves that the event comes before the grant of 3 gems; listeners may rely
        // on that order.
        game.Context.EventAggregator.Register<ArenaModel.OnArenaFightWonEvent>(_ => order.Add("won at " + game.Amount(GameCurrencyId.Gem)));
        var gems = game.Amount(GameCurrencyId.Gem);

        game.Run(new ClaimArenaFightRewardInputData { FightId = 1, DivisionId = "b2", Outcome = "win", MaxStage = 8 });
        Assert.Equal(new[] { "won at " + gems }, order);
        Assert.Equal(gems + 3, game.Amount(GameCurrencyId.Gem));

        var gold = game.Amount(GameCurrencyId.Gold);
        game.Run(new ClaimArenaFightRewardInputData { FightId = 2, DivisionId = "b2", Outcome = "lose", MaxStage = 8 });
        // Still one entry, the one from the win, so the loss raised no event. Its gold reward is
        // 0, which leaves the balance as it was.
        Assert.Single(order);
        Assert.Equal(gold, game.Amount(GameCurrencyId.Gold));
    }

    [Theory]
    [InlineData(true, "win")]
    [InlineData(true, "lose")]
    [InlineData(false, "win")]
    [InlineData(false, "lose")]
    public void Claiming_a_fight_keeps_its_ticket_paid_even_where_the_arena_entrance_refunds_after_a_victory(bool refund, string outcome)
    {
        // Edits the sheet as text before the game is built. The arena entrance is the only row in
        // Entrances with def_id 2, so it alone gains the refund flag; in the false cases the text
        // is replaced by itself. The match depends on the row's exact spacing.
        using var game = TestGame.Start(ArenaTestSheets.With(s => s.Rows["Entrances"] = s.Rows["Entrances"].Replace(
            "\"def_id\":2,", refund ? "\"def_id\":2,\"refund_after_victory\":true," : "\"def_id\":2,", StringComparison.Ordinal)));
        game.Wallet.CurrencyAdd(GameCurrencyId.ArenaTicket, 3);
        game.Run(new ArenaStandardFightInput { ArenaDefId = 1, OpponentId = 7, SquadSlots = [] });

        game.Run(new ClaimArenaFightRewardInputData { FightId = 1, DivisionId = "b2", Outcome = outcome, MaxStage = 8 });

        // Three held, one paid for the fight.
        Assert.Equal(2, game.Amount(GameCurrencyId.ArenaTicket));
    }

    [Fact]
    public void Chest_rewards_put_the_season_row_first_and_the_claim_marks_the_chest()
    {
        using var game = Start();
        var defs = game.Context.DefinitionsModel;
        var division = defs.ArenaDivisionsDefModel.GetDefinition("b2")!;
        var season = defs.ArenaSeasonRewardsDefModel.GetDefinitionBySeasonAndDivision("s1", "b2");
        Assert.Null(defs.ArenaSeasonRewardsDefModel.GetDefinitionBySeasonAndDivision("s2", "b2"));

        // The season row adds 5 gems ahead of the division's own 100 gold and 7 gems. With a null
        // season, as for "s2" where no row exists, only the division's two rewards remain.
        var rewards = game.Context.ArenaModel.GetChestRewards(season, division);
        Assert.Equal(new[] { (2, 5L), (1, 100L), (2, 7L) }, rewards.Select(r => (r.TypeId, r.Amount)));
        Assert.Equal(new[] { (1, 100L), (2, 7L) }, game.Context.ArenaModel.GetChestRewards(null, division).Select(r => (r.TypeId, r.Amount)));

        // Claimed before the player has joined, the chest command throws. ChestClaimed is kept on
        // the arena player record, which JoinToArena creates, so the join has to come before a
        // claim that pays.
        Assert.ThrowsAny<Exception>(() => game.Run(new ClaimArenaChestRewardInputData { ArenaDefId = 1, Rewards = rewards }));
        game.Context.ArenaPlayerModel.GetData().JoinToArena(1, 1);
        var gems = game.Amount(GameCurrencyId.Gem);
        game.Run(new ClaimArenaChestRewardInputData { ArenaDefId = 1, SeasonId = 1, DivisionId = 1, Rewards = rewards });
        // The two gem rewards are granted separately and add up: 5 + 7 = 12.
        Assert.Equal(gems + 12, game.Amount(GameCurrencyId.Gem));
        Assert.True(game.Context.ArenaPlayerModel.GetData().GetArenaPlayer(1)!.ChestClaimed);

        // A second claim of the same chest pays nothing and is not reported.
        var reported = game.Reported.Count;
        game.Run(new ClaimArenaChestRewardInputData { ArenaDefId = 1, SeasonId = 1, DivisionId = 1, Rewards = rewards });
        Assert.Equal((gems + 12, reported), (game.Amount(GameCurrencyId.Gem), game.Reported.Count));
    }

    /// <summary>
    /// The division lookup keeps sheet order, b2m, b2t, b2m2, and the sector lookup stops at its
    /// first match. For a division without rows the list lookup returns an empty list but the
    /// single lookup returns null, so callers need a different check for each.
    /// </summary>
    [Fact]
    public void Timer_reward_lookups_take_the_first_row_and_an_unknown_division_gives_nothing()
    {
        using var game = Start();
        var timers = game.Context.DefinitionsModel.ArenaTimerRewardsDefModel;
        Assert.Equal("b2m", timers.GetDefinitionBySector("b2", "middle")!.id);
        Assert.Equal(new[] { "b2m", "b2t", "b2m2" }, timers.GetDefinitionsByDivision("b2").Select(r => r.id));
        Assert.Empty(timers.GetDefinitionsByDivision("b1"));
        Assert.Null(timers.GetDefinitionBySector("b1", "top"));
    }

    /// <summary>
    /// Removing a hero takes it out of the offence squad, 5, while the defence squad, 6, goes on
    /// holding its instance id. Code that reads the defence squad must therefore expect a hero that
    /// no longer exists.
    /// </summary>
    [Fact]
    public void The_defence_squad_is_stored_and_a_removed_hero_leaves_only_the_offence_squad()
    {
        using var game = Start();
        var hero = game.Context.HeroModel.AddNewHero(101, 1, 1);
        game.Run(new SetDefenseArenaSquadInput { Squad = new List<SquadSlotData> { Slot(811, hero) }, ArenaDefId = 1 });
        game.Run(new ArenaStandardFightInput { ArenaDefId = 1, SquadSlots = new[] { Slot(801, hero) } });
        // The fight was reported last, so the defence command is the entry before it.
        Assert.Equal("arena:set_defense_squad", game.Reported[^2].Input.GetCommandName());

        game.Context.HeroModel.RemoveHero(hero.InstId, HeroModel.RemovedHeroSource.Disassemble);

        Assert.False(game.Context.SquadsModel.HasHero(5, hero.InstId));
        Assert.True(game.Context.SquadsModel.HasHero(6, hero.InstId));
    }

    [Fact]
    public void Player_records_join_once_replace_at_the_end_and_survive_a_restart()
    {
        using var game = Start();
        var players = game.Context.ArenaPlayerModel.GetData();
        players.JoinToArena(1, 5);
        players.GetArenaPlayer(1)!.Inactive = true;
        // A second join adds no new record but makes the existing one active again.
        players.JoinToArena(1, 5);
        Assert.Single(players.GetData());
        Assert.False(players.GetArenaPlayer(1)!.Inactive);

        players.SetArenaPlayer(new ArenaPlayerSessionData { ArenaId = 2 });
        // Replacing drops the old record and appends the new one: the order goes from 1, to 1, 2,
        // to 2, 1. Code must find a record by ArenaId and not by its position.
        players.SetArenaPlayer(new ArenaPlayerSessionData { ArenaId = 1, TopSeasonDivisionDefId = 2 });
        Assert.Equal(new[] { 2, 1 }, players.GetData().Select(p => p.ArenaId));
        game.Context.ArenaModel.AddArena(new ArenaSessionData { Id = 1, SeasonDefId = 1, SeasonStartAt = "2026-03-10T00:00:00Z" });
        // The records above were changed directly and not through a command. Running one here gets
        // them into the folder before Restart reads it, since this game is not yet disposed.
        game.Run(new ArenaRefundFightInput());

        using var again = game.Restart(ArenaTestSheets.With());
        Assert.Equal(2, again.Context.ArenaPlayerModel.GetData().GetArenaPlayer(1)!.TopSeasonDivisionDefId);
        var arena = Assert.Single(again.Context.ArenaModel.Arenas);
        // The end is not in the record; the restarted game works it out again as the stored start
        // plus the 24 hour season.
        Assert.Equal(new DateTime(2026, 3, 11, 0, 0, 0, DateTimeKind.Utc), arena.GetSeasonEndTime());
    }

    /// <summary>
    /// The first case is the current shape, a bare array; the second wraps the same records in an
    /// object under "Arenas" or "ArenaPlayers". Both must load to the same state, and the next
    /// export must write arrays whichever shape was read.
    /// </summary>
    [Theory]
    [InlineData("""[{"Id":1,"SeasonDefId":1,"SeasonStartAt":"2026-03-10T00:00:00Z"}]""", """[{"ArenaId":1,"TopSeasonDivisionDefId":2}]""")]
    [InlineData("""{"Arenas":[{"Id":1,"SeasonDefId":1,"SeasonStartAt":"2026-03-10T00:00:00Z"}]}""", """{"ArenaPlayers":[{"ArenaId":1,"TopSeasonDivisionDefId":2}]}""")]
    public void Arena_records_are_stored_as_arrays_and_saves_of_the_earlier_object_shape_still_load(string arenas, string players)
    {
        using var game = Start();
        var document = System.Text.Json.Nodes.JsonNode.Parse(game.Host.ModelsStore.ExportProgress())!;
        foreach (var record in document["data"]!.AsArray())
        {
            // Swaps the data of the two arena records and leaves the others as exported. The clone
            // is there because a JsonNode that already has a parent cannot be attached to another
            // place.
            record!["Data"] = (string?)record["Type"] switch
            {
                ArenaModel.Key => System.Text.Json.Nodes.JsonNode.Parse(arenas),
                ArenaPlayerModel.Key => System.Text.Json.Nodes.JsonNode.Parse(players),
                _ => record["Data"]?.DeepClone(),
            };
        }

        game.Host.ModelsStore.LoadProgress(document.ToJsonString());

        Assert.Equal(2, game.Context.ArenaPlayerModel.GetData().GetArenaPlayer(1)!.TopSeasonDivisionDefId);
        Assert.Equal(1, Assert.Single(game.Context.ArenaModel.SessionModel.GetData()).Id);
        var saved = System.Text.Json.Nodes.JsonNode.Parse(game.Host.ModelsStore.ExportProgress())!["data"]!.AsArray();
        Assert.IsType<System.Text.Json.Nodes.JsonArray>(saved.Single(r => (string?)r!["Type"] == ArenaModel.Key)!["Data"]);
        Assert.IsType<System.Text.Json.Nodes.JsonArray>(saved.Single(r => (string?)r!["Type"] == ArenaPlayerModel.Key)!["Data"]);
    }

    /// <summary>A fight input builder with the command name it must report.</summary>
    public sealed record FightInput(string Name, Func<SquadSlotData[], QuillMoor.Common.ICommandInputData> Make)
    {
        public QuillMoor.Common.ICommandInputData Build(SquadSlotData[] slots) => Make(slots);

        /// <summary>
        /// Overrides the record's generated text, which would also print the delegate, so a theory
        /// case reads as its command name.
        /// </summary>
        public override string ToString() => Name;
    }
}
