using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

/// <summary>
/// A unit told to prefer the nearest ranger attacks the enemies' only ranger wherever it stands, marked as killed
/// or not, the nearer of two rangers while there are two, and the nearest enemy while no ranger can be targeted;
/// the fight steps exactly as the same fight whose AI makes every check on every step.
/// </summary>
public class TargetingOverrideChoiceTests
{
    private const int PhaseSteps = 30;

    // What is done to the enemies before each phase, and whom the chooser attacks at the phase's end: the warrior
    // (0, nearest), the ranger (1), the mage (2) or the second ranger (3, hidden at first, nearer than the first).
    private static readonly (string Change, int Target)[] Phases =
    {
        ("none", 1),
        ("ranger moves beyond the mage", 1),
        ("ranger marked as killed", 1),
        ("chooser moves past the warrior", 1),
        ("ranger hidden", 0),
        ("second ranger shown", 3),
        ("ranger shown", 3),
        ("second ranger marked as killed", 1),
        ("second ranger moves far", 1),
        ("ranger marked as killed", 3),
        ("ranger and second ranger hidden", 0),
        ("warrior hidden", 2),
    };

    [Fact]
    public void A_nearest_ranger_override_follows_every_change_of_the_enemies_as_every_check_would()
    {
        var kept = new FightFactories();
        var keptByRule = 0;
        kept.KeptCheckAudit = (_, _, nearest) => keptByRule += nearest ? 0 : 1;
        var checkedFactories = new FightFactories { KeptChecksOff = true };
        var keptFight = Started(kept);
        var checkedFight = Started(checkedFactories);
        var keptTargets = new List<string>();
        var checkedTargets = new List<string>();
        foreach (var (change, expected) in Phases)
        {
            Apply(keptFight, change);
            Apply(checkedFight, change);
            for (var i = 0; i < PhaseSteps; i++)
            {
                keptFight.Update(FightFixture.Step);
                checkedFight.Update(FightFixture.Step);
                keptTargets.Add(change + ": " + State(keptFight));
                checkedTargets.Add(change + ": " + State(checkedFight));
            }

            var enemies = keptFight.Teams[1];
            Assert.True(keptFight.Teams[0][0].AI.Target == enemies[expected], $"After '{change}' the chooser attacks {keptFight.Teams[0][0].AI.Target}, not {enemies[expected]}");
            Assert.Same(checkedFight.Teams[1][expected], checkedFight.Teams[0][0].AI.Target);
        }

        Assert.Equal(checkedTargets, keptTargets);
        Assert.True(keptByRule > Phases.Length * PhaseSteps / 4, $"Only {keptByRule} steps went straight to the override's choice");
    }

    private static Fight Started(FightFactories factories)
    {
        // Everyone in range of everyone, with hit points enough to last: nobody walks and nobody falls.
        var data = FightFixture.Data(
            7,
            new[] { FightFixture.Unit(1, 0, hp: 1e9, dps: 1, range: 1e6) },
            new[]
            {
                FightFixture.Unit(1, 1, hp: 1e9, dps: 1, range: 1e6),
                FightFixture.Unit(2, 1, hp: 1e9, dps: 1, range: 1e6, profession: "Ranger"),
                FightFixture.Unit(3, 1, hp: 1e9, dps: 1, range: 1e6, profession: "Mage"),
                FightFixture.Unit(4, 1, hp: 1e9, dps: 1, range: 1e6, profession: "Ranger"),
            });
        var fight = FightFixture.Started(data, factories);
        var me = fight.Teams[0][0];
        me.Mover.X = 0;
        var enemies = fight.Teams[1];
        enemies[0].Mover.X = 1000;
        enemies[1].Mover.X = 4000;
        enemies[2].Mover.X = 3000;
        enemies[3].Mover.X = 2000;
        Hide(fight, enemies[3]);
        var skill = me.SkillManager.List[0];
        me.BuffManager.AddBuff(fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("prefer rangers", code: "TargetingBuffNearestRanger"), skill, 0, 1e9));
        return fight;
    }

    private static void Apply(Fight fight, string change)
    {
        var me = fight.Teams[0][0];
        var enemies = fight.Teams[1];
        switch (change)
        {
            case "ranger moves beyond the mage":
                enemies[1].Mover.X = 5000;
                break;
            // Marked by a unit that never hits them, so the mark lasts past the phase's end and clears in the next.
            case "ranger marked as killed":
                enemies[1].IncomingDamageManager.AddDamage(enemies[2], 1e12);
                break;
            case "second ranger marked as killed":
                enemies[3].IncomingDamageManager.AddDamage(enemies[2], 1e12);
                break;
            case "chooser moves past the warrior":
                me.Mover.X = 1500;
                break;
            case "ranger hidden":
                Hide(fight, enemies[1]);
                break;
            case "second ranger shown":
                Show(enemies[3]);
                break;
            case "ranger shown":
                Show(enemies[1]);
                break;
            case "second ranger moves far":
                enemies[3].Mover.X = 9000;
                break;
            case "ranger and second ranger hidden":
                Hide(fight, enemies[1]);
                Hide(fight, enemies[3]);
                break;
            case "warrior hidden":
                Hide(fight, enemies[0]);
                break;
        }
    }

    private static string State(Fight fight) =>
        string.Join(" ", fight.Teams[0].Concat(fight.Teams[1]).Select(u => $"{u.Id}@{u.X}>{u.AI.Target?.Id}"));

    private static void Hide(Fight fight, Unit unit)
    {
        var skill = unit.SkillManager.List[0];
        unit.BuffManager.AddBuff(fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("hidden", code: "Untargetable"), skill, 0, 1e9));
        Assert.True(unit.Status.IsUntargetable);
    }

    private static void Show(Unit unit)
    {
        unit.BuffManager.RemoveBuff("hidden", null, onlyDispellable: false);
        Assert.False(unit.Status.IsUntargetable);
    }
}
