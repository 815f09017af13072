/*
 * Ties the text code of a buff row to the class that carries it out, and checks the row's settings
 * against what that class reads. Registration runs by itself through a module initializer, which
 * calls four private methods that fill BuffKinds group by group. The check is a separate,
 * stateless switch over the same codes that returns a message instead of throwing for the faults
 * it knows. A new kind therefore needs a line in one of the groups, and a case in the switch only
 * if it cannot work with arbitrary settings.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace QuillMoor.FightCore;

/// <summary>
/// Registers every buff kind under its row code when the assembly loads, so a Buffs row naming a kind builds it
/// without any set-up call; and tells what a row lacks for its kind, so the row fails when the definitions load.
/// </summary>
public static class BuffKindCatalog
{
#pragma warning disable CA2255 // the registry must be filled before any row is parsed, whoever loads first
    /// <summary>
    /// The runtime calls this once, before other code of the module is used. The attribute demands
    /// a static, parameterless, non-generic method that returns void and is reachable from the
    /// whole module, so the signature has to keep that shape.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    public static void RegisterAll()
    {
        // Nothing scans the assembly for buff classes; a kind left out of these four groups is not
        // registered here.
        RegisterPeriodic();
        RegisterTargeting();
        RegisterProtective();
        RegisterDamageModifiers();
    }

    /// <summary>What a row of the kind lacks (a parameter its kind reads), or null when it has everything.</summary>
    public static string? FaultOf(string code, string? parameters, int tickRate)
    {
        // A missing parameter text is treated like an empty one, so the parser and the checks
        // below never receive null. Only the local variable changes, not the row.
        parameters ??= string.Empty;
        // Cases match the exact, case-sensitive class name, the same nameof text the kinds are
        // registered under, so renaming a class moves both together but also changes the code that
        // rows must use.
        switch (code)
        {
            case nameof(TickrateBuff):
                return tickRate > 0 ? null : "tick_rate must be above 0";
            case nameof(PoisonMultiplier):
                // The tick rate is tested before the parameters, so a row with both faults reports
                // only this one.
                if (tickRate <= 0)
                {
                    return "tick_rate must be above 0";
                }

                // The parsed multipliers are thrown away; the call is made only to see whether the
                // text parses. Using the kind's own parser keeps this check in step with what it
                // accepts.
                try
                {
                    PoisonMultiplier.ParseMultipliers(parameters);
                    return null;
                }
                catch (FormatException e)
                {
                    // Only a FormatException becomes the row's fault text; another exception type
                    // would pass through to the caller.
                    return e.Message;
                }

            case nameof(EnergyRestore):
                // Invariant culture makes the verdict independent of the machine's settings. A
                // sign and surrounding spaces are allowed, so " 50 " passes, while an empty text,
                // "5.5" and a number beyond the int range fail.
                return int.TryParse(parameters, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) ? null : "parameters must be a whole number, the energy bound";
            case nameof(AddToSkillDamage):
            case nameof(AddToSkillTriggerChance):
            case nameof(SkillTriggerChanceCoef):
            case nameof(SuperballCantBeDodged):
            case nameof(FrostBiteDealsDoubleDamageToFire):
                // Only a blank text is a fault; whether a skill with that id exists is not looked
                // up here.
                return string.IsNullOrWhiteSpace(parameters) ? "parameters must name a skill id" : null;
            // Kept apart from the cases above because its parameter names a buff, which changes
            // the message.
            case nameof(SkillDamageToWaterCoef):
                return string.IsNullOrWhiteSpace(parameters) ? "parameters must name a buff id" : null;
            // Null also comes back for a code that is not registered at all, so it does not prove
            // that the kind exists. BonusDamageToStatus lands here although it reads its
            // parameters, because an empty word list simply matches every target.
            default:
                return null;
        }
    }

    /// <summary>
    /// FaultOf checks the tick rate of two of these kinds; Shield has no case there.
    /// </summary>
    private static void RegisterPeriodic()
    {
        BuffKinds.Register<TickrateBuff>(nameof(TickrateBuff));
        BuffKinds.Register<PoisonMultiplier>(nameof(PoisonMultiplier));
        BuffKinds.Register<Shield>(nameof(Shield));
    }

    private static void RegisterTargeting()
    {
        BuffKinds.Register<BaseTargetingBuff>(nameof(BaseTargetingBuff));
        BuffKinds.Register<TargetingFarthest>(nameof(TargetingFarthest));
        BuffKinds.Register<TargetingBuffHighestDps>(nameof(TargetingBuffHighestDps));
        BuffKinds.Register<TargetingBuffLowestHp>(nameof(TargetingBuffLowestHp));
        BuffKinds.Register<TargetingBuffNearestRanger>(nameof(TargetingBuffNearestRanger));
        BuffKinds.Register<TargetingBuffNearestSupport>(nameof(TargetingBuffNearestSupport));
        BuffKinds.Register<TargetingBuffElementalAdvantage>(nameof(TargetingBuffElementalAdvantage));
        BuffKinds.Register<FocusSilencedAndThenStunned>(nameof(FocusSilencedAndThenStunned));
        BuffKinds.Register<ForceFocusOnSelf>(nameof(ForceFocusOnSelf));
    }

    private static void RegisterProtective()
    {
        // BlockDeadlyBlowAndHeal derives from BlockDeadlyBlow, yet it needs its own entry, since
        // each code is paired with one concrete class.
        BuffKinds.Register<BlockDeadlyBlow>(nameof(BlockDeadlyBlow));
        BuffKinds.Register<BlockDeadlyBlowAndHeal>(nameof(BlockDeadlyBlowAndHeal));
        BuffKinds.Register<CleanseAllNegative>(nameof(CleanseAllNegative));
        BuffKinds.Register<CleansePositiveBuffs>(nameof(CleansePositiveBuffs));
        BuffKinds.Register<CleanseOneNegative>(nameof(CleanseOneNegative));
        BuffKinds.Register<CleanseOnePositive>(nameof(CleanseOnePositive));
        BuffKinds.Register<DamageReceivedCapMaxHp>(nameof(DamageReceivedCapMaxHp));
        BuffKinds.Register<DamageReceivedTransfer>(nameof(DamageReceivedTransfer));
        // The only kind of this group with a case in FaultOf, which wants a whole number in its
        // parameters.
        BuffKinds.Register<EnergyRestore>(nameof(EnergyRestore));
        BuffKinds.Register<GuaranteedDodgeOnce>(nameof(GuaranteedDodgeOnce));
        BuffKinds.Register<Immune>(nameof(Immune));
        BuffKinds.Register<MaxHp>(nameof(MaxHp));
        BuffKinds.Register<NextHitHealAndCleanseThisBuff>(nameof(NextHitHealAndCleanseThisBuff));
        BuffKinds.Register<PreventPositiveBuffs>(nameof(PreventPositiveBuffs));
        BuffKinds.Register<Pushback>(nameof(Pushback));
        BuffKinds.Register<TrueDamage>(nameof(TrueDamage));
        BuffKinds.Register<Untargetable>(nameof(Untargetable));
    }

    /// <summary>
    /// The kinds whose parameters must name a skill or buff id are all registered here, so a new
    /// one of that sort also belongs in the matching case of FaultOf.
    /// </summary>
    private static void RegisterDamageModifiers()
    {
        BuffKinds.Register<AddToSkillDamage>(nameof(AddToSkillDamage));
        BuffKinds.Register<AddToSkillTriggerChance>(nameof(AddToSkillTriggerChance));
        BuffKinds.Register<SkillTriggerChanceCoef>(nameof(SkillTriggerChanceCoef));
        BuffKinds.Register<BasicBonusDamageCantBeMissedOrDodged>(nameof(BasicBonusDamageCantBeMissedOrDodged));
        BuffKinds.Register<BasicDealBonusDamageAndConsumeOneCharge>(nameof(BasicDealBonusDamageAndConsumeOneCharge));
        BuffKinds.Register<SkillDamageToWaterCoef>(nameof(SkillDamageToWaterCoef));
        BuffKinds.Register<SuperballCantBeDodged>(nameof(SuperballCantBeDodged));
        BuffKinds.Register<BonusCritChanceToHigherHp>(nameof(BonusCritChanceToHigherHp));
        BuffKinds.Register<BonusDamageBasedOnDebuffs>(nameof(BonusDamageBasedOnDebuffs));
        BuffKinds.Register<BonusDamageFromMissingHp>(nameof(BonusDamageFromMissingHp));
        BuffKinds.Register<BonusDamageFromMissingHpOnCritical>(nameof(BonusDamageFromMissingHpOnCritical));
        BuffKinds.Register<BonusDamageFromMissingHpOneHit>(nameof(BonusDamageFromMissingHpOneHit));
        BuffKinds.Register<BonusDamageFromTargetMaxHp>(nameof(BonusDamageFromTargetMaxHp));
        BuffKinds.Register<BonusDamageFromTargetMaxHpOneHit>(nameof(BonusDamageFromTargetMaxHpOneHit));
        BuffKinds.Register<BonusDamageToHigherArmor>(nameof(BonusDamageToHigherArmor));
        BuffKinds.Register<BonusDamageToHigherHp>(nameof(BonusDamageToHigherHp));
        BuffKinds.Register<BonusDamageToLowerHp>(nameof(BonusDamageToLowerHp));
        BuffKinds.Register<BonusDamageToStatus>(nameof(BonusDamageToStatus));
        BuffKinds.Register<FrostBiteDealsDoubleDamageToFire>(nameof(FrostBiteDealsDoubleDamageToFire));
        BuffKinds.Register<ShrapnelWounds>(nameof(ShrapnelWounds));
        BuffKinds.Register<SelfDamageOnBasicAttackBasedOnMaxHp>(nameof(SelfDamageOnBasicAttackBasedOnMaxHp));
        BuffKinds.Register<BonusSkillDamageForMissingRelativeHp>(nameof(BonusSkillDamageForMissingRelativeHp));
        BuffKinds.Register<BonusAtkSpeedToHigherArmor>(nameof(BonusAtkSpeedToHigherArmor));
    }
}
