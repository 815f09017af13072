/*
 * Runs the two claim commands of the global boss event against a game built from small definition
 * sheets, then checks the wallet, the stored session data and the read-only model. Each test
 * starts its own game, and a refused claim surfaces as an InvalidOperationException out of Run.
 * Threshold claims are remembered by reward id in the player's boss record; fight claims are
 * refused when the fight id repeats. The tests work on boss 3, which event 2 runs.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Events;

public sealed class GlobalBossTests
{
    private static readonly GameCurrency Gold = GameCurrency.Get(1);
    private static readonly GameCurrency Gem = GameCurrency.Get(2);

    [Fact]
    public void A_threshold_pays_its_filled_slots_in_order_once_and_a_second_claim_is_refused()
    {
        using var game = BossSheets.Running(BossSheets.Plain());
        var paid = new List<EventSystemGlobalBossFightClaimThresholdCommandEvent>();
        game.Context.EventAggregator.Register<EventSystemGlobalBossFightClaimThresholdCommandEvent>(paid.Add);
        // The claim is checked as a difference from these balances, so whatever a new game already
        // holds does not matter.
        var (gold, gems) = (game.Amount(Gold), game.Amount(Gem));

        game.Run(new EventSystemGlobalBossFightClaimThresholdCommandInput { BossDefId = 3, RewardDefId = 1 });
        // The same input must throw the second time; the single entry in the paid list below shows
        // that the refused claim announced nothing.
        Assert.ThrowsAny<InvalidOperationException>(() => game.Run(new EventSystemGlobalBossFightClaimThresholdCommandInput { BossDefId = 3, RewardDefId = 1 }));

        Assert.Equal(new[] { (Gold.Id, 100L), (Gem.Id, 7L) }, Assert.Single(paid).Rewards.Select(r => (r.TypeId, r.Amount)));
        Assert.Equal((gold + 100, gems + 7), (game.Amount(Gold), game.Amount(Gem)));
        Assert.Equal(new[] { 1 }, game.Context.EventSystemGlobalBossModel.SessionModel.GetData().PlayerBoss.ClaimedRewardIds);
        Assert.True(game.Context.EventSystemGlobalBossModelReadOnly.IsThresholdRewardClaimed(1));
    }

    [Fact]
    public void A_threshold_of_another_boss_is_refused_and_records_nothing()
    {
        using var game = BossSheets.Running(BossSheets.Plain());

        // Reward row 2 is not among the rows of boss 3, so this pairing must throw before the id
        // is recorded.
        Assert.ThrowsAny<InvalidOperationException>(() => game.Run(new EventSystemGlobalBossFightClaimThresholdCommandInput { BossDefId = 3, RewardDefId = 2 }));

        Assert.False(game.Context.EventSystemGlobalBossModelReadOnly.IsThresholdRewardClaimed(2));
    }

    [Fact]
    public void The_stored_figures_are_the_backends_and_the_claims_survive_a_restart()
    {
        using var game = BossSheets.Running(BossSheets.Plain());
        Assert.Equal((0L, 0L), (game.Context.EventSystemGlobalBossModel.GetGlobalDamageDone(), game.Context.EventSystemGlobalBossModel.GetPlayerDamageDone()));
        var data = game.Context.EventSystemGlobalBossModel.SessionModel.GetData();
        // The figures are written straight into the live session data, as no claim command raises
        // them. The restarted game must read back 4000 and 300 beside the claimed row 3.
        data.GlobalBossData.DamageDone = 4000;
        data.PlayerBoss.DamageDone = 300;
        game.Run(new EventSystemGlobalBossFightClaimThresholdCommandInput { BossDefId = 3, RewardDefId = 3 });

        using var again = game.Restart(BossSheets.Plain());
        var model = again.Context.EventSystemGlobalBossModelReadOnly;
        Assert.Equal((4000L, 300L, true), (model.GetGlobalDamageDone(), model.GetPlayerDamageDone(), model.IsThresholdRewardClaimed(3)));
    }

    [Fact]
    public void A_fight_claim_grants_by_damage_once_per_fight_and_leaves_the_stored_damage_alone()
    {
        using var game = BossSheets.Running(BossSheets.With(("gf", 100, 25, "", "", "", 0)));
        var gold = game.Amount(Gold);

        game.Run(new EventSystemGlobalBossFightClaimCommandInput { FightId = 4, EventSystemDefId = 2, BossFightDefId = 3, Damage = 150 });
        Assert.ThrowsAny<InvalidOperationException>(() => game.Run(new EventSystemGlobalBossFightClaimCommandInput { FightId = 4, EventSystemDefId = 2, BossFightDefId = 3, Damage = 150 }));

        Assert.Equal(gold + 25, game.Amount(Gold));
        Assert.Equal(150, game.Context.EventLeaderBoardModel.GetCurrentValue(2));
        // The 150 damage went to the leaderboard of event 2 above, and the stored boss total must
        // not count it as well.
        Assert.Equal(0, game.Context.EventSystemGlobalBossModel.GetGlobalDamageDone());
    }

    [Fact]
    public void The_marks_of_a_boss_are_its_ordinary_rows_and_the_chest_is_its_chest_row()
    {
        using var game = BossSheets.Running(BossSheets.Plain());
        var definitions = game.Context.DefinitionsModel;

        // RowsOf splits the threshold rows of boss 3 into markers (row 1) and the chest (row 3);
        // row 2 must appear in neither.
        var (markers, chest) = GlobalBossThresholdRewards.RowsOf(definitions, definitions.EventBossFightsDefModel.GetDefinition(3)!);

        Assert.Equal(new[] { 1 }, markers.Select(m => m.def_id));
        Assert.Equal(3, chest!.def_id);
        Assert.Equal(3, EventsModel.BossFightOf(definitions, definitions.EventsDefModel.GetDefinition(2)!)!.def_id);
    }
}
