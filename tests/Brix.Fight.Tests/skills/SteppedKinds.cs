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
