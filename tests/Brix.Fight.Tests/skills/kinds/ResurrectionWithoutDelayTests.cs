/*
 * Kills a unit whose teammate carries a TriggerResurrect skill, steps the fight until it is back,
 * and checks the signals, hit points and team lists that result. Rebirth builds the skill row for
 * a given animation time, Kill deals the deadly blow, and StepUntilBack runs the updates. The same
 * expectations hold for zero, negative and positive times. The UnitData record matters as much as
 * the live unit, since it is what carries the comeback into a following fight.
 */
using System.Globalization;
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Kinds;

/// <summary>
/// A friend brought back with no animation time stands again as one brought back after a wait: its death runs
/// its course first, then the same comeback, and it fights on into the next wave.
/// </summary>
public class ResurrectionWithoutDelayTests
{
    /// <summary>
    /// Writes the time with the invariant culture, so the row text does not depend on the decimal
    /// separator of the machine. With the 1000 hit points used here, RelativeHpAfterRessurect=0.5
    /// brings the unit back with 500.
    /// </summary>
    private static SkillData Rebirth(double time, string id = KindTableFixture.Kind) => KindFixture.Row(
        id,
        "TriggerResurrect",
        KindTableFixture.Trigger("UnitDeath", "Any", "FriendOnly", "Any")
        + ";RelativeHpAfterRessurect=0.5;RessurectTarget=Target;RessurectTargetModifier=All;RessurectTargeting=Nearest;RessurectAnimationTime="
        + time.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Deals 1e6 damage, far above the 1000 hit points in use, in the name of the killer's first
    /// skill. The result object is handed back to its factory because nothing here reads it.
    /// </summary>
    private static void Kill(Fight fight, Unit unit, Unit killer) =>
        fight.Factories.DamageResultFactory.Return(unit.Damage(null, killer.SkillManager.List[0], 1e6, fight.Factories.DamageParametersFactory.GetDefault()));

    /// <summary>
    /// Waits on the record rather than the live unit, for at most 100 steps, then runs one more
    /// update so that the checks see the fight a step after the comeback.
    /// </summary>
    private static void StepUntilBack(KindTableFixture f, Unit fallen)
    {
        KindFixture.StepUntil(f.Fight, () => fallen.Data.IsAlive, 100);
        f.Fight.Update(FightFixture.Step);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-100)]
    [InlineData(1500)]
    public void The_fallen_friend_dies_fully_and_then_comes_back_with_the_same_signals(double time)
    {
        var f = new KindTableFixture("A1", Rebirth(time));
        var fallen = f["A2"];
        // The buff must be on the unit before the kill, otherwise the death would have nothing to
        // strip and no "lost buff" signal would appear.
        f["A1"].SkillManager.List[0].AddNewBuffToUnit(SkillsFixture.Entry("bf", 5), fallen);
        var seen = new List<string>();
        var ev = f.Fight.Events;
        // The handlers are attached before the kill so that the death itself is caught. Signals of
        // other units get the prefix "other", which the check below filters out.
        ev.UnitDied.Add((u, _) => seen.Add(u == fallen ? "died" : "other died"));
        ev.UnitLostBuff.Add((u, _) => seen.Add(u == fallen ? "lost buff" : "other lost buff"));
        // Reads the record while the signal is being raised, which shows that it is already alive
        // at that moment and not only later.
        ev.UnitResurrected.Add((u, _) => seen.Add(u == fallen ? "resurrected, record alive " + u.Data.IsAlive : "other resurrected"));
        ev.UnitReceivedHeal.Add((u, _, _, r) => seen.Add(u == fallen ? "healed " + r.HpRestored.ToString(CultureInfo.InvariantCulture) : "other healed"));
        ev.UnitSpawned.Add(u => seen.Add(u == fallen ? "spawned" : "other spawned"));
        ev.UnitUsedSkill.Add((_, s, t) => seen.Add(s == f.Skill && t == fallen ? "rebirth used" : "other skill"));

        Kill(f.Fight, fallen, f["B1"]);
        StepUntilBack(f, fallen);

        // The order is part of the check: the death and the buff loss come before the comeback,
        // and the heal is 0.5 * 1000 = 500.
        Assert.Equal(["died", "lost buff", "resurrected, record alive True", "healed 500", "spawned", "rebirth used"], seen.Where(s => !s.StartsWith("other", StringComparison.Ordinal)));
        Assert.True(fallen.Data.IsAlive);
        Assert.Equal(500, fallen.Stats.Hp);
        Assert.Equal(0, fallen.BuffManager.GetStackCount("bf", null));
        // Exactly one match is required, so a unit added to its team a second time would fail
        // here.
        Assert.Single(f.Fight.Teams[0], u => u == fallen);
        Assert.DoesNotContain(fallen, f.Fight.GraveyardUnits);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1500)]
    public void The_friend_brought_back_takes_part_in_the_next_wave_with_its_hit_points(double time)
    {
        var f = new KindTableFixture("A1", Rebirth(time));
        var fallen = f["A2"];
        var record = fallen.Data;
        // Holds the records themselves, so the second fight below starts from what the first one
        // wrote into them.
        var left = new[] { f["A1"].Data, record };
        Kill(f.Fight, fallen, f["B1"]);
        StepUntilBack(f, fallen);
        Kill(f.Fight, f["B1"], f["A1"]);
        Kill(f.Fight, f["B2"], f["A1"]);
        // The condition is never true, so all 200 steps run and the won fight has time to finish
        // and update the records.
        KindFixture.StepUntil(f.Fight, () => false, 200);
        Assert.True(f.Fight.FightData.IsWon);

        // 500 when it came back, then the wave's regeneration of a tenth of 1000.
        Assert.True(record.IsAlive);
        Assert.Equal(600, record.Hp, 3);
        var next = FightFixture.Started(FightFixture.Data(8, left, new[] { KindFixture.Neutral(1, 1) }), f.Fight.Factories);
        Assert.Contains(next.GetUnit(record), next.Teams[0]);
        Assert.Equal(600, next.GetUnit(record).Stats.Hp, 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1000)]
    public void Two_friends_bringing_the_same_ally_back_at_once_bring_it_back_once(double firstTime, double secondTime)
    {
        var first = KindFixture.Neutral(1, 0);
        first.Skills.Add(Rebirth(firstTime));
        var second = KindFixture.Neutral(2, 0);
        // The second skill has its own id, so the two rows stay distinct.
        second.Skills.Add(Rebirth(secondTime, "k2"));
        var fallenData = KindFixture.Neutral(4, 0);
        var fight = FightFixture.Started(FightFixture.Data(3, new[] { first, second, fallenData }, new[] { KindFixture.Neutral(1, 1) }));
        var fallen = fight.GetUnit(fallenData);
        var comebacks = 0;
        fight.Events.UnitResurrected.Add((u, _) => comebacks += u == fallen ? 1 : 0);

        Kill(fight, fallen, fight.Teams[1][0]);
        // 1200 ms at 40 ms a step is 30 steps, enough for the 1000 ms comeback to fall due after
        // the immediate one has already happened.
        KindFixture.StepUntil(fight, () => false, (int)(1200 / FightFixture.Step));

        Assert.Equal(1, comebacks);
        Assert.Equal(500, fallen.Stats.Hp);
        Assert.Single(fight.Units, u => u == fallen);
        Assert.Single(fight.Teams[0], u => u == fallen);
    }
}
