/*
 * Holds the base data of one hero species: its profession and element, the coefficients of its
 * stats, its skills and weapon, its looks and its display switches. Other sheets point here with
 * SheetRef and DefinitionId.Heroes.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Heroes": one hero species. The heroes feature adds its parse.</summary>
public class HeroDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string name = "";
    public string loop = "";
    public string tag = "";
    public string profession = "";
    public string element = "";
    public double range;
    public double damage_limit;
    public double attack_speed;
    public float critical_coef;
    public float critical_chance;
    public float dps_coef;
    public float hp_coef;
    /// <summary>
    /// List = true marks this column and leader_aura as several Skills ids in one string, while
    /// weapon_id below names a single Weapons row.
    /// </summary>
    [SheetRef(DefinitionId.Skills, List = true)] public string skills = "";
    [SheetRef(DefinitionId.Skills, List = true)] public string leader_aura = "";
    public long movement_speed;
    public string movement_speed_text = "";
    public int stars;
    public int tier;
    public float armor_coef;
    public float magic_resist_coef;
    public float cc_resist;
    public float dodge_chance;
    public float hit_chance;
    public float scale;
    public int fragments_to_summon;
    public string icon = "";
    public string enemy_icon = "";
    public string elemental_eyes_icon = "";
    [SheetRef(DefinitionId.Weapons)] public string weapon_id = "";
    public string animation = "";
    public string sound = "";
    public float despawn_delay;
    /// <summary>
    /// Both switches are negative: false, the default, leaves the health bar and the damage numbers
    /// on.
    /// </summary>
    public bool hp_bar_disabled;
    public bool dmg_numbers_disabled;
    public double fake_hp;
    public long dps_score;
    public long hp_score;
    public long armor_score;
}
