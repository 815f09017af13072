/*
 * Plays expedition runs through the game's commands over the shipped definitions: start a run,
 * fight or take an offer on the current node, then move along a connection. A node has to be
 * resolved before a move is allowed, and a lost fight ends the run. To reach a certain node
 * quickly, some tests write the current node and the heroes' health straight into the session
 * data. A refused command leaves the count of reported commands unchanged, and several checks rely
 * on that.
 */
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Expedition;

public sealed class ExpeditionModelTests
{
    /// <summary>
    /// The reset moment belongs to the next day: at 10:59:59 it is one second away, at exactly
    /// 11:00:00 it is a full day away.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10T10:59:59", "2026-03-10T11:00:00")]
    [InlineData("2026-03-10T11:00:00", "2026-03-11T11:00:00")]
    [InlineData("2026-03-10T23:59:59", "2026-03-11T11:00:00")]
    [InlineData("2026-03-10T00:00:00", "2026-03-10T11:00:00")]
    public void The_daily_reset_is_at_eleven_and_from_eleven_on_it_is_the_next_days(string now, string expected) =>
        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), ExpeditionModel.NextResetAfter(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void A_save_without_an_expedition_loads_as_no_run_and_a_started_run_survives_a_restart()
    {
        using var game = ExpeditionGame.Start();
        var expedition = game.Context.ExpeditionModel;
        Assert.False(expedition.HasRun);
        Assert.True(expedition.CanStart());
        game.Run(new StartExpeditionInput());
        // Copied to plain tuples before the restart. Connections are joined to text because lists
        // inside a tuple would compare by reference.
        var nodes = expedition.Nodes.Select(n => (n.Id, n.X, n.Y, n.Type, string.Join(",", n.Connections))).ToList();

        using var again = game.Restart(ExpeditionGame.ShippedSheets());
        var restored = again.Context.ExpeditionModel;
        Assert.True(restored.HasRun);
        Assert.Equal(nodes, restored.Nodes.Select(n => (n.Id, n.X, n.Y, n.Type, string.Join(",", n.Connections))));
        Assert.Equal(expedition.CurrentNode!.Id, restored.CurrentNode!.Id);
    }

    [Fact]
    public void A_run_is_the_map_of_its_seed_and_starts_on_the_start_fight()
    {
        using var game = ExpeditionGame.Start();
        game.Run(new StartExpeditionInput());
        var expedition = game.Context.ExpeditionModel;
        var seed = expedition.SessionModel.GetData().Seed;
        // Only the seed is needed to rebuild the map, so generating it again from the stored seed
        // must give the same nodes.
        var expected = new ExpeditionMapGenerator().Generate(ExpeditionMapSettings.Standard(seed));
        Assert.Equal(expected.Select(n => (n.Id, n.Type, string.Join(",", n.Connections))), expedition.Nodes.Select(n => (n.Id, n.Type, string.Join(",", n.Connections))));
        Assert.Equal((0, 1, ExpeditionNodeType.Enemy), (expedition.CurrentNode!.X, expedition.CurrentNode.Y, expedition.CurrentNode.Type));
        // The start fight is not resolved yet, so no node can be reached although the start has
        // connections.
        Assert.Empty(expedition.GetReachableNodes());
    }

    [Fact]
    public void The_fight_command_computes_the_stage_itself_and_keeps_what_the_heroes_have_left()
    {
        using var game = ExpeditionGame.Start();
        game.Run(new StartExpeditionInput());
        var expedition = game.Context.ExpeditionModel;
        var row = expedition.GetStageRow(ExpeditionNodeType.Enemy)!;

        // The same fight computed beside the command, from the same seed and squad.
        var player = expedition.BuildPlayerTeam();
        // The fight changes the team it is given, and the health left is read from that team
        // below. It has to run before the command, which alters the stored health that a team is
        // built from.
        ExpeditionFight.Run(player, ExpeditionFight.Enemies(row, game.Context.DefinitionsModel, 42), row, 42, game.Context.DefinitionsModel, new FightFactories(), out var won);
        var expectedHp = ExpeditionFight.HpLeft(player).Select(h => (h.Hero.InstId, Math.Round(h.Hp, 6))).ToList();
        var gold = game.Amount(GameCurrencyId.Gold);

        game.Run(new FightExpeditionInput { NodeId = expedition.CurrentNode!.Id, Seed = 42 });
        var output = (FightExpeditionOutput)game.Reported[^1].Output;
        Assert.Equal(won, output.Won);
        Assert.True(won, "the first fight of the first tier is meant to be won by the start squad");
        Assert.Equal(expectedHp, expectedHp.Select(h => (h.InstId, Math.Round(expedition.GetHeroHp(game.Context.HeroModel.GetHero(h.InstId)!), 6))));
        // At least one hero must have lost health; otherwise the comparison above could pass with
        // a command that stored nothing.
        Assert.Contains(expectedHp, h => h.Item2 < 1);
        Assert.True(expedition.IsCurrentResolved);
        Assert.Equal(gold + row.currency_1_amount, game.Amount(GameCurrencyId.Gold));
        Assert.NotEmpty(expedition.GetReachableNodes());
    }

    [Fact]
    public void Moves_go_only_along_connections_of_a_done_node_and_a_node_is_done_only_once()
    {
        using var game = ExpeditionGame.Start();
        game.Run(new StartExpeditionInput());
        var expedition = game.Context.ExpeditionModel;
        var start = expedition.CurrentNode!;
        // This node is two columns from the start. Connections lead only to the next column, so it
        // stays out of reach even after the start fight is done.
        var unreachable = expedition.Nodes.First(n => n.X == 2 && n.Type != ExpeditionNodeType.Empty);

        // A column-one node, tried before the start fight is resolved; the move must be refused
        // and the current node stay the same object.
        game.Run(new MoveExpeditionInput { NodeId = start.Connections.Count > 0 ? expedition.Nodes.First(n => n.X == 1 && n.Type != ExpeditionNodeType.Empty).Id : 0 });
        Assert.Same(start, expedition.CurrentNode);
        game.Run(new FightExpeditionInput { NodeId = start.Id, Seed = 1 });
        // Taken after the first fight, so a repeat of that fight and the jump to column 2 must
        // both leave it as it is.
        var count = game.Reported.Count;
        game.Run(new FightExpeditionInput { NodeId = start.Id, Seed = 2 });
        game.Run(new MoveExpeditionInput { NodeId = unreachable.Id });
        Assert.Equal(count, game.Reported.Count);

        var next = ExpeditionGame.MoveOn(game)!;
        Assert.Equal(next.Id, expedition.CurrentNode!.Id);
        Assert.Equal(new[] { start.Id, next.Id }, expedition.Visited);
        Assert.False(expedition.IsCurrentResolved);
    }

    [Fact]
    public void Offers_heal_pay_and_reward_as_shown_and_other_nodes_offers_are_refused()
    {
        using var game = ExpeditionGame.Start();
        game.Run(new StartExpeditionInput());
        var expedition = game.Context.ExpeditionModel;
        var hero = expedition.LivingSquad()[0];
        // Health is stored as a share of the maximum, so 0.2 is a hero at a fifth, with room to
        // heal up to 1.
        hero.Session!.ExpeditionRelativeHp = 0.2;
        var data = expedition.SessionModel.GetData();

        // Stand on a shop: healing costs its gold, leaving costs nothing.
        var shop = expedition.Nodes.First(n => n.Type == ExpeditionNodeType.Shop);
        // Places the player on the shop without walking there. The resolved flag is cleared along
        // with it, since offers are only taken on an open node.
        data.CurrentNodeId = shop.Id;
        data.IsCurrentResolved = false;
        // Rest is not offered by a shop, so the node has to stay open for the purchase that
        // follows.
        game.Run(new ChooseExpeditionOfferInput { NodeId = shop.Id, Offer = ExpeditionOffer.Rest });
        Assert.False(expedition.IsCurrentResolved);
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 100000);
        // Read after the top-up, so the difference is the healing price alone.
        var gold = game.Amount(GameCurrencyId.Gold);
        game.Run(new ChooseExpeditionOfferInput { NodeId = shop.Id, Offer = ExpeditionOffer.BuyHealing });
        Assert.Equal(gold - expedition.GetHealingPrice().Amount, game.Amount(GameCurrencyId.Gold));
        Assert.Equal(1, expedition.GetHeroHp(hero));
        Assert.True(expedition.IsCurrentResolved);

        // A shrine brings a fallen hero back at half health.
        hero.Session.ExpeditionRelativeHp = 0;
        var shrine = expedition.Nodes.First(n => n.Type == ExpeditionNodeType.Shrine);
        data.CurrentNodeId = shrine.Id;
        // Buying the healing resolved the node, so the flag must be cleared again for the shrine's
        // offer to be accepted.
        data.IsCurrentResolved = false;
        game.Run(new ChooseExpeditionOfferInput { NodeId = shrine.Id, Offer = ExpeditionOffer.Pray });
        Assert.Equal(ExpeditionModel.ShrineRevive, expedition.GetHeroHp(hero));
    }

    [Fact]
    public void A_lost_fight_ends_the_run_and_no_second_run_starts_before_the_daily_reset()
    {
        using var game = ExpeditionGame.Start();
        game.Run(new StartExpeditionInput());
        var expedition = game.Context.ExpeditionModel;
        var data = expedition.SessionModel.GetData();
        var boss = expedition.Nodes.First(n => n.Type == ExpeditionNodeType.Boss);
        data.CurrentNodeId = boss.Id;
        foreach (var hero in expedition.LivingSquad())
        {
            // One hundredth keeps the heroes alive, so there is still a team to send, but far too
            // weak to beat the boss.
            hero.Session!.ExpeditionRelativeHp = 0.01;
        }

        game.Run(new FightExpeditionInput { NodeId = boss.Id, Seed = 5 });
        Assert.False(((FightExpeditionOutput)game.Reported[^1].Output).Won);
        Assert.True(expedition.IsOver);
        Assert.False(expedition.IsWon);
        Assert.Empty(expedition.LivingSquad());

        var reported = game.Reported.Count;
        // Still before the next reset, so the start must be refused and not reported.
        game.Run(new StartExpeditionInput());
        Assert.Equal(reported, game.Reported.Count);
        // Any span of 24 hours contains an eleven o'clock, so this passes the reset whatever time
        // the game started at.
        game.Frames(1, 24 * 3600);
        Assert.True(expedition.CanStart());
        game.Run(new StartExpeditionInput());
        Assert.False(expedition.IsOver);
        // The new run must give full health back to the heroes who fell in the last one.
        Assert.All(expedition.LivingSquad(), h => Assert.Equal(1, expedition.GetHeroHp(h)));
    }
}
