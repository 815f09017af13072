/*
 * Maps each buff row's code to the class that implements it, and turns away rows their class could
 * not work with. RegisterAll takes a lock and runs the four group methods, which fill the table in
 * BuffKinds. CheckRows calls it first, because FaultOf asks that table whether a code is known
 * before looking at the kind's own parameters. FaultOf answers with a text or null, and CheckRows
 * turns the first text into an exception that carries the row's id and code.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// Registers every buff kind under its row code, and checks Buffs rows for what their kind needs before any
/// fight uses them, so a bad row fails when the definitions load, naming its id.
/// </summary>
public static class BuffKindCatalog
{
    /// <summary>
    /// Guards the flag and the whole registration run, so a thread that arrives midway waits and
    /// then finds the table complete.
    /// </summary>
    private static readonly object Lock = new();
    private static bool _registered;

    /// <summary>Registers every kind once; later calls do nothing.</summary>
    public static void RegisterAll()
    {
        lock (Lock)
        {
            if (_registered)
            {
                return;
            }

            RegisterPeriodic();
            RegisterTargeting();
            RegisterProtective();
            RegisterDamageModifiers();
            // Set last: if a registration throws, the flag stays false and the next call starts
            // again from the first group.
            _registered = true;
        }
    }

    /// <summary>Fails, naming the row, when a row's kind is unknown or lacks a parameter it needs.</summary>
    public static void CheckRows(IReadOnlyList<BuffData> rows)
    {
        // Must come before the checks, since FaultOf reports any code not yet registered as
        // unknown.
        RegisterAll();
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < rows.Count; i++)
        {
            ids.Add(rows[i].Id);
        }

        for (int i = 0; i < rows.Count; i++)
        {
            // Null means the row passes. The first fault throws, so rows after it are not examined
            // in that call.
            string? fault = FaultOf(rows[i], ids);
            if (fault != null)
            {
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Buffs row {0} ({1}): {2}", rows[i].Id, rows[i].Code, fault));
            }
        }
    }

    /// <summary>
    /// Returns the fault text alone, without the row's id, which CheckRows puts in front. The order
    /// of tests matters: past the registration test, a code that matches no case is still a known
    /// kind.
    /// </summary>
    private static string? FaultOf(BuffData row, HashSet<string> ids)
    {
        if (!BuffKinds.IsRegistered(row.Code))
        {
            return "no buff kind of that code";
        }

        // The labels are class names, compared exactly and with case, so renaming a kind's class
        // also changes the code its rows must carry.
        switch (row.Code)
        {
            case nameof(TickrateBuff):
                return row.TickRate > 0 ? null : "tick_rate must be above 0";
            case nameof(PoisonMultiplier):
                // Tested before the parameters, so a row wrong in both reports only its tick rate.
                if (row.TickRate <= 0)
                {
                    return "tick_rate must be above 0";
                }

                try
                {
                    // Called only to see whether the text parses; the result is dropped. A
                    // FormatException becomes the fault text below, while any other exception type
                    // leaves CheckRows without the row's id.
                    PoisonMultiplier.ParseMultipliers(row.Parameters);
                    return null;
                }
                catch (FormatException e)
                {
                    return e.Message;
                }

            case nameof(EnergyRestore):
                // The number itself is dropped. A sign and surrounding blanks are accepted, so "
                // -20 " passes, while "20.5", an empty or null text and a value outside the int
                // range are faults.
                return int.TryParse(row.Parameters, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) ? null : "parameters must be a whole number, the energy bound";
            case nameof(AddToSkillDamage):
            case nameof(AddToSkillTriggerChance):
            case nameof(SkillTriggerChanceCoef):
            case nameof(SuperballCantBeDodged):
            case nameof(FrostBiteDealsDoubleDamageToFire):
                // Null, empty and blank texts are faults; any other text passes, and the id is not
                // looked up here.
                return string.IsNullOrWhiteSpace(row.Parameters) ? "parameters must name a skill id" : null;
            case nameof(SkillDamageToWaterCoef):
                return string.IsNullOrWhiteSpace(row.Parameters) ? "parameters must name a buff id" : null;
            // Registered kinds without a case above pass whatever their parameters hold. A new
            // kind that reads parameters needs its own case to be checked at load.
            default:
                return null;
        }
    }

    /// <summary>
    /// In each registration the type argument and the name must be the same class, as nothing else
    /// ties the code to the type. A kind left out of these groups has its rows refused by FaultOf.
    /// The grouping is for readers only: Shield stands here, yet its tick rate is not checked.
    /// </summary>
    private static void RegisterPeriodic()
    {
        BuffKinds.Register<TickrateBuff>(nameof(TickrateBuff));
        BuffKinds.Register<PoisonMultiplier>(nameof(PoisonMultiplier));
        BuffKinds.Register<Shield>(nameof(Shield));
    }

    private static void RegisterTargeting()
    {
        BuffKinds.Register<TargetingFarthest>(nameof(TargetingFarthest));
        BuffKinds.Register<TargetingBuffHighestDps>(nameof(TargetingBuffHighestDps));
        BuffKinds.Register<TargetingBuffLowestHp>(nameof(TargetingBuffLowestHp));
        BuffKinds.Register<TargetingBuffNearestRanger>(nameof(TargetingBuffNearestRanger));
        BuffKinds.Register<TargetingBuffNearestSupport>(nameof(TargetingBuffNearestSupport));
        BuffKinds.Register<TargetingBuffElementalAdvantage>(nameof(TargetingBuffElementalAdvantage));
        BuffKinds.Register<FocusSilencedAndThenStunned>(nameof(FocusSilencedAndThenStunned));
        BuffKinds.Register<ForceFocusOnSelf>(nameof(ForceFocusOnSelf));
    }

    /// <summary>
    /// EnergyRestore is the one kind in this group with a case in FaultOf; rows of the others need
    /// only a known code.
    /// </summary>
    private static void RegisterProtective()
    {
        BuffKinds.Register<BlockDeadlyBlow>(nameof(BlockDeadlyBlow));
        BuffKinds.Register<BlockDeadlyBlowAndHeal>(nameof(BlockDeadlyBlowAndHeal));
        BuffKinds.Register<CleanseAllNegative>(nameof(CleanseAllNegative));
        BuffKinds.Register<CleansePositiveBuffs>(nameof(CleansePositiveBuffs));
        BuffKinds.Register<CleanseOneNegative>(nameof(CleanseOneNegative));
        BuffKinds.Register<CleanseOnePositive>(nameof(CleanseOnePositive));
        BuffKinds.Register<DamageReceivedCapMaxHp>(nameof(DamageReceivedCapMaxHp));
        BuffKinds.Register<DamageReceivedTransfer>(nameof(DamageReceivedTransfer));
        BuffKinds.Register<EnergyRestore>(nameof(EnergyRestore));
        BuffKinds.Register<GuaranteedDodgeOnce>(nameof(GuaranteedDodgeOnce));
        BuffKinds.Register<Immune>(nameof(Immune));
        BuffKinds.Register<MaxHp>(nameof(MaxHp));
        BuffKinds.Register<NextHitHealAndCleanseThisBuff>(nameof(NextHitHealAndCleanseThisBuff));
        BuffKinds.Register<PreventPositiveBuffs>(nameof(PreventPositiveBuffs));
        BuffKinds.Register<TrueDamage>(nameof(TrueDamage));
        BuffKinds.Register<Untargetable>(nameof(Untargetable));
    }

    /// <summary>
    /// Kinds here whose parameters name a skill or buff id also appear in FaultOf, as
    /// AddToSkillDamage does, so adding such a kind means changing both places.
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
    }
}
