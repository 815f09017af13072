using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

/// <summary>
/// A unit whose basic attack chooses by a rule follows every change of the enemies that rule reads: told to prefer
/// the nearest ranger, it attacks the enemies' only ranger wherever it stands, marked as killed or not, the nearer
/// of two rangers while there are two, and the nearest enemy while no ranger can be targeted; aiming at the lowest
/// or the highest hit points, it follows hits, heals, buffs on hit points, kill marks and hidden units; aiming its
/// special skill at the enemy of the highest damage per second, it follows damage changes and buffs on it; aiming
/// it at the friend of the lowest share of hit points, it follows its friends' hit points and maximum hit points,
/// their kill marks and hidden friends, and turns to itself when no friend is left. Each fight steps exactly as the
/// same fight whose AI makes every check on every step.
/// </summary>
public class TargetingOverrideChoiceTests
{
    private const int PhaseSteps = 30;

    // Enemies in team order: the warrior (0), the ranger (1), the mage (2) and the second ranger (3), hidden at
    // first; what is done before each phase, and whom the chooser attacks at the phase's end. With the friend's rule
    // the chooser's team in order: the chooser (0), friends A (1), B (2) and C (3), C hidden at first, and the
    // indexes are of that team.
    public static TheoryData<string, string, string[], int[]> Scripts => new()
    {
        {
            "basic attack Nearest", "prefer rangers",
            new[]
            {
                "none", "ranger moves beyond the mage", "ranger marked as killed", "chooser moves past the warrior",
                "ranger hidden", "second ranger shown", "ranger shown", "second ranger marked as killed",
                "second ranger moves far", "ranger marked as killed", "ranger and second ranger hidden", "warrior hidden",
            },
            new[] { 1, 1, 1, 1, 0, 3, 3, 1, 1, 3, 0, 2 }
        },
        {
            "basic attack LowestHp", "none", LowestHpChanges, LowestHpTargets
        },
        {
            "special skill LowestHp", "none", LowestHpChanges, LowestHpTargets
        },
        {
            "basic attack HighestHp", "none",
            new[]
            {
                "none", "warrior loses hit points", "ranger marked as killed", "mage healed",
                "second ranger gains hit points by a buff", "second ranger shown", "second ranger marked as killed",
                "mage hidden", "second ranger's buff removed",
            },
            new[] { 0, 1, 2, 2, 2, 3, 2, 3, 1 }
        },
        {
            // Damage per second: warrior 10, ranger 30, mage 20, second ranger 40.
            "special skill HighestDps", "none",
            new[]
            {
                "none", "mage gains damage", "mage marked as killed", "second ranger shown",
                "warrior gains damage by a buff", "warrior marked as killed", "warrior's buff removed", "mage hidden",
                "ranger loses hit points", "second ranger loses damage", "warrior and second ranger hidden",
                "ranger marked as killed", "mage shown",
            },
            new[] { 1, 2, 1, 2, 0, 2, 2, 3, 3, 1, 1, 1, 2 }
        },
        {
            // Shares of hit points: the chooser 1, friend A 0.6, friend B 0.5, friend C 0.1.
            "special skill friend LowestHpPercentage", "none",
            new[]
            {
                "none", "friend A loses hit points", "friend B's maximum hit points raised", "friend B marked as killed",
                "friend C shown", "friend C healed", "friend A gains maximum hit points by a buff", "friend A's buff removed",
                "friend B hidden", "friend A and friend C hidden", "chooser loses hit points", "friend C shown",
                "friend C marked as killed", "friend B shown",
            },
            new[] { 2, 1, 2, 1, 3, 2, 1, 2, 1, 0, 0, 3, 3, 2 }
        },
    };

    private static readonly string[] LowestHpChanges =
    {
        "none", "ranger loses hit points", "ranger marked as killed", "mage healed", "second ranger shown",
        "warrior loses hit points", "warrior hidden", "second ranger gains hit points by a buff",
        "second ranger's buff removed", "second ranger marked as killed",
    };

