namespace QuillMoor.FightCore;

/// <summary>
/// A group of columns that several kinds' data classes share, held as a public property of the data. The binder
/// finds a column it does not see on the data itself in such a group, so the row spells the column as before.
/// </summary>
public interface ISkillColumnGroup
{
    /// <summary>Converts the group's text columns once the row's values were bound.</summary>
    void Parse(string? rowId);
}
