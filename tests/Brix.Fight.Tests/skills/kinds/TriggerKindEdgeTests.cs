/*
 * Covers the edges of skill kinds that react to fight events: resurrection times, damage
 * thresholds, disabled triggers, missing skills, cool-down changes, buff prevention and spreading
 * with nobody left. Most tests build a KindTableFixture with the tested row on one named unit,
 * cause the event with BasicHit or Kill, and read the outcome through Observe or the unit itself.
 * BasicHit is a hit by A1 on B1, so a row on A1 sees damage dealt and a row on B1 sees damage
 * taken. Time passes only where a test calls Update or StepUntil.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Kinds;

public class TriggerKindEdgeTests
{
    private static string Resurrect(double time) =>
        KindTableFixture.Trigger("UnitDeath", "Any", "FriendOnly", "Any") + ";RelativeHpAfterRessurect=0.5;RessurectTarget=Target;RessurectTargetModifier=All;RessurectTargeting=Nearest;RessurectAnimationTime=" + time.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The blow is dealt in the name of B1's first skill whoever the victim is, B1 included.
    /// </summary>
    private static void Kill(KindTableFixture f, Unit unit)
    {
        var killer = f["B1"].SkillManager.List[0];
        f.Fight.Factories.DamageResultFactory.Return(unit.Damage(null, killer, 1e6, f.Fight.Factories.DamageParametersFactory.GetDefault()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-100)]
    public void A_resurrection_time_of_zero_or_less_resurrects_at_once_and_never_holds_the_fight_open(double time)
    {
        var f = new KindTableFixture("A1", KindFixture.Row(KindTableFixture.Kind, "TriggerResurrect", Resurrect(time)));
        Kill(f, f["A2"]);
        // No update runs between the kill and these checks, so the comeback has to happen within
        // the Damage call itself.
        Assert.True(f["A2"].Status.Alive);
        Assert.Equal(500, f["A2"].Stats.Hp);

        // With A2 back and the other side killed, the fight can end.
        Kill(f, f["B1"]);
        Kill(f, f["B2"]);
        KindFixture.StepUntil(f.Fight, () => f.Fight.FightData.IsFinished, 200);
        Assert.True(f.Fight.FightData.IsFinished);
        Assert.True(f.Fight.FightData.IsWon);
    }

    [Fact]
    public void A_pending_resurrection_holds_the_fight_open_until_it_happens()
    {
        var f = new KindTableFixture("A1", KindFixture.Row(KindTableFixture.Kind, "TriggerResurrect", Resurrect(1500)));
        Kill(f, f["A2"]);
        // A1 owns the resurrection and dies after A2, so the pending comeback must outlive its
        // owner and is all that keeps the fight from being lost.
        Kill(f, f["A1"]);
        var steps = 0;
        // The limit of 100 steps keeps a comeback that never happens from hanging the test; the
        // step count below would then fail.
        while (!f["A2"].Status.Alive && steps < 100)
        {
            Assert.False(f.Fight.FightData.IsFinished);
            f.Fight.Update(FightFixture.Step);
            steps++;
        }

        // The first update at which 1500 ms have passed: 38 steps of 40 ms.
        Assert.Equal(38, steps);
        Assert.True(f["A2"].Data.IsAlive);
    }

    /// <summary>
    /// There are two thresholds, reached at 50 and 100 damage, but one value. The second step still
    /// adds a stack, yet the total stays at 10, and the damage of the remaining hits adds no third
    /// stack.
    /// </summary>
    [Fact]
    public void Steps_past_the_last_threshold_stop_and_keep_the_last_value()
    {
        var f = new KindTableFixture("B1", KindFixture.Row(KindTableFixture.Kind, "ThresholdBuffWithValue", "Thresholds=50,50;BuffValues=10;" + KindTableFixture.Buff(target: "Self")));
        for (var i = 0; i < 4; i++)
        {
            f.BasicHit();
        }

        List<Buff> stacks = new();
        f["B1"].BuffManager.GetBuffs("bf", f["B1"], stacks);
        Assert.Equal(2, stacks.Count);
        Assert.Equal(10, stacks[0].StatValue + stacks[1].StatValue);
    }

    /// <summary>
    /// Thresholds add up to 50, 80 and 580, so one hit of at least 80 passes two steps. The buff
    /// values are totals and not additions: after the second step the bonus is 20, not 10 + 20 =
    /// 30.
    /// </summary>
    [Fact]
    public void One_large_hit_passes_several_steps_and_a_killing_blow_passes_none()
    {
        var f = new KindTableFixture("B1", KindFixture.Row(KindTableFixture.Kind, "ThresholdBuffWithValue", "Thresholds=50,30,500;BuffValues=10,20;" + KindTableFixture.Buff(target: "Self")));
        f.BasicHit();
        Assert.Equal(2, f.Observe("B1:bf"));
        Assert.Equal(20, f["B1"].GetTotalStatValue(StatName.Dps) - 1);

        // Counting starts after the first hit, so its two stacks are left out. The killing blow is
        // far above 580, but a dying unit gains no stack.
        var received = 0;
        f.Fight.Events.UnitReceivedBuff.Add((u, b) => received += u == f["B1"] && b.Id == "bf" ? 1 : 0);
        f.Fight.Factories.DamageResultFactory.Return(f["B1"].Damage(null, f["A1"].SkillManager.List[0], 1e6, f.Fight.Factories.DamageParametersFactory.GetDefault()));
        Assert.Equal(0, received);
    }

    /// <summary>
    /// At 1000 max health the second hit passes 150 and the fourth passes 300. At 2000 the fourth
    /// hit only gets past 300, the first step.
    /// </summary>
    [Theory]
    [InlineData(1000, new[] { 0, 1, 1, 2 })]
    [InlineData(2000, new[] { 0, 0, 0, 1 })]
    public void Steps_of_max_health_grow_with_the_unit(double maxHp, int[] stacksAfterEachHit)
    {
        // Steps of 15% then 15% more: 150 and 300 damage at 1000 max health, 300 and 600 at 2000.
        var f = new KindTableFixture("B1", KindFixture.Row(KindTableFixture.Kind, "ThresholdBuffWithValue", "Thresholds=0.15,0.15;ThresholdsOfMaxHp=true;BuffValues=10,20;" + KindTableFixture.Buff(target: "Self")));
        // Max health is changed after the skill was created and before the first hit, so the steps
        // must follow the current value and not the one at creation.
        f["B1"].Stats.Set(StatName.MaxHp, maxHp);
        var seen = new List<int>();
        foreach (var _ in stacksAfterEachHit)
        {
            f.BasicHit();
            seen.Add((int)f.Observe("B1:bf"));
        }

        Assert.Equal(stacksAfterEachHit, seen);
    }

    [Theory]
    [InlineData("TriggerBuff", "B1:bf")]
    [InlineData("TriggerDisableSkill", "A1:special")]
    public void A_disabled_trigger_kind_does_nothing_and_does_not_throw(string code, string observed)
    {
        var pairs = KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + (code == "TriggerBuff" ? ";" + KindTableFixture.Buff() : ";SkillId=special");
        var f = new KindTableFixture("A1", KindFixture.Row(KindTableFixture.Kind, code, pairs));
        // The two observed values do not start out alike, so the result is compared with the value
        // before the hit and not with a fixed number.
        var before = f.Observe(observed);
        f.Skill.Disable();
        f.BasicHit();
        Assert.Equal(before, f.Observe(observed));
    }

    /// <summary>
    /// The listed skills are disabled in order: "special" is already off when "missing" throws, and
    /// it stays off. The error travels out through the hit that set off the trigger.
    /// </summary>
    [Fact]
    public void Disabling_a_listed_skill_the_unit_lacks_fails_after_the_earlier_ones()
    {
        var f = new KindTableFixture("A1", KindFixture.Row(KindTableFixture.Kind, "TriggerDisableSkill", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";SkillId=special,missing"));
        var e = Assert.Throws<InvalidOperationException>(f.BasicHit);
        Assert.Contains("is missing skill:missing", e.Message, StringComparison.Ordinal);
        Assert.Equal(0, f.Observe("A1:special"));
    }

    /// <summary>
    /// All cases start from a delay of 1000. Additive with percentage scales it, 1000 * 0.5 = 500,
    /// and does not add half on top; additive without percentage gives 1000 + 250 = 1250; otherwise
    /// the value replaces the delay, here with 0.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.5, 500)]
    [InlineData(true, false, 250, 1250)]
    [InlineData(false, false, 0, 0)]
    public void A_trigger_delay_change_sets_the_remaining_cool_down(bool additive, bool percentage, double value, double expected)
    {
        var f = new KindTableFixture("A1", KindFixture.Row(KindTableFixture.Kind, "TriggerSetTriggerDelay", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + $";SkillId=tb;TriggerDelayValue={value.ToString(System.Globalization.CultureInfo.InvariantCulture)};Additive={additive};TriggerDelayValueIsPercentage={percentage}"));
        var buffRow = KindFixture.Row("tb", "TriggerBuff", KindTableFixture.Trigger("SkillUsed", "Any", "Any", "Any") + ";" + KindTableFixture.Buff());
        var tb = f.Fight.Factories.SkillFactory.GetSkillForSkillData(buffRow);
        // The fixture has no skill with the id "tb", so it is added to A1 before the hit for
        // SkillId=tb to be found.
        f["A1"].SkillManager.AddSkill(tb);
        ((ITriggerSkill)tb).TriggerComponent.TriggerDelay = 1000;

        f.BasicHit();

        Assert.Equal(expected, ((ITriggerSkill)tb).TriggerComponent.TriggerDelay, 3);
    }

    [Fact]
    public void A_prevent_refuses_matching_buffs_to_its_own_unit_for_its_time()
    {
        var f = new KindTableFixture("B1", KindFixture.Row(KindTableFixture.Kind, "PreventBuff", "BuffId=bf;PreventDuration=200"));
        var giver = f["A1"].SkillManager.List[0];
        f.Skill.Use(f["B1"]);
        Assert.False(giver.AddNewBuffToUnit(SkillsFixture.Entry("bf", 1), f["B1"]));
        // B2 takes the same buff while B1 refuses it, so the prevention covers only the unit that
        // owns the skill.
        Assert.True(giver.AddNewBuffToUnit(SkillsFixture.Entry("bf", 1), f["B2"]));
        // Five steps of 40 ms make up the 200 ms of PreventDuration, after which B1 accepts the
        // buff again.
        for (var i = 0; i < 5; i++)
        {
            f.Fight.Update(FightFixture.Step);
        }

        Assert.True(giver.AddNewBuffToUnit(SkillsFixture.Entry("bf", 1), f["B1"]));
    }

    [Fact]
    public void A_spread_with_no_teammate_left_counts_as_used()
    {
        var f = new KindTableFixture("A1", KindFixture.Row(KindTableFixture.Kind, "SpreadingBuff", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";BuffId=neg;SpreadTargeting=Nearest;PreferringNonHitTarget=false"));
        // B2 is the only teammate of B1, so once it is dead the hit on B1 sets off a spread with
        // no receiver. The use still counts.
        Kill(f, f["B2"]);
        f.Fight.Update(FightFixture.Step);
        f.BasicHit();
        Assert.Equal(1, f.Skill.UseCount);
        Assert.Equal(0, f["B2"].BuffManager.GetStackCount("neg", null));
    }
}