    private static readonly int[] LowestHpTargets = { 2, 1, 2, 1, 3, 0, 3, 1, 3, 1 };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_rule_s_choice_follows_every_change_of_the_enemies_as_every_check_would(string rule, string preference, string[] changes, int[] targets)
    {
        var kept = new FightFactories();
        var keptByRule = 0;
        kept.KeptCheckAudit = (_, _, nearest) => keptByRule += nearest ? 0 : 1;
        var checkedFactories = new FightFactories { KeptChecksOff = true };
        var keptFight = Started(kept, rule, preference);
        var checkedFight = Started(checkedFactories, rule, preference);
        var keptStates = new List<string>();
        var checkedStates = new List<string>();
        for (var phase = 0; phase < changes.Length; phase++)
        {
            var change = changes[phase];
            Apply(keptFight, change);
            Apply(checkedFight, change);
            for (var i = 0; i < PhaseSteps; i++)
            {
                keptFight.Update(FightFixture.Step);
                checkedFight.Update(FightFixture.Step);
                keptStates.Add(change + ": " + State(keptFight));
                checkedStates.Add(change + ": " + State(checkedFight));
            }

            var side = rule.Contains("friend", StringComparison.Ordinal) ? 0 : 1;
            var expected = keptFight.Teams[side][targets[phase]];
            var chosen = Chosen(keptFight, rule, expected);
            Assert.True(chosen == expected, $"After '{change}' the chooser goes for {chosen}, not {expected}");
            Assert.Same(checkedFight.Teams[side][targets[phase]], Chosen(checkedFight, rule, checkedFight.Teams[side][targets[phase]]));
        }

        Assert.Equal(checkedStates, keptStates);
        Assert.True(keptByRule > changes.Length * PhaseSteps / 4, $"Only {keptByRule} steps went straight to the rule's choice");
    }

    // The basic attack's target is the one it attacks; the special skill's, always out of reach, the one the
    // chooser walks towards, but for the chooser itself, always in reach, on whom it uses the skill.
    private static Unit? Chosen(Fight fight, string rule, Unit expected)
    {
        var me = fight.Teams[0][0];
        return rule.StartsWith("special", StringComparison.Ordinal) && expected != me ? me.LookAtTarget : me.AI.Target;
    }

