using Brix.Core.Tests.Data;
using Brix.Tests.Support;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Fights;

public class StageCalculatorTests
{
    private static readonly string?[] Squad = { "hero_gladiator", "hero_knight", null, "hero_archer", null, "hero_wizard", null, "hero_priestess", null };

    private static readonly System.Text.RegularExpressions.Regex ProcessWideIds = new("UnitData Id:[0-9]+");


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
            FightsAsANewCalculation(calculator, Squad, level, stage, 1000 + stage);
        }

        Assert.Equal(0, factories.UnitFactory.GetDiff());
    }

    // The same records fought stage after stage by one calculator, as the benchmarks, the server's kept sides and
    // offline progress fight them: their units come back with the skills they kept, set up again. Every fight, and
    // every other stage its whole log, is the one new records on a new calculator and new pools give.
    [Theory]
    [InlineData(10, 24)]
    [InlineData(30, 40)]
    [InlineData(50, 90)]
    public void Records_fought_again_stage_after_stage_fight_as_new_records_on_new_pools(int level, int stage)
    {
        var row = Defs.CampaignDefModel.GetDefinition(stage, false, true)!;
        var calculator = new StageCalculator(Defs, new FightFactories());
        var left = GameFightUtils.GetFightTeam(Defs, Squad, level, 1, null, 1);
        var right = GameFightUtils.GetEnemies(row, Defs, GameFightUtils.CreateEnemyPickRandom(stage))!;
        for (var round = 0; round < 4; round++)
        {
            var seed = 300 + round;
            var logged = round % 2 == 1;
            var reused = calculator.Calculate("Campaign " + stage, row.fights_offsets_id, left, right, null, seed, out var won, logToOutput: logged);
            var reusedText = Outcome(won, reused) + Logs(reused);

            var freshLeft = GameFightUtils.GetFightTeam(Defs, Squad, level, 1, null, 1);
            var freshRight = GameFightUtils.GetEnemies(row, Defs, GameFightUtils.CreateEnemyPickRandom(stage))!;
            var fresh = new StageCalculator(Defs, new FightFactories()).Calculate("Campaign " + stage, row.fights_offsets_id, freshLeft, freshRight, null, seed, out var freshWon, logToOutput: logged);
            Assert.Equal(Outcome(freshWon, fresh) + Logs(fresh), reusedText);
            Assert.True(!logged || fresh[0].Logs.Count > 100);
        }

        Assert.Equal(0, calculator.Factories.UnitFactory.GetDiff());
        Assert.Equal(0, calculator.Factories.SkillFactory.GetDiff());
    }

    // Fighter records are numbered process-wide, so new records log other numbers.
    private static string Logs(IEnumerable<FightData> fights) =>
        string.Join("\n", fights.SelectMany(f => f.Logs).Select(l => ProcessWideIds.Replace(l, "UnitData Id:#")));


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

    private static string Squads(FightTeam team) => string.Join("/", team.Squads.Select(s => string.Join(",", s.UnitDatas.Select(u =>
        u.DefId + ":" + u.SquadPositionIndex + ":" + u.Level + ":" + u.Hp + ":" + u.Dps + ":" + u.Armor + ":" + u.AttackSpeed + ":" + string.Join("+", u.Skills.Select(k => k.Id))))));

    // One parser keeps each squad's slots and the heroes their words match; after other stages it draws what a new parser draws.
    [Theory]
    [InlineData(24, 3)]
    [InlineData(5, 8)]
    [InlineData(60, 11)]
    public void Enemies_drawn_after_other_stages_are_those_of_a_new_parser(int stage, int seed)
    {
        var row = Defs.CampaignDefModel.GetDefinition(stage, false, true)!;
        for (var other = 1; other <= 70; other += 3)
        {
            GameFightUtils.GetCampaignEnemies(other, Defs, new MRandom(other));
        }

        var kept = GameFightUtils.GetEnemies(row, Defs, new MRandom(seed))!;
        var fresh = new EnemySquadParser(Defs);
        var random = new MRandom(seed);
        var ids = ParseUtils.GetArrayFromCommaString(row.Enemies, true);
        var drawn = new FightTeam();
        var weights = row.WaveWeights;
        var sum = weights.Sum() == 0 ? ids.Length : weights.Sum();
        for (var j = 0; j < ids.Length; j++)
        {
            drawn.Squads.Add(fresh.CreateSquad(row, ids[j], (j < weights.Length ? weights[j] : 1f) / sum, random));
        }

        Assert.Equal(Squads(drawn), Squads(kept));
        Assert.Equal(ids.Length, kept.Squads.Count);
    }

    // Squads and levels change between stages of one calculator: every stage fights as a new calculation does.
    [Fact]
    public void A_calculator_fed_other_squads_and_levels_fights_each_as_a_new_calculation()
    {
        string?[] other = { null, "hero_archer", "hero_knight", null, "hero_wizard", null, null, null, null };
        var calculator = new StageCalculator(Defs, new FightFactories());
        foreach (var (squad, level, stage) in new[] { (Squad, 10, 24), (other, 30, 24), (Squad, 31, 40), (other, 10, 7), (Squad, 10, 24) })
        {
            FightsAsANewCalculation(calculator, squad, level, stage, stage);
        }
    }

    // The stage fought by the given calculator and by a new stage calculation of its own gives the same fights.
    private static void FightsAsANewCalculation(StageCalculator calculator, string?[] squad, int level, int stage, int seed)
    {
        var row = Defs.CampaignDefModel.GetDefinition(stage, false, true)!;
        var left = GameFightUtils.GetFightTeam(Defs, squad, level, 1, null, 1);
        var right = GameFightUtils.GetEnemies(row, Defs, GameFightUtils.CreateEnemyPickRandom(seed))!;
        var expected = GameFightUtils.CalculateStage("Campaign " + stage, row.fights_offsets_id, left, right, out var won, out _, out _, null, seed, Defs, new FightFactories());
        var expectedText = Outcome(won, expected);

        var reused = calculator.Calculate("Campaign " + stage, row.fights_offsets_id, left, right, null, seed, out var reusedWon);
        Assert.Equal(expectedText, Outcome(reusedWon, reused));
    }
}
