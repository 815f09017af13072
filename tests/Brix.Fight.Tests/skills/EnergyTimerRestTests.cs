using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills;

/// <summary>
/// An energy skill whose step would only count its running timers down rests and replays the skipped steps on
/// waking. Each case runs the same fight or passes with resting energy skills and with energy skills stepped in
/// every pass, and compares the two bit for bit after every step: the fight's state, each energy skill's timers,
/// readiness and finish.
/// </summary>
public class EnergyTimerRestTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(23)]
    public void Every_energy_skill_of_a_whole_fight_resting_or_stepped_gives_the_same_steps(int seed)
    {
        var resting = FightFixture.Started(FightFixture.ThreeOnThree(seed));
        var data = FightFixture.ThreeOnThree(seed);
        foreach (var unit in data.Team0.Concat(data.Team1))
        {
            unit.Skills[1] = SteppedKinds.Like(unit.Skills[1]);
        }

        var stepped = FightFixture.Started(data);
        var rested = SteppedKinds.SideBySide(resting, stepped, u => u.SkillManager.FindFirst<SpecialSkill>() is { IsRestCounted: true }, Timers);
        Assert.True(rested > 0, "no energy skill rested in " + resting.FightData.UpdateCount + " steps");
    }

    // Energy given while the timers run: the change that turns the readiness wakes the rest, one that leaves it
    // as it is does not; a use in the middle restarts the timers; a read of the timers changes nothing.
    [Theory]
    [InlineData(1, "+30")]
    [InlineData(2, "+100")]
    [InlineData(3, "m10")]
    [InlineData(4, "u")]
    [InlineData(6, "r")]
    [InlineData(7, "+100 u")]
    [InlineData(9, "step")]
    public void A_resting_energy_skill_keeps_the_timers_of_one_stepped_every_pass(int atPass, string change)
    {
        var resting = SkillStepTests.Special(stepped: false, out var restingUnit);
        var stepped = SkillStepTests.Special(stepped: true, out var steppedUnit);
        resting.Use(restingUnit.Fight.Teams[1][0]);
        stepped.Use(steppedUnit.Fight.Teams[1][0]);
        var rested = 0;
        for (var pass = 0; pass < 40; pass++)
        {
            var step = FightFixture.Step;
            if (pass == atPass)
            {
                foreach (var part in change.Split(' '))
                {
                    step = Change(restingUnit, resting, part);
                    Change(steppedUnit, stepped, part);
                }
            }

            restingUnit.SkillManager.Update(step);
            steppedUnit.SkillManager.Update(step);
            Assert.Equal(State(stepped), State(resting));
            Assert.False(stepped.IsRestCounted);
            rested += resting.IsRestCounted ? 1 : 0;
        }

        Assert.True(rested > 5, "rested in " + rested + " passes");
    }

    private static double Change(Unit unit, SpecialSkill special, string change)
    {
        switch (change)
        {
            case "u":
                special.Use(unit.Fight.Teams[1][0]);
                break;
            case "r":
                // A read during the rest, which must leave it as it is.
                _ = special.ActionTime + special.FinishTime;
                break;
            case "step":
                return 25;
            default:
                if (change[0] == 'm')
                {
                    unit.Stats.EnergyMax = int.Parse(change[1..], System.Globalization.CultureInfo.InvariantCulture);
                }
                else
                {
                    unit.AddEnergy(int.Parse(change, System.Globalization.CultureInfo.InvariantCulture), true);
                }

                break;
        }

        return FightFixture.Step;
    }

    private static string State(SpecialSkill special) => string.Join(
        ' ',
        BitConverter.DoubleToInt64Bits(special.ActionTime),
        BitConverter.DoubleToInt64Bits(special.FinishTime),
        special.IsReady,
        special.IsFinished,
        special.Unit!.Fight.Projectiles.Count);

    private static string Timers(Fight fight) => string.Join(
        ';',
        fight.Units.Select(u => u.SkillManager.FindFirst<SpecialSkill>() is { } s ? State(s) : "-"));
}
