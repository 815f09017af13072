/*
 * Tests a shortcut in the unit AI from two sides. Both theories set hooks on a FightFactories,
 * build a StageCalculator on it and send the stages picked by Stages through Fight. The first
 * reruns the full checks each time the shortcut is reported and compares the answers. The second
 * fights each stage on two calculators, one with the shortcut off, records a StateLine after every
 * step and looks for the first line that differs.
 */
using System.Globalization;
using System.Text;
using Brix.Core.Tests.Data;
using QuillMoor.FightCore;
using QuillMoor.Game;
using Xunit.Abstractions;

namespace Brix.Core.Tests.Game.Fights;

/// <summary>
/// An AI whose checks last led to its basic attack's nearest-enemy choice goes straight to that choice while
/// nothing those checks read has changed. On real campaign stages every such step is checked against the checks
/// themselves, and the same stages fought with every check made step alike, unit by unit and step by step.
/// </summary>
public class KeptAICheckTests(ITestOutputHelper output)
{
    private static DefinitionsModel Defs => BuiltInSheets.Definitions;

    // Cases of the golden table (wins, losses, boss stages, waves), on one calculator as the benchmarks and the server fight them.
    public static TheoryData<string, int, int, int> Cases => new()
    {
        { "start", 10, 1, 60 },
        { "start", 60, 60, 300 },
        { "eastern", 35, 30, 150 },
        { "ranged", 12, 1, 60 },
        { "dark", 45, 60, 240 },
        { "dark", 70, 200, 300 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_step_straight_to_the_choice_is_one_the_checks_would_lead_to(string squad, int level, int first, int last)
    {
        var factories = new FightFactories();
        var plain = 0;
        var special = 0;
        var byRule = 0;
        var wrong = new List<string>();
        // Called with the choice a unit went straight to. ChoosingSkill then runs the real checks
        // for that unit, and both the skill and the nearest-enemy flag must agree.
        factories.KeptCheckAudit = (unit, skill, nearest) =>
        {
            plain++;
            special += skill is SpecialSkill ? 1 : 0;
            byRule += nearest ? 0 : 1;
            var leadsTo = unit.AI.ChoosingSkill(out var leadsToNearest);
            // Differences are collected, at most ten, so that a broad failure stays readable while
            // the counters run on.
            if ((leadsTo != skill || leadsToNearest != nearest) && wrong.Count < 10)
            {
                wrong.Add($"{unit} went straight to the choice of {skill} (nearest enemy: {nearest}) where its checks lead to {leadsTo?.ToString() ?? "no choice"} (nearest enemy: {leadsToNearest})");
            }
        };
        var calculator = new StageCalculator(Defs, factories);
        foreach (var stage in Stages(first, last))
        {
            Fight(calculator, squad, level, stage);
        }

        output.WriteLine($"{plain} steps straight to a skill's choice, {special} of them the special skill's, {byRule} by the skill's rule");
        Assert.Empty(wrong);
        // An empty list of differences would also result if the shortcut were never taken, so
        // these floors make sure enough steps of each sort were compared.
        Assert.True(plain > 10000, $"Only {plain} steps went straight to the choice");
        Assert.True(special > 100, $"Only {special} steps went straight to the special skill's choice");
        Assert.True(byRule > 100, $"Only {byRule} steps went straight to a choice by the skill's rule");
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fights_step_alike_with_every_check_made(string squad, int level, int first, int last)
    {
        // Each side has its own factories because the hooks and KeptChecksOff are set per
        // instance.
        var kept = new FightFactories();
        var checkedFactories = new FightFactories { KeptChecksOff = true };
        var keptLines = new List<string>();
        var checkedLines = new List<string>();
        kept.StepAudit = fight => keptLines.Add(StateLine(fight));
        checkedFactories.StepAudit = fight => checkedLines.Add(StateLine(fight));
        var plain = 0;
        kept.KeptCheckAudit = (_, _, _) => plain++;
        checkedFactories.KeptCheckAudit = (_, _, _) => Assert.Fail("A step went straight to the choice with every check asked for");
        var keptCalculator = new StageCalculator(Defs, kept);
        var checkedCalculator = new StageCalculator(Defs, checkedFactories);
        var steps = 0;
        foreach (var stage in Stages(first, last))
        {
            // Cleared for each stage, so the reported step counts from the start of that stage,
            // across all its waves. Both calculators get the stages in the same order, so whatever
            // they carry over comes from the same past.
            keptLines.Clear();
            checkedLines.Clear();
            var keptOutcome = Fight(keptCalculator, squad, level, stage);
            var checkedOutcome = Fight(checkedCalculator, squad, level, stage);
            var at = FirstDifference(keptLines, checkedLines);
            // The message is built even when nothing differs and at is -1, which is why Line must
            // accept an index outside the list.
            Assert.True(at < 0, $"Stage {stage} step {at}:\n kept:    {Line(keptLines, at)}\n checked: {Line(checkedLines, at)}");
            Assert.Equal(checkedOutcome, keptOutcome);
            steps += keptLines.Count;
        }

        output.WriteLine($"{steps} fight steps compared, {plain} AI steps straight to the choice");
        Assert.True(plain > 10000, $"Only {plain} steps went straight to the choice");
    }

    private static IEnumerable<int> Stages(int first, int last)
    {
        // Whole-number division makes 20 a rough target: 1 to 60 gives step 2 and 30 stages, 200
        // to 300 gives step 5 and 21. The minimum of 1 keeps a range shorter than 20 from looping
        // forever.
        var step = Math.Max(1, (last - first) / 20);
        for (var stage = first; stage <= last; stage += step)
        {
            yield return stage;
        }
    }

    /// <summary>
    /// Enemies are picked by the stage number and the fight is seeded with 500 + stage, so two
    /// calls with the same arguments differ only by their calculator. Teams are built anew on each
    /// call. The returned text holds the stage result and, per fight, its step count, result and
    /// duration in round-trip form.
    /// </summary>
    private static string Fight(StageCalculator calculator, string squad, int level, int stage)
    {
        var left = GameFightUtils.GetFightTeam(Defs, CampaignGoldenTests.Squads[squad], level, 1, null, 1);
        var row = Defs.CampaignDefModel.GetDefinition(stage, false, true)!;
        var right = GameFightUtils.GetEnemies(row, Defs, GameFightUtils.CreateEnemyPickRandom(stage))!;
        var fights = calculator.Calculate("Campaign " + stage, row.fights_offsets_id, left, right, null, 500 + stage, out var won);
        return won + " " + string.Join("|", fights.Select(f => f.UpdateCount + ":" + f.IsWon + ":" + f.Duration.ToString("R", CultureInfo.InvariantCulture)));
    }

    // Every unit's state after the step: hit points, energy, announced damage, position, motion, facing,
    // requests, target and attack times, doubles by their bits; then the generator.
    private static string StateLine(Fight fight)
    {
        var sb = new StringBuilder();
        foreach (var unit in fight.FightData.UnitsAfterFight)
        {
            // A unit outside this fight leaves a dash, so the entries after it keep their places
            // in the line.
            if (!unit.IsInFight || unit.Fight != fight)
            {
                sb.Append("- ");
                continue;
            }

            var mover = unit.Mover;
            var clock = unit.SkillManager.FindFirst<IBasicAttackSkill>()?.Clock;
            sb.Append(CultureInfo.InvariantCulture, $"{unit.Id}:{unit.Team}:{Bits(unit.Stats.Hp)}:{Bits(unit.Stats.Energy)}:{Bits(unit.IncomingDamageTotal)}")
                .Append(CultureInfo.InvariantCulture, $":{mover.X}:{mover.Line}:{Bits(mover.Acceleration)}:{mover.IsMoving}:{mover.IsInReverse}:{mover.IsLookingLeft}")
                .Append(CultureInfo.InvariantCulture, $":{Requests(unit.MovementController)}:{unit.LookAtTarget?.Id}:{unit.AI.Target?.Id}")
                .Append(CultureInfo.InvariantCulture, $":{(clock == null ? "" : Bits(clock.Cooldown) + "/" + Bits(clock.ActionTime) + "/" + Bits(clock.FinishTime) + "/" + clock.IsReady + "/" + clock.IsFinished)} ");
        }

        // The draw count exposes a run that took an extra random number at the very step it
        // happened, even while all units still look the same.
        return sb.Append(fight.Random.DrawCount).ToString();
    }

    /// <summary>
    /// Position in the text is the numeric value of the command, and values 0 to 5 are read. The
    /// length must grow with the enum for a further command to be compared.
    /// </summary>
    private static string Requests(UnitMovementController controller)
    {
        var chars = new char[6];
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = controller.IsRequested((UnitMovementController.Command)i) ? '1' : '0';
        }

        return new string(chars);
    }

    /// <summary>
    /// Bits make the comparison exact: 0.0 and -0.0 count as equal with ==, yet give different
    /// numbers here.
    /// </summary>
    private static long Bits(double value) => BitConverter.DoubleToInt64Bits(value);

    /// <summary>
    /// A missing line counts as a difference: lists of 5 and 7 lines that agree on the first five
    /// give 5. Equal lists, two empty ones included, give -1.
    /// </summary>
    private static int FirstDifference(List<string> a, List<string> b)
    {
        for (var i = 0; i < Math.Max(a.Count, b.Count); i++)
        {
            if (i >= a.Count || i >= b.Count || a[i] != b[i])
            {
                return i;
            }
        }

        return -1;
    }

    private static string Line(List<string> lines, int at) => at >= 0 && at < lines.Count ? lines[at] : "(no step)";
}
