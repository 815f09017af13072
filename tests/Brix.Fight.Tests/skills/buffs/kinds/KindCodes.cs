/*
 * Holds the kind codes that the row loading test walks through, building a complete row for each,
 * parsing it and asking the registry whether the code is known.
 */
namespace Brix.Fights.Tests.Skills.Buffs.Kinds;

/// <summary>Every buff kind code the definitions may name.</summary>
internal static class KindCodes
{
    /// <summary>
    /// When adding a code, check that test's parameters too: it passes "basic" unless the code has
    /// its own case, as PoisonMultiplier has with "1,2" and EnergyRestore with "20". A kind that
    /// reads a number or a list needs such a case, or parsing its row will throw. A code listed
    /// here but not registered fails with its name as the message.
    /// </summary>
    public static readonly string[] All =
    {
        "Buff", "CustomBuff", "TickrateBuff", "PoisonMultiplier", "Shield",
        "BaseTargetingBuff", "TargetingFarthest", "TargetingBuffHighestDps", "TargetingBuffLowestHp", "TargetingBuffNearestRanger",
        "TargetingBuffNearestSupport", "TargetingBuffElementalAdvantage", "FocusSilencedAndThenStunned", "ForceFocusOnSelf",
        "BlockDeadlyBlow", "BlockDeadlyBlowAndHeal", "CleanseAllNegative", "CleanseOneNegative", "CleanseOnePositive", "CleansePositiveBuffs",
        "DamageReceivedCapMaxHp", "DamageReceivedTransfer", "EnergyRestore", "GuaranteedDodgeOnce", "Immune", "MaxHp",
        "NextHitHealAndCleanseThisBuff", "PreventPositiveBuffs", "Pushback", "TrueDamage", "Untargetable",
        "AddToSkillDamage", "AddToSkillTriggerChance", "BasicBonusDamageCantBeMissedOrDodged", "BasicDealBonusDamageAndConsumeOneCharge",
        "BonusAtkSpeedToHigherArmor", "BonusCritChanceToHigherHp", "BonusDamageBasedOnDebuffs", "BonusDamageFromMissingHp",
        "BonusDamageFromMissingHpOnCritical", "BonusDamageFromMissingHpOneHit", "BonusDamageFromTargetMaxHp", "BonusDamageFromTargetMaxHpOneHit",
        "BonusDamageToHigherArmor", "BonusDamageToHigherHp", "BonusDamageToLowerHp", "BonusDamageToStatus", "BonusSkillDamageForMissingRelativeHp",
        "FrostBiteDealsDoubleDamageToFire", "SelfDamageOnBasicAttackBasedOnMaxHp", "ShrapnelWounds", "SkillDamageToWaterCoef",
        "SkillTriggerChanceCoef", "SuperballCantBeDodged",
    };
}
