/*
 * Describes one blessing with its texts, weight, skills and targeting. The skill, group and
 * min_runs columns are kept as text, even where a number might be expected, so readers must parse
 * them.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "ExpeditionBlessings".</summary>
public class ExpeditionBlessingDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    public string name = "";
    public string icon = "";
    public string description = "";
    public string skills = "";
    public string skills_target = "";
    public string skill_target_modifier = "";
    public string skill_targeting = "";
    public int weight;
    public string type = "";
    public string groups = "";
    public string min_runs = "";
}
