using System.Globalization;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>The styles and texts of the numbers that fly off fighters.</summary>
public static class FlyingTextFormat
{
    public const string Normal = "FlyingText Normal";
    public const string Bonus = "FlyingText Bonus";
    public const string Reduced = "FlyingText Reduced";
    public const string CritNormal = "FlyingText Crit Normal";
    public const string CritBonus = "FlyingText Crit Bonus";
    public const string CritReduced = "FlyingText Crit Reduced";
    public const string Heal = "FlyingText Heal";
    public const string CritHeal = "FlyingText Heal Crit";
    public const string Skill = "FlyingText Normal Skill";
    public const string CritSkill = "FlyingText Crit Normal Skill";
    public const string PassiveSkill = "FlyingText PassiveSkill";
    public const string CritPassiveSkill = "FlyingText Crit PassiveSkill";
    public const string Shield = "FlyingText Shield";
    public const string BonusEnergy = "FlyingText BonusEnergy";

    private static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    /// <summary>By element bonus (above 1, below 1, exactly 1), then a special or passive skill overrides it.</summary>
    public static string DamageStyle(DamageResult result, Skill? skill)
    {
        var crit = result.IsCritical;
        if (skill is ISpecialSkill)
        {
            return crit ? CritSkill : Skill;
        }

        if (skill is IPassiveSkill)
        {
            return crit ? CritPassiveSkill : PassiveSkill;
        }

        return result.ElementBonus > 1 ? (crit ? CritBonus : Bonus) : result.ElementBonus < 1 ? (crit ? CritReduced : Reduced) : (crit ? CritNormal : Normal);
    }

    /// <summary>"-" and the damage rounded half up, "!" when critical.</summary>
    public static string DamageText(DamageResult result) =>
        "-" + ((long)(result.FinalDamage + 0.5)).ToString(CultureInfo.InvariantCulture) + (result.IsCritical ? "!" : "");

    public static string HealText(double finalHeal, bool isCritical) => "+" + Amount(finalHeal) + (isCritical ? "!" : "");

    public static string ShieldText(double shieldDamage) => "-" + Amount(shieldDamage);

    public static string BonusEnergyText(int bonusEnergy) =>
        (bonusEnergy > 0 ? "+" : "") + bonusEnergy.ToString(CultureInfo.InvariantCulture) + " Energy";

    // Rounded half up and printed as a general floating value, as heals and shields are.
    private static string Amount(double value) => ((double)(long)(value + 0.5)).ToString("G15", EnUs);
}
