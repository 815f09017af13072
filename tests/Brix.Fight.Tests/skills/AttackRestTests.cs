/*
 * Compares basic attacks that may rest with attacks of a stepped kind that never do. Twin wraps
 * one unit of a started fight: Change alters an input now or plants a callback in a probe, Pass
 * runs the skill manager once, and State turns the outcome into a string to compare. Both twins
 * must receive the same calls in the same order, and State must be read once per pass because it
 * empties the probe log. One test repeats the comparison over whole fights, and the others cover
 * an attack left ready and reads during a rest.
 */
using QuillMoor.FightCore;
using static Brix.Fights.Tests.Skills.SkillsFixture;

namespace Brix.Fights.Tests.Skills;

/// <summary>
/// A basic attack whose step would only count its times on rests and replays the skipped steps on waking. Each
/// case runs the same passes with a resting attack and with one stepped in every pass, changes one input of the
/// attack's step in both at the same moment, and compares the two bit for bit after every pass. The unit's
/// skills are probe P0, the attack, the energy skill and probe P3; the probes step in every pass and may make
/// the change during their step, before or after the attack's place.
/// </summary>
public class AttackRestTests
{
    private const int Passes = 160;

    /// <summary>
    /// Each name must have a case in Twin.Change, which throws on a name it does not know. Short
    /// period is missing here because only the test of an attack left ready uses it.
    /// </summary>
    private static readonly string[] Changes =
    {
        "none",
        "period",
        "haste buff",
        "haste gone",
        "step length",
        "use",
        "reset",
        "direct step",
        "remove P0",
        "period in P0",
        "period in P3",
        "P0 removes itself",
        "P3 removes P0",
        "P0 adds a skill",
        "temporary skill expires",
        "use, another step length",
        "reset, another step length",
        "use in P0",
        "use in P3",
    };

    public static TheoryData<string, int> ChangesAtPasses()
    {
        var data = new TheoryData<string, int>();
        foreach (var change in Changes)
        {
            // The passes spread the change over different moments of the attack's cycle. With 19
            // changes this gives 95 cases.
            foreach (var pass in new[] { 1, 4, 9, 17, 30 })
            {
                data.Add(change, pass);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ChangesAtPasses))]
    public void A_resting_attack_keeps_the_times_of_one_stepped_every_pass(string change, int atPass)
    {
        var resting = new Twin(stepped: false);
        var stepped = new Twin(stepped: true);
        var rested = 0;
        for (var pass = 0; pass < Passes; pass++)
        {
            var step = FightFixture.Step;
            if (pass == atPass)
            {
                // The change decides the length of the pass that follows it. Both twins return the
                // same length for the same name, so one result serves for both.
                step = resting.Change(change);
                stepped.Change(change);
            }

            resting.Pass(step);
            stepped.Pass(step);
            Assert.Equal(stepped.State(), resting.State());
            // Guards the reference: if the stepped twin rested too, equal states would prove
            // nothing.
            Assert.False(stepped.Attack.IsRestCounted);
            rested += resting.Attack.IsRestCounted ? 1 : 0;

            // Used again as soon as it is ready, as the AI does.
            if (resting.Attack.IsReady)
            {
                resting.Use();
                stepped.Use();
            }
        }

        // Requires a rest in more than 80 of the 160 passes, since a resting attack that was woken
        // in nearly every pass would match the other without testing the replay.
        Assert.True(rested > Passes / 2, "rested in " + rested + " passes");
    }

    [Fact]
    public void Every_basic_attack_of_a_whole_fight_resting_or_stepped_gives_the_same_steps()
    {
        var resting = FightFixture.Started(FightFixture.ThreeOnThree(5));
        var data = FightFixture.ThreeOnThree(5);
        foreach (var unit in data.Team0.Concat(data.Team1))
        {
            // The second fight has the same seed and units, and only the kind of each unit's first
            // skill differs, so a difference between the fights can come only from resting.
            unit.Skills[0] = SteppedKinds.Like(unit.Skills[0]);
        }

        var stepped = FightFixture.Started(data);
        Assert.All(stepped.Units, u => Assert.IsType<SteppedKinds.SteppedBasicAttackSkill>(u.SkillManager.List[0]));
        var rested = SteppedKinds.SideBySide(resting, stepped, u => u.SkillManager.List.Count > 0 && u.SkillManager.List[0].IsRestCounted);
        var steps = resting.FightData.UpdateCount;
        // The count adds up all units, so exceeding the number of steps means that on average more
        // than one attack was resting in each step.
        Assert.True(rested > steps, "attacks rested in " + rested + " unit steps of " + steps + " steps");
    }

