/*
 * Turns an item definition's comma-separated stat names and values into typed stats and caches the
 * result per row. Callers go through Of, which runs the private constructor when the row has no
 * entry yet. The constructor fills Stats first, because the three shortcut values are looked up in
 * it afterwards. A malformed row throws, so no half-filled instance reaches the cache.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>The stats of an "Items" row: names paired with whole values by position; armor is a percentage.</summary>
public sealed class ItemRows
{
    /// <summary>
    /// Keyed weakly by the row object itself, so the cache does not keep a definition row alive.
    /// </summary>
    private static readonly ConditionalWeakTable<ItemDefData, ItemRows> Parsed = new();

    private ItemRows(ItemDefData row, DefinitionsModel definitions)
    {
        var names = row.stat_id.Split(',');
        var values = row.stat_value.Split(',');
        // Pairs stop at the shorter list: three names with two values give two stats.
        for (var i = 0; i < names.Length && i < values.Length; i++)
        {
            var stat = EnumText.Parse<StatName>(names[i], "Items " + row.id + " stat_id");
            var statRow = definitions.StatsDefModel.GetDefinition(names[i], false, true)!;
            // A leading sign is accepted, but "1.5" or " 5" is rejected.
            if (!long.TryParse(values[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                throw new FormatException("Items " + row.id + ": stat value is not a whole number: " + values[i]);
            }

            if (!Stats.TryAdd(stat, new StatData(statRow, value, null, stat == StatName.Armor)))
            {
                throw new FormatException("Items " + row.id + ": stat named twice: " + names[i]);
            }
        }

        Armor = Stats.TryGetValue(StatName.Armor, out var armor) ? armor.Value : 0;
        Hp = Stats.TryGetValue(StatName.Hp, out var hp) ? hp.Value : 0;
        Dps = Stats.TryGetValue(StatName.Dps, out var dps) ? dps.Value : 0;
        Type = EnumText.Parse<ItemType>(row.type, "Items " + row.id + " type");
    }

    /// <summary>In the order of the row's stat names.</summary>
    public Dictionary<StatName, StatData> Stats { get; } = new();

    public double Armor { get; }

    public double Hp { get; }

    public double Dps { get; }

    public ItemType Type { get; }

    /// <summary>
    /// The definitions are used only when the row is first parsed; later calls return the cached
    /// instance.
    /// </summary>
    public static ItemRows Of(ItemDefData row, DefinitionsModel definitions) => Parsed.GetValue(row, r => new ItemRows(r, definitions));
}
