/*
 * Prints a table for judging boss difficulty. For each level it builds the start squad, fights the
 * first boss with four fixed seeds, averages the damage and counts the tiers that average would
 * clear.
 */
using System.Globalization;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.DataGen;

/// <summary>"bosses": the damage the start squad does to the first boss at a range of levels, and the tiers it reaches.</summary>
internal static class BossBalance
{
    public static void Print(DefinitionsModel definitions)
    {
        var row = definitions.EventBossFightsDefModel.GetDefinitions()[0];
        var tiers = definitions.EventBossStatsDefModel.GetDefinitions().Where(t => t.boss_fight_id == row.id).Select(t => t.hp_threshold).ToList();
        foreach (var level in new[] { 1, 10, 20, 30, 40, 50, 60, 80 })
        {
            long total = 0;
            for (var seed = 1; seed <= 4; seed++)
            {
                var team = PlayerTeam.Build(definitions, StageRunner.StartSquad(definitions), level, GrowthSheets.StarsFor(level));
                // Seeds are fixed multiples, so a rerun meets the same fights, and each fight gets
                // a newly built team and new factories.
                total += EventBossFight.Run(definitions, 0, row, team, seed * 7919, 0, new FightFactories()).Damage;
            }

            var damage = total / 4;
            var reached = 0;
            var left = damage;
            // Each threshold is used up before the next one counts: with tiers 100, 200 and 400, a
            // damage of 350 leaves 250, then 50, and stops at 2/3.
            foreach (var t in tiers)
            {
                if (left < t)
                {
                    break;
                }

                left -= t;
                reached++;
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {level,3}: damage {damage,10} tiers {reached}/{tiers.Count}"));
        }
    }
}
