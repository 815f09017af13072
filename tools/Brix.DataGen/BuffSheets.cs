namespace Brix.DataGen;

/// <summary>
/// The buff rows: crowd control, stat changes and the rows the fight code looks up by name, all of the base
/// kind "Buff", which counts its value into its stat; the rows of the other kinds are in <see cref="KindRows"/>.
/// </summary>
internal static class BuffSheets
{
    public static void Write(SheetSet sheets)
    {
        // Rows looked up by name by the skill kinds. The damage companion of attack-speed buffs is never shown.
        Stat(sheets, "SilentDpsBuff", "Dps", true, HiddenIcon, "Override");
        Stat(sheets, "StatSteal", "Dps", false, "BuffLifeSteal", "Stack");
        Stat(sheets, "StatGain", "Dps", true, "BuffAttackUp", "Stack");

        Stat(sheets, "AttackUp", "Dps", true, "BuffAttackUp", "Override");
        Stat(sheets, "AttackDown", "Dps", false, "BuffAttackDown", "Override");
        Stat(sheets, "ArmorUp", "Armor", true, "BuffArmorUp", "Override");
        Stat(sheets, "ArmorDown", "Armor", false, "BuffArmorDown", "Override");
        Stat(sheets, "Haste", "AtkSpeed", true, "BuffSpeedUp", "Override");
        Stat(sheets, "Slow", "MoveSpeed", false, "BuffSpeedDown", "Override");
        Stat(sheets, "CritUp", "CritChance", true, "BuffCritUp", "Override");
        Stat(sheets, "DodgeUp", "DodgeChance", true, "BuffDodge", "Override");
        Stat(sheets, "LeaderAura", "Dps", true, "BuffLeader", "Override");

        Control(sheets, "Stun", "Stun", "BuffStun", "Stun");
        Control(sheets, "Freeze", "Freeze", "BuffFreeze", "Freeze");
        Control(sheets, "Silence", "Silence", "BuffSilence", string.Empty);
        Control(sheets, "Fear", "Fear", "BuffFear", string.Empty);
        Control(sheets, "Root", "Root", "BuffSpeedDown", string.Empty);
        Control(sheets, "Blind", "Blind", "BuffCurse", string.Empty);
        Control(sheets, "Taunt", "Taunt", "BuffTaunt", string.Empty);
        Control(sheets, "Push", "Push", "BuffPushed", string.Empty);
        Control(sheets, "Pull", "Pull", "BuffPulled", string.Empty);
        KindRows.Write(sheets);
    }

    /// <summary>The icon text that unit bars skip: the buff has neither an icon nor an effect.</summary>
    private const string HiddenIcon = "HIDDEN";

    private static void Stat(SheetSet sheets, string id, string stat, bool positive, string icon, string stackType)
    {
        sheets.Add("Buffs").Set("id", id).Set("type", "Buff").Set("code", "Buff").Set("tags", positive ? "Positive" : "Negative")
            .Set("is_positive", positive).Set("dispellable", id != "SilentDpsBuff").Set("stat", stat).Set("icon", icon)
            .Set("effect_target", icon.Length == 0 || icon == HiddenIcon ? string.Empty : positive ? "BuffUp" : "DebuffDown")
            .Set("stack_type", stackType).Set("stack_limit", stackType == "Stack" ? 10 : 1).Set("tooltip", id);
    }

    private static void Control(SheetSet sheets, string id, string type, string icon, string effect)
    {
        sheets.Add("Buffs").Set("id", id).Set("type", type).Set("code", "Buff").Set("tags", "CC,Negative").Set("is_cc", true)
            .Set("dispellable", true).Set("icon", icon).Set("effect_target", effect).Set("stack_type", "Override").Set("stack_limit", 1).Set("tooltip", id);
    }
}
