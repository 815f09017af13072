/*
 * Fills the "Buffs" sheet with one row for each Row call in Write. A call gives only what differs
 * between buffs, and Row derives the linked columns, such as tags, effect direction and stack
 * type, so they cannot disagree. No strength or duration is stored in these rows: those come with
 * whoever hands the buff out, as the entries in KindPassives show. The ids are the link to those
 * entries, so a rename has to be made on both sides.
 */
namespace Brix.DataGen;

/// <summary>
/// Buff rows of the richer buff kinds (the row's code names the kind), each handed out by some hero's or
/// monster's skill: damage over time, shields, targeting, protection, cleansing and damage modifiers.
/// Rows whose parameters name a skill are placed only on the unit that has that skill.
/// </summary>
internal static class KindRows
{
    /// <summary>
    /// Adds straight to the sheets passed in and returns nothing. Row does not look for an id
    /// already present, so keep ids unique here and call this once per set of sheets.
    /// </summary>
    public static void Write(SheetSet sheets)
    {
        // Damage over time and shields; a burn or bleed stacks from several casters and hits.
        Row(sheets, "Burn", "TickrateBuff", false, "BuffBurn", stat: "Hp", tick: 1000, limit: 5);
        // The limit of 5 makes Row write "Stack" as the stack type. With the default limit of 1, a
        // new Bleed would be marked "Override" instead.
        Row(sheets, "Bleed", "TickrateBuff", false, "BuffBleed", stat: "Hp", tick: 1000, limit: 5);
        // The parameters hold three numbers, and the stack limit is also 3. The alchemist's
        // Contagion and Catalyst passives refer to this row by its id.
        Row(sheets, "Poison", "PoisonMultiplier", false, "BuffPoison", stat: "Hp", parameters: "1,1.5,2", tick: 1000, limit: 3);
        Row(sheets, "HolyShield", "Shield", true, "BuffShield", stat: "Shield");
        // The row sets only the cap of six stacks. The amount differs by giver: 0.04 from the
        // gladiator, 0.05 from the bard and the ogre king.
        Row(sheets, "Valor", "Buff", true, "BuffAttackUp", stat: "Dps", limit: 6);

        // Targeting preferences.
        Row(sheets, "HuntersMark", "TargetingBuffLowestHp", true, "BuffMark");
        Row(sheets, "EagleEye", "TargetingFarthest", true, "BuffMark");
        Row(sheets, "Bloodlust", "TargetingBuffHighestDps", true, "BuffMark");
        Row(sheets, "RangerHunt", "TargetingBuffNearestRanger", true, "BuffMark");
        Row(sheets, "HealerHunt", "TargetingBuffNearestSupport", true, "BuffMark");
        Row(sheets, "ElementSense", "TargetingBuffElementalAdvantage", true, "BuffElementBonus");
        Row(sheets, "Opportunist", "FocusSilencedAndThenStunned", true, "BuffMark");
        Row(sheets, "Provoke", "ForceFocusOnSelf", true, "BuffTaunt");

        // Protection, cleansing and control.
        Row(sheets, "LastStand", "BlockDeadlyBlow", true, "BuffUnkillable");
        // The stat column stays empty here, because the knight's passive names MaxHp itself when
        // it gives this buff.
        Row(sheets, "SecondWind", "BlockDeadlyBlowAndHeal", true, "BuffRegeneration");
        Row(sheets, "Purify", "CleanseAllNegative", true, "BuffBlessing");
        // The mummy's passive hands this out with value 0 and duration 0, so the code alone says
        // what it does.
        Row(sheets, "Remedy", "CleanseOneNegative", true, "BuffBlessing");
        Row(sheets, "Dispel", "CleansePositiveBuffs", false, "BuffCurse");
        Row(sheets, "Disenchant", "CleanseOnePositive", false, "BuffCurse");
        Row(sheets, "StoneSkin", "DamageReceivedCapMaxHp", true, "BuffArmorUp");
        Row(sheets, "Guardian", "DamageReceivedTransfer", true, "BuffShield");
        Row(sheets, "Inspire", "EnergyRestore", true, "BuffEnergyUp", parameters: "50");
        Row(sheets, "Blur", "GuaranteedDodgeOnce", true, "BuffDodge");
        // Dispellable is switched off here and on BloodPrice; the other rows keep the default of
        // true.
        Row(sheets, "DivineShield", "Immune", true, "BuffShield", dispellable: false);
        Row(sheets, "Vigor", "MaxHp", true, "BuffUp");
        // Positive, yet it stacks up to three, unlike the neighbouring protection rows, which
        // override.
        Row(sheets, "Lifebloom", "NextHitHealAndCleanseThisBuff", true, "BuffHealOverTime", limit: 3);
        Row(sheets, "Hex", "PreventPositiveBuffs", false, "BuffCurse");
        Row(sheets, "Knockback", "Pushback", false, "BuffPushed");
        // Marked positive because the attacker holds it: the skeleton's passive puts it on the
        // skeleton itself, not on its victim.
        Row(sheets, "Sunder", "TrueDamage", true, "BuffAttackUp");
        Row(sheets, "Vanish", "Untargetable", true, "BuffDodge");

        // Damage modifiers of the holder's hits.
        Row(sheets, "Empower", "AddToSkillDamage", true, "BuffAttackUp", parameters: "sp_sorceress");
        // Names the same skill as Empower, and the sorceress receives both from a single passive,
        // so a change to that skill's id must reach both rows.
        Row(sheets, "GuidedOrb", "SuperballCantBeDodged", true, "BuffMark", parameters: "sp_sorceress");
        // Points at a passive by its numbered id. Reordering the slinger's passives would leave
        // this text naming a different one.
        Row(sheets, "SteadyAim", "AddToSkillTriggerChance", true, "BuffCritUp", parameters: "ps_slinger_2");
        // Depends on the stormcaller's passive numbering in the same way.
        Row(sheets, "Overcharge", "SkillTriggerChanceCoef", true, "BuffEnergyUp", parameters: "ps_stormcaller_2");
        Row(sheets, "FrostBite", "FrostBiteDealsDoubleDamageToFire", true, "BuffFreeze", parameters: "sp_frost_mage");
        Row(sheets, "Rust", "SkillDamageToWaterCoef", true, "BuffMark", parameters: "Rust");
        Row(sheets, "TrueStrike", "BasicBonusDamageCantBeMissedOrDodged", true, "BuffCritUp");
        Row(sheets, "PowderCharge", "BasicDealBonusDamageAndConsumeOneCharge", true, "BuffAttackUp");
        // Sets a stat as well as a code, unlike the other bonus rows after it up to Fury. The
        // dwarf gives it with a value of 0.15.
        Row(sheets, "GiantSlayer", "BonusCritChanceToHigherHp", true, "BuffCritUp", stat: "CritChance");
        Row(sheets, "Exploit", "BonusDamageBasedOnDebuffs", true, "BuffAttackUp");
        Row(sheets, "BloodRage", "BonusDamageFromMissingHp", true, "BuffAttackUp");
        Row(sheets, "Executioner", "BonusDamageFromMissingHpOnCritical", true, "BuffCritUp");
        Row(sheets, "Finisher", "BonusDamageFromMissingHpOneHit", true, "BuffMark");
        Row(sheets, "Titanbane", "BonusDamageFromTargetMaxHp", true, "BuffAttackUp");
        Row(sheets, "HeavyBlow", "BonusDamageFromTargetMaxHpOneHit", true, "BuffAttackUp");
        Row(sheets, "Crusher", "BonusDamageToHigherArmor", true, "BuffAttackUp");
        Row(sheets, "Underdog", "BonusDamageToHigherHp", true, "BuffAttackUp");
        Row(sheets, "Bully", "BonusDamageToLowerHp", true, "BuffAttackUp");
        // The parameter is the status to match, not a skill id as in the rows for single skills
        // above.
        Row(sheets, "TankBuster", "BonusDamageToStatus", true, "BuffMark", parameters: "Warrior");
        // Negative because it sits on the one being hit: the zombie's passive places it on its
        // target for 5000, and up to three can stack.
        Row(sheets, "Shrapnel", "ShrapnelWounds", false, "BuffBleed", limit: 3);
        Row(sheets, "BloodPrice", "SelfDamageOnBasicAttackBasedOnMaxHp", false, "BuffBleed", dispellable: false);
        Row(sheets, "Desperation", "BonusSkillDamageForMissingRelativeHp", true, "BuffAttackUp");
        Row(sheets, "Fury", "BonusAtkSpeedToHigherArmor", true, "BuffSpeedUp");
        // Uses the plain "Buff" code like Valor, but on AtkSpeed and with the default limit of 1,
        // so it overrides rather than stacks.
        Row(sheets, "FuryAtkSpeed", "Buff", true, "BuffSpeedUp", stat: "AtkSpeed");
    }

    /// <summary>
    /// The optional arguments describe the commonest row: no stat, no parameters, no ticking, one
    /// stack, dispellable. Pass them by name, since several share a type and a swapped pair would
    /// still compile.
    /// </summary>
    private static void Row(SheetSet sheets, string id, string code, bool positive, string icon, string stat = "", string parameters = "", int tick = 0, int limit = 1, bool dispellable = true)
    {
        // The positive flag drives three columns and the limit drives two. Burn, with false and 5,
        // becomes "Negative", is_positive false, "DebuffDown", "Stack" and 5; Blur, with true and
        // the default limit, becomes "Positive", true, "BuffUp", "Override" and 1. The tooltip
        // reuses the id, so renaming a buff changes its tooltip entry too.
        sheets.Add("Buffs").Set("id", id).Set("type", "Buff").Set("code", code).Set("tags", positive ? "Positive" : "Negative")
            .Set("is_positive", positive).Set("dispellable", dispellable).Set("stat", stat).Set("parameters", parameters).Set("icon", icon)
            .Set("effect_target", positive ? "BuffUp" : "DebuffDown").Set("tick_rate", tick)
            .Set("stack_type", limit > 1 ? "Stack" : "Override").Set("stack_limit", limit).Set("tooltip", id);
    }
}
