namespace QuillMoor.FightCore;

/// <summary>Stateless helpers of the fight core: lanes, armor, trigger status tests, guarded enum parsing.</summary>
public static class FightUtils
{
    /// <summary>The enumeration member named <paramref name="value"/>; null, empty and padded texts are errors naming <paramref name="id"/>.</summary>
    public static T ToEnum<T>(string? value, string? id = null)
        where T : struct, Enum => EnumParsing.ToEnum<T>(value, id);

    /// <summary>As <see cref="ToEnum{T}(string?, string?)"/> with the id <paramref name="id"/> + <paramref name="field"/>, built only when parsing fails.</summary>
    public static T ToEnum<T>(string? value, string? id, string field)
        where T : struct, Enum => TryToEnum<T>(value, out var parsed) ? parsed : EnumParsing.ToEnum<T>(value, id + field);

    /// <summary>As <see cref="ToEnum{T}(string?, string?)"/> with the id <paramref name="kind"/> + <paramref name="id"/> + <paramref name="field"/>, built only when parsing fails.</summary>
    public static T ToEnum<T>(string? value, string kind, string? id, string field)
        where T : struct, Enum => TryToEnum<T>(value, out var parsed) ? parsed : EnumParsing.ToEnum<T>(value, kind + id + field);

    /// <summary>True for an empty text and for a text whose first or last character is white space.</summary>
    public static bool StartsOrEndsWithWhitespace(string s) => EnumParsing.StartsOrEndsWithWhitespace(s);

    /// <summary>The lane of a squad position for 0, 3 or 5 lanes.</summary>
    public static int GetLineForSquadPositionIndex(int squadPositionIndex, int lines)
    {
        var m = lines == 0 ? 0 : squadPositionIndex % lines;
        switch (lines)
        {
            case 0:
                return 0;
            case 3:
                return m switch
                {
                    0 => 2,
                    1 => 1,
                    2 => 0,
                    _ => 0,
                };
            case 5:
                return m switch
                {
                    0 => 4,
                    1 => 2,
                    2 => 1,
                    3 => 0,
                    4 => 3,
                    _ => 0,
                };
            default:
                throw new ArgumentException("FightUtils.GetLineForSquadPositionIndex unhandled number of lines: " + lines);
        }
    }

    /// <summary>
    /// Damage reduction of armor in percent (0 up to just under 75). Evaluated in the written order;
    /// Math.Pow and Math.Exp are the runtime's, shared by client and server.
    /// </summary>
    public static float CalculateArmorReduction(double armor, double starCoef, int stars, double advanceCoef, int level) =>
        CalculateArmorReduction(armor, ArmorStarPower(starCoef, stars), advanceCoef, ArmorLevelPower(level));

    /// <summary>The armor curve's power of the stars, fixed for a unit: a caller may keep it between hits.</summary>
    public static double ArmorStarPower(double starCoef, int stars) => Math.Pow(starCoef, stars - 1);

    /// <summary>The armor curve's power of the level, fixed for a unit: a caller may keep it between hits.</summary>
    public static double ArmorLevelPower(int level) => Math.Pow(level + 15, 2.87);

    /// <summary>The damage reduction from the two powers of <see cref="ArmorStarPower"/> and <see cref="ArmorLevelPower"/>.</summary>
    public static float CalculateArmorReduction(double armor, double starPower, double advanceCoef, double levelPower)
    {
        var a = armor < 0 ? 0 : armor;
        var x = (1 / advanceCoef) * (a / starPower) / 1.5 / levelPower * 137940;
        var r = x < 100
            ? Math.Pow(x, 0.8) * 0.5023773
            : (Math.Exp(x * -0.002909091) * -73.57036) + 75;
        return (float)r;
    }

    /// <summary>The value when it is above 0, else 0 (also for not-a-number).</summary>
    public static double CapCoef(double value) => value > 0 ? value : 0;

    /// <summary>Whether a unit satisfies every text of a status set; empty or {"None"} holds for all.</summary>
    public static bool IsTriggerStatusValid(Unit unit, IReadOnlyCollection<string>? statuses)
    {
        if (statuses == null || statuses.Count == 0)
        {
            return true;
        }

        if (statuses.Count == 1 && statuses.Contains("None"))
        {
            return true;
        }

        var result = true;
        foreach (var text in statuses)
        {
            result &= IsStatusTextValid(unit, text);
        }

        return result;
    }

    /// <summary>The "MoreHp" comparison of a source and a target; the other texts are tested by callers.</summary>
    public static bool IsTriggerStatusValid(Unit source, IReadOnlyCollection<string>? sourceStatus, Unit target, IReadOnlyCollection<string>? targetStatus)
    {
        var sourceHp = source.Stats.Hp;
        var targetHp = target.Stats.Hp;
        if (sourceStatus != null && sourceStatus.Contains("MoreHp") && sourceHp < targetHp)
        {
            return false;
        }

        if (targetStatus != null && targetStatus.Contains("MoreHp") && sourceHp > targetHp)
        {
            return false;
        }

        return true;
    }

    /// <summary>Whether the unit satisfies one status word (element, profession, state, leader, or a buff id or tag).</summary>
    public static bool IsStatusTextValid(Unit unit, string text)
    {
        var status = unit.Status;
        return text switch
        {
            "Water" => unit.ElementType == ElementType.Water,
            "Fire" => unit.ElementType == ElementType.Fire,
            "Metal" => unit.ElementType == ElementType.Metal,
            "Sun" => unit.ElementType == ElementType.Sun,
            "Moon" => unit.ElementType == ElementType.Moon,
            "Warrior" => unit.ProfessionType == ProfessionType.Warrior,
            "Ranger" => unit.ProfessionType == ProfessionType.Ranger,
            "Mage" => unit.ProfessionType == ProfessionType.Mage,
            "Support" => unit.ProfessionType == ProfessionType.Support,
            "Silenced" => status.IsSilenced,
            "Taunted" => status.IsTaunted,
            "Stunned" => status.IsStunned,
            "Frozen" => status.IsFrozen,
            "Feared" => status.IsFeared,
            "Rooted" => status.IsRooted,
            "Leader" => unit.Data.SquadPositionIndex == Fight.LEADER_SQUAD_SLOT,
            "MoreHp" => true,
            "None" => false,
            _ => status.HasTag(text),
        };
    }

    // Performance: skills parse their columns every time they are handed out, and the error text of a
    // column (its skill id and name) is only needed when a column does not parse. Empty and padded texts are
    // no member names, so they fail here and get their error from the plain form.
    private static bool TryToEnum<T>(string? value, out T parsed)
        where T : struct, Enum
    {
        parsed = default;
        return value != null && EnumCache<T>.TryToEnum(value, out parsed);
    }
}
