/*
 * Describes one guild quest: its time, its two reward slots, the guild xp, and the columns on
 * stars, profession, element, power and slots.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "GuildQuests".</summary>
public class GuildQuestDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    public string name = "";
    public string difficulty = "";
    public int time_to_complete;
    public string reward_type_1 = "";
    public string reward_id_1 = "";
    public int reward_amount_1;
    public string reward_type_2 = "";
    public string reward_id_2 = "";
    public int reward_amount_2;
    public int guild_xp;
    /// <summary>
    /// Text here, unlike the whole number stars in HeroDefData, so the two cannot be compared
    /// without parsing.
    /// </summary>
    public string stars = "";
    public string profession = "";
    public string element = "";
    public double power;
    public int slots;
}
