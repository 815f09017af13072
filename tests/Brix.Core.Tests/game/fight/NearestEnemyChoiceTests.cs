using Brix.Core.Tests.Data;
using QuillMoor.FightCore;
using QuillMoor.Game;
using Xunit.Abstractions;

namespace Brix.Core.Tests.Game.Fights;

/// <summary>
/// A chooser with every enemy on one side gets the enemy team's outermost candidate, kept until the team changes.
/// On real campaign stages every such choice is compared with a fresh walk over the enemies at that moment.
/// </summary>
public class NearestEnemyChoiceTests(ITestOutputHelper output)
{
    private static readonly Dictionary<string, string?[]> Squads = new()
    {
        ["start"] = new[] { "hero_gladiator", "hero_knight", null, "hero_archer", null, "hero_wizard", null, "hero_priestess", null },
        ["eastern"] = new[] { "hero_samurai", "hero_dwarf", "hero_ninja", null, "hero_stormcaller", null, "hero_bard", null, "hero_oracle" },
        ["ranged"] = new[] { "hero_slinger", "hero_gunner", null, "hero_scout", null, "hero_frost_mage", "hero_alchemist", "hero_monk", "hero_cleric" },
        ["dark"] = new[] { "hero_sorceress", null, "hero_knight", null, "hero_ninja", null, "hero_frost_mage", null, "hero_cleric" },
    };

    private static DefinitionsModel Defs => BuiltInSheets.Definitions;

    // Wins, losses, time-outs, boss stages and mind control, on one calculator as the benchmarks and the server fight them.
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
        var calculator = new StageCalculator(Defs, factories);
        var left = GameFightUtils.GetFightTeam(Defs, Squads[squad], level, 1, null, 1);
        var step = Math.Max(1, (last - first) / 20);
        for (var stage = first; stage <= last; stage += step)
        {
            var row = Defs.CampaignDefModel.GetDefinition(stage, false, true)!;
            var right = GameFightUtils.GetEnemies(row, Defs, GameFightUtils.CreateEnemyPickRandom(stage))!;
            calculator.Calculate("Campaign " + stage, row.fights_offsets_id, left, right, null, 500 + stage, out _);
        }

        output.WriteLine($"{kept} choices of a kept outermost enemy");
        Assert.Empty(wrong);
        Assert.True(kept > 1000, $"Only {kept} choices were of a kept outermost enemy");
    }
}
