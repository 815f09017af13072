using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

/// <summary>
/// A chooser with every enemy on one side attacks the nearest enemy not marked as killed (else the nearest of all),
/// the first in team order among equal positions, while the enemies move inwards, outwards, onto each other's
/// positions, are marked as killed, hidden and shown. Two choosers stand outside the enemies, one on each side; after
/// every change each one's choice is the fresh walk's, and the fight steps exactly as the same fight with every
/// search made again before every step.
/// </summary>
public class OutermostEnemyMoveTests
{
    // The steps after each phase's changes: a kill mark lasts past them and clears early in the next phase.
    private const int PhaseSteps = 30;

    // Enemies in team order E0..E3, at 3000, 5000, 2000 and 7000; the left chooser at 0, the right one at 10000.
    // Each phase is a list of changes, each checked against the fresh walk on its own, and the enemies the left and
    // the right chooser attack after them.
    public static TheoryData<string, string[][], int[], int[]> Scripts => new()
    {
        {
            "moves",
            new[]
            {
                new[] { "none" },
                new[] { "E1 to 4000" },
                new[] { "E2 to 1000" },
                new[] { "E3 to 9000" },
                new[] { "E3 to 6000" },
                new[] { "E1 to 6500" },
                new[] { "E3 to 1000" },
                new[] { "E0 to 1000" },
                new[] { "E0 to 1000", "E0 to 3000", "E0 to 1000", "E2 to 999", "E2 to 1000" },
                new[] { "E1 to 1000", "E1 to 7000", "E1 to 6500", "E1 to 6600" },
                new[] { "E3 to 6600", "E0 to 6600" },
            },
            new[] { 2, 2, 2, 2, 2, 2, 2, 0, 0, 0, 2 },
            new[] { 3, 3, 3, 3, 3, 1, 1, 1, 1, 1, 0 }
        },
        {
            "kill marks",
            new[]
            {
                new[] { "E2 to 1000", "E3 to 1000" },
                new[] { "E2 marked" },
                new[] { "E2 marked", "E3 to 900", "E2 to 800", "E3 to 950" },
                new[] { "E3 marked", "E2 to 700", "E3 to 600" },
                new[] { "E3 to 1000", "E1 marked", "E1 to 9000", "E1 to 8000" },
                new[] { "E0 marked", "E1 marked", "E2 marked", "E3 marked" },
                new[] { "E0 marked", "E1 marked", "E2 marked", "E3 marked", "E0 to 600", "E1 to 9500", "E1 to 9000", "E3 to 9500" },
                new[] { "E0 marked", "E1 marked", "E2 marked", "E3 marked", "E2 to 9500", "E2 to 2000", "E0 to 9600" },
            },
            new[] { 2, 3, 3, 2, 2, 2, 0, 2 },
            new[] { 1, 1, 1, 1, 0, 1, 3, 0 }
        },
        {
            "hidden and shown",
            new[]
            {
                new[] { "E2 hidden" },
                new[] { "E0 hidden", "E1 to 2500" },
                new[] { "E2 shown", "E3 to 2000" },
                new[] { "E3 hidden", "E1 to 2100" },
                new[] { "E3 shown", "E2 hidden", "E1 hidden", "E0 shown" },
                new[] { "E0 hidden", "E3 marked", "E3 to 100" },
                new[] { "E3 hidden" },
                new[] { "E1 shown" },
            },
            new[] { 0, 1, 2, 2, 3, 3, -1, 1 },
            new[] { 3, 3, 1, 1, 0, 3, -1, 1 }
        },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Each_side_chooses_the_nearest_enemy_after_every_move_as_a_fresh_walk(string name, string[][] phases, int[] left, int[] right)
    {
        var keptFight = Started();
        var searchedFight = Started();
        var keptStates = new List<string>();
        var searchedStates = new List<string>();
        var audited = 0;
        var wrong = new List<string>();
        keptFight.Factories.NearestChoiceAudit = (unit, choice) =>
        {
            audited++;
            var fresh = FightHelper.GetNearestEnemy(unit, Visible(keptFight, unit));
            if (fresh != choice && wrong.Count < 10)
            {
                wrong.Add($"{name}: {unit}@{unit.X} kept {choice}@{choice.X} where a fresh walk chooses {fresh}");
            }
        };
        for (var phase = 0; phase < phases.Length; phase++)
        {
            var asked = 0;
            foreach (var change in phases[phase])
            {
                Apply(keptFight, change);
                Apply(searchedFight, change);

                // The order turns with each change, so that either side may be the one asked last before a move.
                var choosers = Choosers(keptFight);
                foreach (var chooser in asked++ % 2 == 0 ? choosers : choosers.Reverse())
                {
                    var fresh = FightHelper.GetNearestEnemy(chooser, Visible(keptFight, chooser));
                    var chosen = NearestEnemyChoice.Choose(chooser);
                    Assert.True(fresh == chosen, $"{name}, after '{change}': {chooser}@{chooser.X} chooses {chosen}@{chosen?.X}, a fresh walk {fresh}@{fresh?.X}");
                }
            }

            var expected = new[] { left[phase], right[phase] };
            for (var i = 0; i < PhaseSteps; i++)
            {
                searchedFight.InvalidateTargetables();
                keptFight.Update(FightFixture.Step);
                searchedFight.Update(FightFixture.Step);
                keptStates.Add(phase + ": " + State(keptFight));
                searchedStates.Add(phase + ": " + State(searchedFight));
                if (i == PhaseSteps - 1)
                {
                    var choosers = Choosers(keptFight);
                    for (var side = 0; side < 2; side++)
                    {
                        var target = expected[side] < 0 ? null : keptFight.Teams[1][expected[side]];
                        Assert.True(target == choosers[side].AI.Target, $"{name}, phase {phase}: chooser {side} attacks {choosers[side].AI.Target}, not {target}");
                    }
                }
            }
        }

        Assert.Empty(wrong);
        Assert.Equal(searchedStates, keptStates);

        // The choosers attack about once a second, each time through the kept outermost enemy.
        Assert.True(audited > phases.Length * 2, $"Only {audited} choices were of a kept outermost enemy");
    }

    private static Fight Started()
    {
        // Everyone in range of everyone, with hit points enough to last: nobody walks and nobody falls, so every
        // move is the test's. The choosers have their basic attack only, aimed at the nearest enemy.
        var choosers = Enumerable.Range(1, 2).Select(slot => Fighter(slot, 0));
        var enemies = Enumerable.Range(1, 4).Select(slot => Fighter(slot, 1));
        var data = FightFixture.Data(11, choosers, enemies);
        data.MinMoveSpeed = 0;
        var fight = FightFixture.Started(data, new FightFactories());
        fight.Teams[0][0].Mover.X = 0;
        fight.Teams[0][1].Mover.X = 10000;
        var positions = new[] { 3000, 5000, 2000, 7000 };
        for (var i = 0; i < positions.Length; i++)
        {
            fight.Teams[1][i].Mover.X = positions[i];
        }

        return fight;
    }

    private static UnitData Fighter(int slot, int team)
    {
        var unit = FightFixture.Unit(slot, team, hp: 1e9, dps: 1, range: 1e6);
        unit.Skills.Clear();
        unit.Skills.Add(FightFixture.BasicAttack());
        return unit;
    }

    private static Unit[] Choosers(Fight fight) => [fight.Teams[0][0], fight.Teams[0][1]];

    // The enemies a fresh walk chooses from, gathered here rather than from the fight's kept list.
    private static List<Unit> Visible(Fight fight, Unit chooser) => fight.Teams[chooser.Team == 0 ? 1 : 0].Where(u => !u.Status.IsUntargetable).ToList();

    private static void Apply(Fight fight, string change)
    {
        if (change == "none")
        {
            return;
        }

        var parts = change.Split(' ');
        var unit = fight.Teams[1][int.Parse(parts[0][1..], System.Globalization.CultureInfo.InvariantCulture)];
        switch (parts[1])
        {
            case "to":
                unit.Mover.X = int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture);
                Assert.Equal(int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture), unit.X);
                break;

            // Marked by a teammate, who never hits it: the mark holds until it clears by itself in the next phase.
            case "marked":
                unit.IncomingDamageManager.AddDamage(fight.Teams[1][unit == fight.Teams[1][0] ? 1 : 0], 1e12);
                Assert.True(unit.IsMarkedAsKilled);
                break;
            case "hidden":
                unit.BuffManager.AddBuff(fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("hidden", code: "Untargetable"), unit.SkillManager.List[0], 0, 1e9));
                Assert.True(unit.Status.IsUntargetable);
                break;
            case "shown":
                unit.BuffManager.RemoveBuff("hidden", null, onlyDispellable: false);
                Assert.False(unit.Status.IsUntargetable);
                break;
            default:
                throw new ArgumentException("no change called " + change, nameof(change));
        }
    }

    private static string State(Fight fight) =>
        string.Join(" ", fight.Teams[0].Concat(fight.Teams[1]).Select(u => $"{u.Id}@{u.X}:{u.CurrentHp}>{u.AI.Target?.Id}"));
}
