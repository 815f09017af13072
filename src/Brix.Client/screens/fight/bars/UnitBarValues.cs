using System.Globalization;
using System.Text;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>What both kinds of unit bar draw from a unit: the hit points with the fake share, and the developer numbers.</summary>
public static class UnitBarValues
{
    /// <summary>The unit's hit points and maximum; a hero with a fake share (fake_hp) shows that part of the maximum on top of both.</summary>
    public static (double Hp, double HpMax) HitPoints(Unit unit, double fakeHpCoef)
    {
        ArgumentNullException.ThrowIfNull(unit);
        var hp = unit.GetTotalStatValue(StatName.Hp);
        var max = unit.GetTotalStatValue(StatName.MaxHp);
        if (fakeHpCoef > 0)
        {
            var extra = max / fakeHpCoef;
            hp += extra;
            max += extra;
        }

        return (hp, max);
    }

    /// <summary>The hero's id, hit points, energy and shield, one a line.</summary>
    public static string NumericText(UnitView? view, Unit? unit, bool hasSpecial)
    {
        var text = new StringBuilder();
        if (view?.GetHeroData() is { } hero)
        {
            text.Append(hero.GetDefinition().id).Append('\n');
        }

        if (unit != null)
        {
            var stats = unit.Stats;
            text.Append(((long)stats.Hp).ToString(CultureInfo.InvariantCulture)).Append('/').Append(((long)unit.GetTotalStatValue(StatName.MaxHp)).ToString(CultureInfo.InvariantCulture)).Append('\n');
            if (hasSpecial)
            {
                text.Append(((long)stats.Energy).ToString(CultureInfo.InvariantCulture)).Append('/').Append(((long)stats.EnergyMax).ToString(CultureInfo.InvariantCulture)).Append('\n');
            }

            var shield = unit.GetTotalStatValue(StatName.Shield);
            if (shield > 0.5)
            {
                text.Append(" (").Append(shield.ToString(CultureInfo.InvariantCulture)).Append(')');
            }
        }

        return text.ToString();
    }
}