    private static Fight Started(FightFactories factories, string rule, string preference)
    {
        // Everyone in range of everyone, with hit points enough to last: nobody walks and nobody falls. The chooser
        // has its basic attack only, so every target it takes is the rule's; or, with the special skill's rule, a
        // range too short, energy to spare and a speed too low to ever get closer, so it walks towards the special
        // skill's target on every step.
        var special = rule.StartsWith("special", StringComparison.Ordinal);
        var friends = rule.Contains("friend", StringComparison.Ordinal);
        var chooser = FightFixture.Unit(1, 0, hp: 1e9, dps: 1, range: special ? 100 : 1e6);
        chooser.Skills.Clear();
        var ruleName = rule[(rule.LastIndexOf(' ') + 1)..];
        chooser.Skills.Add(new BasicAttackSkillData { Id = "basic", ActionTime = 200, FinishTime = 200, Target = "Enemy", Targeting = special ? "Nearest" : ruleName });
        if (special)
        {
            var skill = FightFixture.Special();
            skill.Targeting = ruleName;
            skill.Target = friends ? "Friend" : "Enemy";
            chooser.Skills.Add(skill);
            chooser.MoveSpeed = 1;
        }

        // Friends behind the chooser, with the basic attack only: the enemies hit the chooser, the nearest, alone.
        var team = new List<UnitData> { chooser };
        for (var slot = 2; friends && slot <= 4; slot++)
        {
            var friend = FightFixture.Unit(slot, 0, hp: 1e9, dps: 1, range: 1e6);
            friend.Skills.Clear();
            friend.Skills.Add(FightFixture.BasicAttack());
            team.Add(friend);
        }

        var data = FightFixture.Data(
            7,
            team,
            new[]
            {
                FightFixture.Unit(1, 1, hp: 1e9, dps: 1, range: 1e6),
                FightFixture.Unit(2, 1, hp: 1e9, dps: 1, range: 1e6, profession: "Ranger"),
                FightFixture.Unit(3, 1, hp: 1e9, dps: 1, range: 1e6, profession: "Mage"),
                FightFixture.Unit(4, 1, hp: 1e9, dps: 1, range: 1e6, profession: "Ranger"),
            });
        data.MinMoveSpeed = 0;
        var fight = FightFixture.Started(data, factories);
        var me = fight.Teams[0][0];
        me.Mover.X = 0;
        if (special)
        {
            me.Stats.Set(StatName.Energy, 1e6);
        }

        var enemies = fight.Teams[1];
        var positions = new[] { 1000, 4000, 3000, 2000 };
        var hitPoints = new[] { 9e8, 8e8, 7e8, 1e8 };
        for (var i = 0; i < enemies.Count; i++)
        {
            enemies[i].Mover.X = positions[i];
            enemies[i].Stats.Set(StatName.Hp, hitPoints[i]);
        }

        Hide(fight, enemies[3]);
        if (ruleName == "HighestDps")
        {
            var damage = new[] { 10.0, 30, 20, 40 };
            for (var i = 0; i < enemies.Count; i++)
            {
                enemies[i].Stats.Set(StatName.Dps, damage[i]);
            }
        }

        if (friends)
        {
            var shares = new[] { 0.6, 0.5, 0.1 };
            for (var i = 1; i <= shares.Length; i++)
            {
                fight.Teams[0][i].Mover.X = -1000 * i;
                fight.Teams[0][i].Stats.Set(StatName.Hp, 1e9 * shares[i - 1]);
            }

            Hide(fight, fight.Teams[0][3]);
        }

        if (preference == "prefer rangers")
        {
            var skill = me.SkillManager.List[0];
            me.BuffManager.AddBuff(fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("prefer rangers", code: "TargetingBuffNearestRanger"), skill, 0, 1e9));
        }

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
            case "mage hidden":
                Hide(fight, enemies[2]);
                break;
            case "ranger loses hit points":
                enemies[1].Stats.Set(StatName.Hp, 6e8);
                break;
            case "warrior loses hit points":
                enemies[0].Stats.Set(StatName.Hp, 5e7);
                break;
            case "mage healed":
                enemies[2].Stats.Set(StatName.Hp, 9.5e8);
                break;
            case "second ranger gains hit points by a buff":
                var skill = enemies[3].SkillManager.List[0];
                enemies[3].BuffManager.AddBuff(fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("sturdy", stat: "Hp"), skill, 9e8, 1e9));
                break;
            case "second ranger's buff removed":
                enemies[3].BuffManager.RemoveBuff("sturdy", null, onlyDispellable: false);
                break;
            case "mage gains damage":
                enemies[2].Stats.Set(StatName.Dps, 50);
                break;
            case "second ranger loses damage":
                enemies[3].Stats.Set(StatName.Dps, 1);
                break;
            case "warrior gains damage by a buff":
                enemies[0].BuffManager.AddBuff(fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("fierce", stat: "Dps"), enemies[0].SkillManager.List[0], 100, 1e9));
                break;
            case "warrior's buff removed":
                enemies[0].BuffManager.RemoveBuff("fierce", null, onlyDispellable: false);
                break;
            case "friend A loses hit points":
                me.Fight.Teams[0][1].Stats.Set(StatName.Hp, 4e8);
                break;
            case "friend B's maximum hit points raised":
                me.Fight.Teams[0][2].Stats.Set(StatName.MaxHp, 2e9);
                break;
            case "friend C healed":
                me.Fight.Teams[0][3].Stats.Set(StatName.Hp, 9e8);
                break;
            case "chooser loses hit points":
                me.Stats.Set(StatName.Hp, 1e8);
                break;
            case "friend A gains maximum hit points by a buff":
                var friendA = me.Fight.Teams[0][1];
                friendA.BuffManager.AddBuff(fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("hale", stat: "MaxHp"), friendA.SkillManager.List[0], 3e9, 1e9));
                break;
            case "friend A's buff removed":
                me.Fight.Teams[0][1].BuffManager.RemoveBuff("hale", null, onlyDispellable: false);
                break;
            case "warrior and second ranger hidden":
                Hide(fight, enemies[0]);
                Hide(fight, enemies[3]);
                break;
            case "friend A and friend C hidden":
                Hide(fight, fight.Teams[0][1]);
                Hide(fight, fight.Teams[0][3]);
                break;

            // The rest name one unit: "<who> marked as killed", "<who> hidden" or "<who> shown".
            default:
                ApplyToOne(fight, change);
                break;
        }
    }

    private static void ApplyToOne(Fight fight, string change)
    {
        foreach (var (suffix, act) in new (string, Action<Unit>)[]
        {
            (" marked as killed", u => u.IncomingDamageManager.AddDamage(fight.Teams[1][2] == u ? fight.Teams[1][0] : fight.Teams[1][2], 1e12)),
            (" hidden", u => Hide(fight, u)),
            (" shown", Show),
        })
        {
            if (change.EndsWith(suffix, StringComparison.Ordinal))
            {
                act(Who(fight, change[..^suffix.Length]));
                return;
            }
        }

        Assert.Equal("none", change);
    }

    private static Unit Who(Fight fight, string name) => name switch
    {
        "warrior" => fight.Teams[1][0],
        "ranger" => fight.Teams[1][1],
        "mage" => fight.Teams[1][2],
        "second ranger" => fight.Teams[1][3],
        "friend A" => fight.Teams[0][1],
        "friend B" => fight.Teams[0][2],
        "friend C" => fight.Teams[0][3],
        _ => throw new ArgumentException("no unit called " + name, nameof(name)),
    };

    private static string State(Fight fight) =>
        string.Join(" ", fight.Teams[0].Concat(fight.Teams[1]).Select(u => $"{u.Id}@{u.X}:{u.CurrentHp}>{u.AI.Target?.Id}/{u.LookAtTarget?.Id}"));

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
