using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills;

/// <summary>
/// A basic attack and an energy skill whose kinds have a step of their own, so the skill manager calls them in
/// every pass and they never rest: the references for the kinds that rest while their steps would change nothing.
/// </summary>
public static class SteppedKinds
{
    static SteppedKinds()
    {
        QuillMoor.FightCore.SkillKinds.Register<SteppedBasicAttackSkill, SteppedBasicAttackSkillData>();
        QuillMoor.FightCore.SkillKinds.Register<SteppedSpecialSkill, SteppedSpecialSkillData>();
    }

    /// <summary>The stepped kind's row with the parameters of <paramref name="like"/>.</summary>
    public static SkillData Like(SkillData like) => like switch
    {
        BasicAttackSkillData a => new SteppedBasicAttackSkillData { Id = a.Id, ActionTime = a.ActionTime, FinishTime = a.FinishTime, Target = a.Target, Targeting = a.Targeting },
        SpecialSkillData s => new SteppedSpecialSkillData { Id = s.Id, EnergyCost = s.EnergyCost, ActionTime = s.ActionTime, FinishTime = s.FinishTime, Target = s.Target, Targeting = s.Targeting },
        _ => throw new ArgumentException("no stepped kind for " + like, nameof(like)),
    };

    /// <summary>
    /// Steps a fight and its twin with stepped kinds side by side until the first ends (at most 5000 steps), with
    /// the same state after every step, also by <paramref name="state"/>; returns the unit steps in which a unit
    /// of the first fight had <paramref name="rests"/>.
    /// </summary>
    public static int SideBySide(Fight resting, Fight stepped, Func<Unit, bool> rests, Func<Fight, string>? state = null)
    {
        var steps = 0;
        var rested = 0;
        while (!resting.FightData.IsFinished && steps < 5000)
        {
            resting.Update(FightFixture.Step);
            stepped.Update(FightFixture.Step);
            Assert.Equal(FightStateHash.StepLine(stepped), FightStateHash.StepLine(resting));
            if (state != null)
            {
                Assert.Equal(state(stepped), state(resting));
            }

            rested += resting.Units.Count(rests);
            steps++;
        }

        Assert.True(resting.FightData.IsFinished);
        Assert.True(stepped.FightData.IsFinished);
        return rested;
    }

    public sealed class SteppedBasicAttackSkillData : BasicAttackSkillData;

    public sealed class SteppedSpecialSkillData : SpecialSkillData;

    public sealed class SteppedBasicAttackSkill : BasicAttackSkill
    {
        public override void Update(double deltaTime) => base.Update(deltaTime);
    }

    public sealed class SteppedSpecialSkill : SpecialSkill
    {
        public override void Update(double deltaTime) => base.Update(deltaTime);
    }
}
