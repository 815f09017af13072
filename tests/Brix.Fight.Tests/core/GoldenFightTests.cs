/*
 * Lineup builds a fixed, seeded fight by name, Run plays it to its end and collects one hash line
 * per step, and the tests compare those lines. One test compares them with the stored table and
 * lets FirstDifference turn a mismatch into a readable message. The other plays each line-up on
 * fresh factories and on shared ones, and reads no table. Playing a fight changes its FightData,
 * so each run needs its own call to Lineup.
 */
using System.Runtime.CompilerServices;
using System.Text;
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

/// <summary>
/// Golden fights: the per-step state hash of each line-up is stored beside this file. A change to fight
/// results names the first step and unit that differ. Rewrite the tables with BRIX_WRITE_GOLDEN=1.
/// </summary>
public class GoldenFightTests
{
    /// <summary>
    /// Each name is also a case in Lineup, a table's file name and an entry in the array of
    /// Golden_tables_hold_on_reused_pools; a new line-up has to be added in all of these.
    /// </summary>
    public static TheoryData<string> Names => new() { "three-v-three-s5", "three-v-three-s-77", "duel-s3", "ranged-pair-s2024" };

    internal static FightData Lineup(string name) => name switch
    {
        "three-v-three-s5" => FightFixture.ThreeOnThree(5),
        "three-v-three-s-77" => FightFixture.ThreeOnThree(-77),
        "duel-s3" => FightFixture.Data(3, new[] { FightFixture.Unit(2, 0, hp: 2000) }, new[] { FightFixture.Unit(2, 1, hp: 1800, dps: 120, element: "Water") }),
        "ranged-pair-s2024" => FightFixture.Data(
            2024,
            new[] { FightFixture.Unit(1, 0, range: 25000, profession: "Ranger"), FightFixture.Unit(5, 0, hp: 1400, element: "Sun") },
            new[] { FightFixture.Unit(2, 1, range: 25000, profession: "Mage", element: "Moon"), FightFixture.Unit(8, 1, hp: 1600, element: "Metal") }),
        _ => throw new ArgumentException(name),
    };

    /// <summary>One line per step, after the step.</summary>
    internal static List<string> Run(FightData data, FightFactories factories)
    {
        var lines = new List<string>();
        var fight = FightFixture.Started(data, factories);
        // The bound on UpdateCount stops a fight that never finishes, and the table then ends
        // there.
        while (!data.IsFinished && data.UpdateCount < 5000)
        {
            fight.Update(FightFixture.Step);
            lines.Add(FightStateHash.StepLine(fight));
        }

        return lines;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Fight_matches_its_golden_table(string name)
    {
        var actual = Run(Lineup(name), new FightFactories());
        var path = Path.Combine(GoldenDirectory(), name + ".txt");
        // Write mode returns before comparing, so it passes whatever the fight did; run again
        // without the variable to check.
        if (Environment.GetEnvironmentVariable("BRIX_WRITE_GOLDEN") == "1")
        {
            File.WriteAllText(path, string.Join("\n", actual) + "\n");
            return;
        }

        Assert.True(File.Exists(path), "Missing golden table " + path + "; write it with BRIX_WRITE_GOLDEN=1");
        var expected = File.ReadAllLines(path);
        var difference = FirstDifference(expected, actual, Lineup(name));
        Assert.True(difference == null, difference);
    }

    [Fact]
    public void Golden_tables_hold_on_reused_pools()
    {
        // The factories carry over from fight to fight, so from the second line-up on, pooled
        // records that were used before may come out. A field left uncleared would show as a
        // different hash.
        var shared = new FightFactories();
        foreach (var name in new[] { "three-v-three-s5", "three-v-three-s-77", "duel-s3", "ranged-pair-s2024" })
        {
            var fresh = Run(Lineup(name), new FightFactories());
            Assert.Equal(fresh, Run(Lineup(name), shared));
        }
    }

    private static string? FirstDifference(string[] expected, List<string> actual, FightData lineup)
    {
        // The labels must stand in the order of the values in a hash line: units by team and then
        // slot, the generator last. For the duel, values 0 and 1 are units and 2 is the generator.
        var units = lineup.Team0.Concat(lineup.Team1).OrderBy(d => d.Team).ThenBy(d => d.SquadPositionIndex)
            .Select(d => $"team {d.Team} slot {d.SquadPositionIndex}").Append("the generator").ToArray();
        for (var step = 0; step < Math.Max(expected.Length, actual.Count); step++)
        {
            // Lengths are compared only once the shorter run is used up, so an earlier differing
            // step is reported first. With 40 stored lines and 38 equal new ones, the message says
            // 38 instead of 40.
            if (step >= expected.Length || step >= actual.Count)
            {
                return $"The fight now lasts {actual.Count} steps instead of {expected.Length}";
            }

            if (expected[step] == actual[step])
            {
                continue;
            }

            var e = expected[step].Split(' ');
            var a = actual[step].Split(' ');
            var sb = new StringBuilder($"First difference at step {step + 1}:");
            for (var i = 0; i < Math.Max(e.Length, a.Length); i++)
            {
                // A value present on one side alone counts as different; past the known labels it
                // is named by its index.
                if (i >= e.Length || i >= a.Length || e[i] != a[i])
                {
                    sb.Append(' ').Append(i < units.Length ? units[i] : "unit " + i);
                }
            }

            return sb.ToString();
        }

        return null;
    }

    /// <summary>
    /// The compiler fills in the path of this source file when the argument is omitted, so tables
    /// are read and written in the source tree, not in the build output. Passing an argument would
    /// break that.
    /// </summary>
    private static string GoldenDirectory([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "golden");
}
