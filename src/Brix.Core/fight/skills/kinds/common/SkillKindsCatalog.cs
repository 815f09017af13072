using System.Runtime.CompilerServices;

namespace QuillMoor.FightCore;

/// <summary>
/// Registers every skill kind by name when the assembly loads, so a Skills row naming a kind builds it
/// without any set-up call.
/// </summary>
public static class SkillKindsCatalog
{
#pragma warning disable CA2255 // the registry must be filled before any row is parsed, whoever loads first
    [ModuleInitializer]
#pragma warning restore CA2255
    public static void RegisterAll()
    {
        // Single-target and sacrifice kinds.
        SkillKinds.Register<DamageBasedOnStatSkill, DamageBasedOnStatSkillData>();
        SkillKinds.Register<MindControlSkill, MindControlSkillData>();
        SkillKinds.Register<SacrificeSkill, SacrificeSkillData>();
        SkillKinds.Register<SuicideSkill, SuicideSkillData>();
        SkillKinds.Register<ChangeSkillValueSkill, ChangeSkillValueSkillData>();

        // Basic-attack modifiers and passive damage kinds.
        SkillKinds.Register<BasicAttackHitNumberDamageSkill, BasicAttackHitNumberDamageSkillData>();
        SkillKinds.Register<MultishotSkill, MultishotSkillData>();
        SkillKinds.Register<BonusDamageBasedOnStatSkill, BonusDamageBasedOnStatSkillData>();
        SkillKinds.Register<BonusDamageBasedOnStatRangeSkill, BonusDamageBasedOnStatRangeSkillData>();
        SkillKinds.Register<RangeBasedDamageSkill, RangeBasedDamageSkillData>();
        SkillKinds.Register<ReturnDamageSkill, ReturnDamageSkillData>();
        SkillKinds.Register<DamageCapAndDealDamageSkill, DamageCapAndDealDamageSkillData>();
        SkillKinds.Register<UnkillableSkill, UnkillableSkillData>();
    }
}
