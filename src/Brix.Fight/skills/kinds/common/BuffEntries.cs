namespace QuillMoor.FightCore;

/// <summary>Reads a row's buff columns (<see cref="BuffColumns"/>) for the kinds that place buffs.</summary>
public static class BuffEntries
{
    /// <summary>One entry per id; every other column needs an entry for each id, else the row fails.</summary>
    public static BuffSkillData[] Parse(IBuffColumns c, string? rowId) => c.Buffs.ToEntries(rowId);

    /// <summary>The row's distribution; parsed when a kind binds its buff component.</summary>
    public static BuffDistribution Distribution(IBuffColumns c, string? rowId) => c.Buffs.Distribution(rowId);

    /// <summary>A buff component bound to the row's entries and distribution.</summary>
    public static void Bind(BuffComponent component, Skill skill, IBuffColumns c, string? rowId) =>
        component.Init(skill, c.Buffs.BuffSkillDatas, c.Buffs.BuffDistribution, rowId);
}
