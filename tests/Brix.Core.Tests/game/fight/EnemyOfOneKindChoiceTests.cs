using QuillMoor.FightCore;
using Xunit.Abstractions;

namespace Brix.Core.Tests.Game.Fights;

/// <summary>
/// The enemy of one profession or element is chosen from the team's targetable list itself. On real campaign
/// stages, after every third step, each living unit's choice by each of those rules is compared with the rule
/// applied to a copy of the enemy team shrunk to that kind, and the fight's list must come out of the choice whole.
/// </summary>
public class EnemyOfOneKindChoiceTests(ITestOutputHelper output)
{
    private static readonly Targeting[] OneKindRules =
    {
        Targeting.Warrior, Targeting.Ranger, Targeting.Mage, Targeting.Support,
        Targeting.Sun, Targeting.Moon, Targeting.Fire, Targeting.Water, Targeting.Metal,
    };

    [Theory]
    [InlineData("start", 10, 1, 60)]
    [InlineData("eastern", 35, 30, 150)]
    [InlineData("ranged", 12, 1, 60)]
    [InlineData("dark", 45, 60, 240)]
    public void Every_choice_of_one_kind_is_the_one_the_shrunk_copy_gives(string squad, int level, int first, int last)
    {
        var factories = new FightFactories();
        var found = 0;
        var compared = 0;
        var wrong = new List<string>();
        factories.StepAudit = fight =>
        {
            // Every third step: the choices change little from one step to the next.
            if (fight.FightData.UpdateCount % 3 != 0)
            {
                return;
            }

            foreach (var unit in fight.Units)
            {
                if (!unit.Status.Alive)
                {
                    continue;
                }

                foreach (var rule in OneKindRules)
                {
                    foreach (var prediction in new[] { true, false })
                    {
                        var before = fight.GetTargetables(unit.Team == 0 ? 1 : 0).ToList();
                        var chosen = FightHelper.GetTarget(unit, rule, Target.Enemy, prediction, null, null);
                        var expected = Shrunk(unit, rule, prediction) ?? (prediction ? Shrunk(unit, rule, false) : null);
                        compared++;
                        found += chosen == null ? 0 : 1;
                        var after = fight.GetTargetables(unit.Team == 0 ? 1 : 0);
                        if ((chosen != expected || !before.SequenceEqual(after)) && wrong.Count < 10)
                        {
                            wrong.Add($"{unit} by {rule} (prediction {prediction}) chose {chosen} where the shrunk copy gives {expected}; list {before.Count} -> {after.Count}");
                        }
                    }
                }
            }
        };
        CampaignStageRuns.Fight(factories, squad, level, first, last, 8);
        output.WriteLine($"{compared} choices compared, {found} found a target");
        Assert.Empty(wrong);
        Assert.True(found > 1000 && found < compared, $"{found} of {compared} choices found a target");
    }

    private static Unit? Shrunk(Unit unit, Targeting rule, bool prediction)
    {
        var copy = FightHelper.GetEnemyTeam(unit, new List<Unit>());
        var choice = FightHelper.GetTargetFrom(unit, copy, rule, prediction, null, null);
        Assert.All(copy, c => Assert.True(rule <= Targeting.Support ? c.ProfessionType.ToString() == rule.ToString() : c.ElementType.ToString() == rule.ToString()));
        return choice;
    }
}
