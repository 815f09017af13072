/*
 * Turns the text columns of a weapon row into typed values and keeps the result. Of runs the
 * private constructor only when the row object has no entry in the table yet. The constructor
 * parses profession and quality, then adds up to two bonus stats, grouped by stat.
 */
using System.Runtime.CompilerServices;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>What a "Weapons" row parses into: its bonus stats, profession and quality, parsed once per row.</summary>
public sealed class WeaponRows
{
    /// <summary>
    /// Keyed by the row object itself and held weakly, so a reloaded row is parsed afresh and an
    /// entry does not keep its row alive.
    /// </summary>
    private static readonly ConditionalWeakTable<WeaponDefData, WeaponRows> Parsed = new();

    private WeaponRows(WeaponDefData row, DefinitionsModel definitions)
    {
        ProfessionType = EnumText.Parse<ProfessionType>(row.profession, row.id_weapon + " ProfessionType: " + row.profession);
        QualityType = EnumText.Parse<WeaponQualityType>(row.quality, row.id_weapon + " WeaponQualityType: " + row.quality);
        AddStat(row.stat_1, row.stat_1_value, row.stat_1_value_is_percentage);
        AddStat(row.stat_2, row.stat_2_value, row.stat_2_value_is_percentage);

        void AddStat(string name, double value, bool isPercentage)
        {
            // An empty name means that the row has no bonus in this column.
            if (string.IsNullOrEmpty(name))
            {
                return;
            }

            var stat = EnumText.Parse<StatName>(name, row.id_weapon + " stat");
            var statRow = definitions.StatsDefModel.GetDefinition(name, false, true)!;
            // Both columns may name the same stat; the list then holds two entries in column
            // order, not their sum.
            if (!Stats.TryGetValue(stat, out var list))
            {
                list = new List<StatData>();
                Stats[stat] = list;
            }

            list.Add(new StatData(statRow, value, null, isPercentage));
        }
    }

    public Dictionary<StatName, List<StatData>> Stats { get; } = new();

    public ProfessionType ProfessionType { get; }

    public WeaponQualityType QualityType { get; }

    /// <summary>
    /// The result is shared by callers that pass the same row, so its Stats must not be changed.
    /// </summary>
    public static WeaponRows Of(WeaponDefData row, DefinitionsModel definitions) => Parsed.GetValue(row, r => new WeaponRows(r, definitions));
}
