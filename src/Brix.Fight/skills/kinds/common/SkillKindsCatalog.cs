/*
 * Pairs each skill class with the data class that holds its row's columns, and hands the pairs to
 * SkillKinds. RegisterAll is a module initializer, so the runtime itself runs it before other code
 * of this assembly, and no caller has to remember it. The two types of a pair belong together: the
 * kinds here cast the data in SetData and throw an ArgumentException when the type is wrong. A
 * slip in a pair may therefore show only when a skill is given its row, not when it is registered.
 */
using System.Runtime.CompilerServices;

namespace QuillMoor.FightCore;

/// <summary>
/// Registers every skill kind by name when the assembly loads, so a Skills row naming a kind builds it
/// without any set-up call.
/// </summary>
public static class SkillKindsCatalog
{
#pragma warning disable CA2255 // the registry must be filled before any row is parsed, whoever loads first
    /// <summary>
    /// The attribute demands a static, parameterless, void method that is reachable from the whole
    /// assembly, so adding a parameter or making the method private stops the build. An exception
    /// thrown inside would surface as a type initialization failure at the first use of the
    /// assembly, far from the line that caused it.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    public static void RegisterAll()
    {
        SkillKinds.Register<AoEDamageBasedOnStatAndBuffSkill, AoEDamageBasedOnStatAndBuffSkillData>();
        SkillKinds.Register<AoEDamageBasedOnStatAndRestoreEnergyByUniqueBuffsSkill, AoEDamageBasedOnStatAndRestoreEnergyByUniqueBuffsSkillData>();
        SkillKinds.Register<AoEDamageBasedOnStatAndStealEnergySkill, AoEDamageBasedOnStatAndStealEnergySkillData>();
        SkillKinds.Register<AoEDamageBasedOnStatAndStealStatSkill, AoEDamageBasedOnStatAndStealStatSkillData>();
        SkillKinds.Register<AoEDamageBasedOnStatAndUnitCountSkill, AoEDamageBasedOnStatAndUnitCountSkillData>();
        SkillKinds.Register<AoEDamageBasedOnStatSkill, AoEDamageBasedOnStatSkillData>();
        SkillKinds.Register<AoEHealBasedOnStatAndBuffSkill, AoEHealBasedOnStatAndBuffSkillData>();
        SkillKinds.Register<AoEHealBasedOnStatSkill, AoEHealBasedOnStatSkillData>();
        SkillKinds.Register<BasicAttackAoEModifierSkill, BasicAttackAoEModifierSkillData>();
        SkillKinds.Register<BasicAttackHitNumberDamageSkill, BasicAttackHitNumberDamageSkillData>();
        SkillKinds.Register<BonusDamageBasedOnStatRangeSkill, BonusDamageBasedOnStatRangeSkillData>();
        SkillKinds.Register<BonusDamageBasedOnStatSkill, BonusDamageBasedOnStatSkillData>();
        // Shares its behaviour with SpecialSkillBuffSkill below, which derives from it. This base
        // kind accepts the derived data class too, since that class extends
        // BuffBasedOnStatSkillData.
        SkillKinds.Register<BuffBasedOnStatSkill, BuffBasedOnStatSkillData>();
        SkillKinds.Register<BuffCountByBuffTagSkill, BuffCountByBuffTagSkillData>();
        SkillKinds.Register<BuffCountByUnitCountSkill, BuffCountByUnitCountSkillData>();
        // Its data class carries a comma list of buff ids or tags rather than the buff columns,
        // because the kind changes buffs that already stand on units and places none.
        SkillKinds.Register<BuffValueAndDurationModifierAtMaxStacksSkill, BuffValueAndDurationModifierAtMaxStacksSkillData>();
        SkillKinds.Register<ChainBasedOnStatSkill, ChainBasedOnStatSkillData>();
        SkillKinds.Register<ChainReactionSkill, ChainReactionSkillData>();
        SkillKinds.Register<ChangeSkillValueSkill, ChangeSkillValueSkillData>();
        SkillKinds.Register<CleanseBuffSkill, CleanseBuffSkillData>();
        SkillKinds.Register<DamageBasedOnStatAndBuffSkill, DamageBasedOnStatAndBuffSkillData>();
        SkillKinds.Register<DamageBasedOnStatAndChainSkill, DamageBasedOnStatAndChainSkillData>();
        SkillKinds.Register<DamageBasedOnStatSkill, DamageBasedOnStatSkillData>();
        SkillKinds.Register<DamageCapAndDealDamageSkill, DamageCapAndDealDamageSkillData>();
        // The data class adds no column to BuffColumnsSkillData, yet it must be the one named
        // here, as the skill's SetData casts to that very type.
        SkillKinds.Register<LeaderAuraBuffForElementSkill, LeaderAuraBuffForElementSkillData>();
        SkillKinds.Register<MindControlSkill, MindControlSkillData>();
        SkillKinds.Register<MultishotSkill, MultishotSkillData>();
        SkillKinds.Register<PassiveAoEDamageBasedOnStatSkill, PassiveAoEDamageBasedOnStatSkillData>();
        SkillKinds.Register<PreventBuffSkill, PreventBuffSkillData>();
        SkillKinds.Register<RangeBasedDamageSkill, RangeBasedDamageSkillData>();
        SkillKinds.Register<ReturnDamageSkill, ReturnDamageSkillData>();
        SkillKinds.Register<SacrificeSkill, SacrificeSkillData>();
        // The reverse of the pairing above does not hold: this kind checks for
        // SpecialSkillBuffSkillData before it calls its base, so plain BuffBasedOnStatSkillData
        // would be refused.
        SkillKinds.Register<SpecialSkillBuffSkill, SpecialSkillBuffSkillData>();
        // A kind built on TriggerKindSkill needs data that derives from TriggerSkillData, as
        // SpreadingBuffSkillData does, because the base casts to it and later takes the trigger
        // record from it.
        SkillKinds.Register<SpreadingBuffSkill, SpreadingBuffSkillData>();
        SkillKinds.Register<SuicideSkill, SuicideSkillData>();
        SkillKinds.Register<ThresholdBuffSkill, ThresholdBuffSkillData>();
        SkillKinds.Register<ThresholdBuffWithValueSkill, ThresholdBuffWithValueSkillData>();
        SkillKinds.Register<ThresholdEnableSkillSkill, ThresholdEnableSkillSkillData>();
        SkillKinds.Register<TriggerAddSkillSkill, TriggerAddSkillSkillData>();
        SkillKinds.Register<TriggerAoEDamageBasedOnBuffStackSkill, TriggerAoEDamageBasedOnBuffStackSkillData>();
        SkillKinds.Register<TriggerAoEDamageBasedOnStatAndBuffSkill, TriggerAoEDamageBasedOnStatAndBuffSkillData>();
        SkillKinds.Register<TriggerAoEDamageBasedOnStatSkill, TriggerAoEDamageBasedOnStatSkillData>();
        SkillKinds.Register<TriggerBuffSkill, TriggerBuffSkillData>();
        SkillKinds.Register<TriggerCleanseFriendAndHealBasedOnStacksSkill, TriggerCleanseFriendAndHealBasedOnStacksSkillData>();
        SkillKinds.Register<TriggerDisableSkillSkill, TriggerDisableSkillSkillData>();
        SkillKinds.Register<TriggerEnableSkillSkill, TriggerEnableSkillSkillData>();
        SkillKinds.Register<TriggerHealSkill, TriggerHealSkillData>();
        SkillKinds.Register<TriggerJumpStrikeSkill, TriggerJumpStrikeSkillData>();
        SkillKinds.Register<TriggerResurrectSkill, TriggerResurrectSkillData>();
        SkillKinds.Register<TriggerSetTriggerDelaySkill, TriggerSetTriggerDelaySkillData>();
        SkillKinds.Register<TriggerSkillSkill, TriggerSkillSkillData>();
        SkillKinds.Register<TriggerStealStatSkill, TriggerStealStatSkillData>();
        SkillKinds.Register<TriggerTransferBuffSkill, TriggerTransferBuffSkillData>();
        SkillKinds.Register<UnkillableSkill, UnkillableSkillData>();
    }
}