    // Used once with a period shorter than its timers, then left ready while they run out (as for a unit walking
    // towards a target out of range): the rest keeps the cooldown it reached.
    [Fact]
    public void An_attack_left_ready_while_its_timers_run_keeps_the_times_of_one_stepped_every_pass()
    {
        var resting = new Twin(stepped: false);
        var stepped = new Twin(stepped: true);
        foreach (var twin in new[] { resting, stepped })
        {
            twin.Change("short period");
            twin.Use();
        }

        var restedReady = 0;
        for (var pass = 0; pass < Passes; pass++)
        {
            resting.Pass(FightFixture.Step);
            stepped.Pass(FightFixture.Step);
            Assert.Equal(stepped.State(), resting.State());
            // Counts the passes in which the attack was ready and resting at once, the state this
            // test is about; the check after the loop fails if it never came up.
            restedReady += resting.Attack.IsRestCounted && resting.Attack.IsReady ? 1 : 0;
        }

        Assert.True(restedReady > 0, "never rested while ready");
        Assert.True(resting.Attack.Clock.Cooldown > 0);
    }

    [Fact]
    public void Reading_the_times_during_a_rest_changes_nothing_and_gives_the_replayed_sums()
    {
        var twin = new Twin(stepped: false);
        twin.Use();
        twin.Pass(FightFixture.Step);
        // The first pass after the use puts the attack to rest, so the three passes below are
        // counted rather than stepped.
        Assert.True(twin.Attack.IsRestCounted);

        var cooldown = 0.0;
        var action = twin.Attack.Clock.ActionTime;
        for (var i = 0; i < 3; i++)
        {
            twin.Pass(FightFixture.Step);
            cooldown += FightFixture.Step;
            // Subtracted once per pass, as a stepped attack would do it, because repeated
            // subtraction can round differently from taking off three steps at once.
            action -= FightFixture.Step;
        }

        // The cooldown counts up from the use: one step from the pass before the loop plus three
        // from inside it.
        Assert.Equal(FightFixture.Step + cooldown, twin.Attack.Clock.Cooldown);
        Assert.Equal(action, twin.Attack.Clock.ActionTime);
        // Reading both times must not wake the attack; otherwise a mere look at the clock would
        // end the rest.
        Assert.True(twin.Attack.IsRestCounted);
    }

    // One unit of a started fight, stepped only through its skill manager.
    private sealed class Twin
    {
        private readonly Unit _unit;
        private readonly Unit _enemy;
        private readonly List<string> _log = new();

        public Twin(bool stepped)
        {
            var me = Neutral(1, 0);
            var attack = (BasicAttackSkillData)me.Skills[0];
            // The attack is replaced while it is still at index 0; the insertion of P0 in the next
            // step moves it to index 1.
            me.Skills[0] = stepped ? SteppedKinds.Like(attack) : attack;
            me.Skills.Insert(0, StepOrderProbeSkill.Data("P0"));
            me.Skills.Add(StepOrderProbeSkill.Data("P3"));
            var data = FightFixture.Data(7, new[] { me }, new[] { Neutral(1, 1) });
            data.BuffDatas.Add(Row("SilentDpsBuff", stat: "Dps", dispellable: false, stack: "Stack"));
            data.BuffDatas.Add(Row("haste", stat: "AtkSpeed"));
            Fight = FightFixture.Started(data);
            _unit = Fight.Teams[0][0];
            _enemy = Fight.Teams[1][0];
            Attack = _unit.SkillManager.FindFirst<BasicAttackSkill>()!;
            // The probes exist as skills only once the fight has started. They share one list, so
            // the log shows their order relative to each other.
            Probe("P0").Log = _log;
            Probe("P3").Log = _log;
        }

        public Fight Fight { get; }

        public BasicAttackSkill Attack { get; }

        private SkillManager Manager => _unit.SkillManager;

        /// <summary>
        /// Only the skills are stepped. The AI, the movement and the buff managers stand still, so
        /// nothing but the chosen change can influence the attack.
        /// </summary>
        public void Pass(double step) => Manager.Update(step);

        public void Use() => Attack.Use(_enemy);

