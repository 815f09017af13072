/*
 * Describes one daily quest: its objective with a count, a single reward, a stage range and the
 * prelink columns. Types and targets stay raw text here, so a misspelt one is not caught by this
 * class.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "DailyQuests".</summary>
public class DailyQuestDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string type = "";
    public bool is_main;
    public string icon = "";
    public string objective_type = "";
    public string objective_target = "";
    public int objective_count;
    public string loca = "";
    public bool loca_argument;
    public string reward_type = "";
    public string reward_id = "";
    public int reward_amount;
    public int min_stage;
    public int max_stage;
    public string use_prelink = "";
    public string prelink_loop = "";
    public string prelink_properties = "";
}
