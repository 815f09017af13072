using QuillMoor.FightCore;
using Xunit.Abstractions;

namespace Brix.Core.Tests.Game.Fights;

/// <summary>
/// A chooser with every enemy on one side gets the enemy team's outermost candidate, kept until the team changes.
/// On real campaign stages every such choice is compared with a fresh walk over the enemies at that moment.
/// </summary>
public class NearestEnemyChoiceTests(ITestOutputHelper output)
{
    // Cases of the golden table (wins, losses, boss stages), on one calculator as the benchmarks and the server fight them.
    [Theory]
    [InlineData("start", 10, 1, 60)]
    [InlineData("start", 60, 60, 300)]
    [InlineData("eastern", 35, 30, 150)]
    [InlineData("ranged", 12, 1, 60)]
    [InlineData("dark", 45, 60, 240)]
    public void Every_choice_of_a_kept_outermost_enemy_is_the_one_a_fresh_walk_makes(string squad, int level, int first, int last)
    {
        var factories = new FightFactories();
        var kept = 0;
        var wrong = new List<string>();
        factories.NearestChoiceAudit = (unit, choice) =>
        {
            kept++;
            var fresh = FightHelper.GetNearestEnemy(unit);
            if (fresh != choice && wrong.Count < 10)
            {
                wrong.Add($"{unit} kept {choice} where a fresh walk chooses {fresh}");
            }
        };
        CampaignStageRuns.Fight(factories, squad, level, first, last, 20);

        output.WriteLine($"{kept} choices of a kept outermost enemy");
        Assert.Empty(wrong);
        Assert.True(kept > 1000, $"Only {kept} choices were of a kept outermost enemy");
    }
}