        // Makes the change now or during the next pass; returns that pass's step length.
        public double Change(string change)
        {
            switch (change)
            {
                case "none":
                    break;
                case "period":
                    _unit.Stats.Set(StatName.AtkSpeed, 700);
                    break;
                case "short period":
                    _unit.Stats.Set(StatName.AtkSpeed, 40);
                    break;
                case "haste buff":
                    Assert.True(Attack.AddNewBuffToUnit(Entry("haste", 0.5, percentage: true), _unit));
                    break;
                case "haste gone":
                    Assert.True(Attack.AddNewBuffToUnit(Entry("haste", 0.5, percentage: true), _unit));
                    // One pass runs with the haste held before it is removed, so the attack has
                    // worked with the shorter period and must notice its return to the old one.
                    Pass(FightFixture.Step);
                    _unit.BuffManager.RemoveAllBuffs(onlyDispellable: false);
                    break;
                case "step length":
                    return 25;
                case "use, another step length":
                    Use();
                    return 25;
                case "reset, another step length":
                    Attack.ResetCooldown();
                    return 25;
                case "use in P0":
                    // P0 stands before the attack, so the use happens in the same pass just before
                    // the attack's turn; planted in P3 it comes just after that turn.
                    Probe("P0").OnNextStep = Use;
                    break;
                case "use in P3":
                    Probe("P3").OnNextStep = Use;
                    break;
                case "use":
                    Use();
                    break;
                case "reset":
                    Attack.ResetCooldown();
                    break;
                case "direct step":
                    // Gives the attack one step outside the manager's pass, so its times run ahead
                    // of the number of passes and a replay based on passes alone would be wrong.
                    Attack.Update(FightFixture.Step);
                    break;
                case "remove P0":
                    // Moves the attack from index 1 to 0 between passes; the removals planted in
                    // probes do the same while the manager is in the middle of a pass.
                    Manager.RemoveSkill("P0");
                    break;
                case "period in P0":
                    Probe("P0").OnNextStep = () => _unit.Stats.Set(StatName.AtkSpeed, 600);
                    break;
                case "period in P3":
                    Probe("P3").OnNextStep = () => _unit.Stats.Set(StatName.AtkSpeed, 600);
                    break;
                case "P0 removes itself":
                    Probe("P0").OnNextStep = () => Manager.RemoveSkill("P0");
                    break;
                case "P3 removes P0":
                    Probe("P3").OnNextStep = () => Manager.RemoveSkill("P0");
                    break;
                case "P0 adds a skill":
                    // Adds the skill while the pass is running. The log then shows whether the new
                    // skill ran in that same pass, and both twins must agree.
                    Probe("P0").OnNextStep = () => Add(Probe("P0").Log, StepOrderProbeSkill.Data("E"));
                    break;
                case "temporary skill expires":
                    var temporary = Fight.Factories.SkillFactory.GetSkillForSkillData(StepOrderProbeSkill.Data("T"));
                    // Two and a half steps: two passes leave half a step, and the third uses it
                    // up, so the skill list changes without any call from the test.
                    temporary.InitializeWithDuration(2.5 * FightFixture.Step);
                    Add(_log, temporary);
                    break;
                default:
                    // A misspelt name fails loudly instead of passing as a case in which nothing
                    // changes.
                    throw new ArgumentException("unknown change " + change, nameof(change));
            }

            return FightFixture.Step;
        }

        // Everything the attack's steps decide, the doubles by their bits, and the order the probes ran in.
        public string State()
        {
            var clock = Attack.Clock;
            var state = string.Join(
                ' ',
                BitConverter.DoubleToInt64Bits(clock.Cooldown),
                BitConverter.DoubleToInt64Bits(clock.ActionTime),
                BitConverter.DoubleToInt64Bits(clock.FinishTime),
                Attack.IsReady,
                Attack.IsFinished,
                Fight.Projectiles.Count,
                string.Join(',', _log),
                string.Join(',', Manager.List.Select(s => s.Id)));
            // Emptied so that the next state lists only the probes that ran since this one; a
            // second read in the same pass would report an empty log.
            _log.Clear();
            return state;
        }

        private StepOrderProbeSkill Probe(string id) => (StepOrderProbeSkill)Manager.GetSkill(id);

        private void Add(List<string> log, StepOrderProbeSkillData data) =>
            Add(log, Fight.Factories.SkillFactory.GetSkillForSkillData(data));

        /// <summary>
        /// Accepts only probe skills, because the cast fails for others. The log is set before the
        /// skill joins the manager, so its first step is already recorded.
        /// </summary>
        private void Add(List<string> log, Skill skill)
        {
            ((StepOrderProbeSkill)skill).Log = log;
            Manager.AddSkill(skill);
        }
    }
}
