using Brix.Core.Tests.Data;
using Brix.Tests.Support;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Fights;

public class StageCalculatorTests
{
    private static readonly string?[] Squad = { "hero_gladiator", "hero_knight", null, "hero_archer", null, "hero_wizard", null, "hero_priestess", null };

    private static DefinitionsModel Defs => BuiltInSheets.Definitions;

    private static string Outcome(bool won, IEnumerable<FightData> fights) =>
        won + "|" + string.Join("/", fights.Select(f => f.Id + "=" + FightOutcome.Of(f) + "@" + f.Duration + "," + f.StageWidth + "," + f.Seed));

    // Wins, losses, time-outs and boss stages, fought one after another by one calculator.
    [Theory]
    [InlineData(10, 1, 40)]
    [InlineData(1, 5, 30)]
    [InlineData(30, 60, 90)]
    public void A_reused_calculator_fights_every_stage_as_a_new_stage_calculation_does(int level, int firstStage, int lastStage)
    {
        var factories = new FightFactories();
        var calculator = new StageCalculator(Defs, factories);
        for (var stage = firstStage; stage <= lastStage; stage++)
        {
            var row = Defs.CampaignDefModel.GetDefinition(stage, false, true)!;
            var seed = 1000 + stage;
            var left = GameFightUtils.GetFightTeam(Defs, Squad, level, 1, null, 1);
            var right = GameFightUtils.GetEnemies(row, Defs, GameFightUtils.CreateEnemyPickRandom(seed))!;
            var expected = GameFightUtils.CalculateStage("Campaign " + stage, row.fights_offsets_id, left, right, out var won, out _, out _, null, seed, Defs, new FightFactories());
            var expectedText = Outcome(won, expected);

            var reused = calculator.Calculate("Campaign " + stage, row.fights_offsets_id, left, right, null, seed, out var reusedWon);
            Assert.Equal(expectedText, Outcome(reusedWon, reused));
        }

        Assert.Equal(0, factories.UnitFactory.GetDiff());
    }

    [Fact]
    public void A_fight_reused_after_giving_up_starts_clean()
    {
        var row = Defs.CampaignDefModel.GetDefinition(3, false, true)!;
        var left = GameFightUtils.GetFightTeam(Defs, Squad, 10, 1, null, 1);
        var right = GameFightUtils.GetEnemies(row, Defs, GameFightUtils.CreateEnemyPickRandom(5))!;
        left.ResetUnitData(Defs.SkillDefParser);
        right.ResetUnitData(Defs.SkillDefParser);
        var factories = new FightFactories();
        var first = GameFightUtils.CreateFightData("a", 0, 77, row.fights_offsets_id, 0, left.Squads[0], right.Squads[0], null, Defs, factories);
        var fight = new Fight(first, factories);
        fight.Start();
        fight.Update(40);

        // Reused while still running: its units go back to the pools before the new run.
        left.ResetUnitData(Defs.SkillDefParser);
        right.ResetUnitData(Defs.SkillDefParser);
        var second = GameFightUtils.CreateFightData("b", 0, 77, row.fights_offsets_id, 0, left.Squads[0], right.Squads[0], null, Defs, factories);
        fight.Reuse(second);
        fight.Start();
        fight.Calculate(40);
        var reusedText = FightOutcome.Of(second);

        left.ResetUnitData(Defs.SkillDefParser);
        right.ResetUnitData(Defs.SkillDefParser);
        var fresh = GameFightUtils.CreateFightData("c", 0, 77, row.fights_offsets_id, 0, left.Squads[0], right.Squads[0], null, Defs, new FightFactories());
        GameFightUtils.CalculateFight(fresh, new FightFactories(), 40);
        Assert.Equal(FightOutcome.Of(fresh), reusedText);
        Assert.Equal(0, factories.UnitFactory.GetDiff());
    }

    [Fact]
    public void A_warm_calculator_fights_a_stage_with_next_to_no_allocation()
    {
        var row = Defs.CampaignDefModel.GetDefinition(24, false, true)!;
        var left = GameFightUtils.GetFightTeam(Defs, Squad, 10, 1, null, 1);
        var right = GameFightUtils.GetEnemies(row, Defs, GameFightUtils.CreateEnemyPickRandom(24))!;
        var calculator = new StageCalculator(Defs, new FightFactories());
        for (var i = 0; i < 3; i++)
        {
            calculator.Calculate("Campaign 24", row.fights_offsets_id, left, right, null, 24, out _);
        }

        // The least of a few runs: a stage that allocates does so every run, while a one-off runtime allocation
        // on a loaded machine (tiering, timers) shows in one run only.
        var allocated = long.MaxValue;
        var fights = 0;
        for (var i = 0; i < 5; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            fights = calculator.Calculate("Campaign 24", row.fights_offsets_id, left, right, null, 24, out _).Count;
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // A stage built anew takes about 175 KB: two signal sets, lists and records for each of its fights.
        Assert.True(fights >= 1);
        Assert.True(allocated < 1024, allocated + " bytes");
    }
}
