/*
 * Maps each Buffs row field by field into a BuffData, with the factory holding the built objects
 * under the row's id. A null id becomes an empty string, and a blank code falls back to "Buff".
 */
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>Turns Buffs rows into the fight-side buff data, cached per fight factories.</summary>
public static class BuffRows
{
    public static BuffData GetBuffData(this BuffDataFactory factory, BuffDefData row) =>
        factory.GetOrAdd(row.id ?? string.Empty, row, Build);

    public static BuffData Build(BuffDefData row) => new(
        row.id ?? string.Empty,
        row.type,
        string.IsNullOrEmpty(row.code) ? "Buff" : row.code,
        Words(row.tags),
        row.effect_caster,
        row.effect_target,
        row.is_cc,
        row.is_positive,
        row.dispellable,
        row.stat,
        row.stack_type,
        row.tick_rate,
        row.stack_limit,
        row.parameters,
        row.refresh_stack_count_on_new_stack,
        Words(row.children_buffs));

    /// <summary>
    /// Null text counts as empty; the set drops repeated words and compares them case-sensitively.
    /// </summary>
    private static HashSet<string> Words(string text) => new(ParseUtils.GetArrayFromCommaString(text ?? string.Empty, false), StringComparer.Ordinal);
}
