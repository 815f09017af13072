using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills;

/// <summary>Parameters of <see cref="SteppedBasicAttackSkill"/>: those of a basic attack.</summary>
public sealed class SteppedBasicAttackSkillData : BasicAttackSkillData
{
}

/// <summary>
/// A basic attack whose kind has a step of its own, so the skill manager calls it in every pass: the reference
/// for an attack that rests while its times only count on.
/// </summary>
public sealed class SteppedBasicAttackSkill : BasicAttackSkill
{
    static SteppedBasicAttackSkill() => QuillMoor.FightCore.SkillKinds.Register<SteppedBasicAttackSkill, SteppedBasicAttackSkillData>();

    public static SteppedBasicAttackSkillData Data(BasicAttackSkillData like) => new()
    {
        Id = like.Id,
        ActionTime = like.ActionTime,
        FinishTime = like.FinishTime,
        Target = like.Target,
        Targeting = like.Targeting,
    };

    public override void Update(double deltaTime) => base.Update(deltaTime);
}
