using Brix.Core.Tests.Data;
using QuillMoor.FightCore;
using QuillMoor.Game;
using Xunit.Abstractions;

namespace Brix.Core.Tests.Game.Fights;

/// <summary>
/// A fallen unit still takes its step in every fight step: its skills count their passes on, so that a counted
/// rest of a skill it held ends at the same pass whether or not the unit is brought back. On campaign stages with
/// deaths every fallen unit's pass count is checked step by step, as is every standing or walking unit's.
/// </summary>
public class GraveyardStepTests(ITestOutputHelper output)
{
    private static DefinitionsModel Defs => BuiltInSheets.Definitions;

    public static TheoryData<string, int, int, int> Cases => new()
    {
        { "start", 10, 1, 60 },
        { "start", 60, 60, 300 },
        { "dark", 45, 60, 240 },
        { "ranged", 12, 1, 60 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_unit_counts_one_skill_pass_a_fight_step_fallen_or_not(string squad, int level, int first, int last)
    {
        var factories = new FightFactories();
        var before = new Dictionary<Unit, (long Pass, bool Fallen)>();
        Fight? seen = null;
        var seenStep = 0;
        var fallenSteps = 0;
        var livingSteps = 0;
        var wrong = new List<string>();
        factories.StepAudit = fight =>
        {
            // A fight object is reused for the next wave and stage: a new fight starts its steps again.
            if (fight != seen || fight.FightData.UpdateCount != seenStep + 1)
            {
                before.Clear();
            }

            seen = fight;
            seenStep = fight.FightData.UpdateCount;

            // The units that were walked in this step and still are (a unit moved between the lists after the walks is left out).
            foreach (var (unit, was) in before)
            {
                var fallen = fight.GraveyardUnits.Contains(unit);
                if (fallen != was.Fallen || !(fallen || fight.Units.Contains(unit)))
                {
                    continue;
                }

                var counted = unit.SkillPass.Pass - was.Pass;
                if (fallen)
                {
                    fallenSteps++;
                }
                else
                {
                    livingSteps++;
                }

                // A unit brought back pauses before it acts again, without counting passes.
                if (counted != 1 && (fallen || counted != 0) && wrong.Count < 10)
                {
                    wrong.Add($"step {fight.FightData.UpdateCount}: {(fallen ? "fallen" : "living")} {unit} counted {counted} passes");
                }
            }

            before.Clear();
            foreach (var unit in fight.Units)
            {
                before[unit] = (unit.SkillPass.Pass, false);
            }

            foreach (var unit in fight.GraveyardUnits)
            {
                before[unit] = (unit.SkillPass.Pass, true);
            }
        };

        var calculator = new StageCalculator(Defs, factories);
        for (var stage = first; stage <= last; stage += Math.Max(1, (last - first) / 12))
        {
            var left = GameFightUtils.GetFightTeam(Defs, CampaignGoldenTests.Squads[squad], level, 1, null, 1);
            var row = Defs.CampaignDefModel.GetDefinition(stage, false, true)!;
            var right = GameFightUtils.GetEnemies(row, Defs, GameFightUtils.CreateEnemyPickRandom(stage))!;
            calculator.Calculate("Campaign " + stage, row.fights_offsets_id, left, right, null, 500 + stage, out _);
        }

        output.WriteLine($"{fallenSteps} fallen and {livingSteps} living unit steps checked");
        Assert.Empty(wrong);
        Assert.True(fallenSteps > 1000, $"Only {fallenSteps} steps of fallen units");
    }
}
