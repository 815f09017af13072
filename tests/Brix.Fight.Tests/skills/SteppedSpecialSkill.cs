using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills;

/// <summary>Parameters of <see cref="SteppedSpecialSkill"/>: those of an energy skill.</summary>
public sealed class SteppedSpecialSkillData : SpecialSkillData
{
}

/// <summary>
/// An energy skill whose kind has a step of its own, so it never rests: the reference for one that rests until
/// its readiness could change.
/// </summary>
public sealed class SteppedSpecialSkill : SpecialSkill
{
    static SteppedSpecialSkill() => QuillMoor.FightCore.SkillKinds.Register<SteppedSpecialSkill, SteppedSpecialSkillData>();

    public static SteppedSpecialSkillData Like(SpecialSkillData like) => new()
    {
        Id = like.Id,
        EnergyCost = like.EnergyCost,
        ActionTime = like.ActionTime,
        FinishTime = like.FinishTime,
        Target = like.Target,
        Targeting = like.Targeting,
    };

    public override void Update(double deltaTime) => base.Update(deltaTime);
}
