using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>One fighter's line in a fight's statistics: the hero and the three values of that wave.</summary>
public sealed record FightStatsRow(UnitData Unit, IHeroDataReadOnly? Hero, double Damage, double DamageReceived, double Healing)
{
    /// <summary>The rows of one side of fight <paramref name="waveId"/> (from 1); a fighter without a value for that wave is left out.</summary>
    public static List<FightStatsRow> For(IReadOnlyList<UnitData> units, IReadOnlyList<IHeroDataReadOnly> heroes, int waveId)
    {
        var rows = new List<FightStatsRow>();
        var i = waveId - 1;
        foreach (var unit in units)
        {
            if (unit.DamageDealt.Count <= i || unit.DamageDealt[i] < 0)
            {
                continue;
            }

            var hero = heroes.FirstOrDefault(h => h.InstId == unit.InstId);
            rows.Add(new FightStatsRow(unit, hero, unit.DamageDealt[i], At(unit.DamageReceived, i), At(unit.HealingDealt, i)));
        }

        return rows;
    }

    private static double At(List<double> values, int i) => i < values.Count ? values[i] : 0;
}
