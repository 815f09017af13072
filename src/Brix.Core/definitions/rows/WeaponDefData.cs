/*
 * Describes one weapon as raw columns: its combat values, up to two stats, its skills, and the
 * names of its assets and sounds. Stats, skills and quality are ids into other sheets, to be
 * looked up there.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Weapons".</summary>
public class WeaponDefData : Definition
{
    [DefinitionStringKey] public string? id_weapon;
    [PrimaryKey] public int def_id;
    public string name = "";
    public string tag = "";
    public string profession = "";
    public string icon = "";
    public long range;
    public string range_text = "";
    public long attack_speed;
    public string attack_speed_text = "";
    public float upgrade_cost_coef;
    /// <summary>
    /// Each stat takes three columns that belong together: the stat's id, its value, and whether
    /// that value is a percentage.
    /// </summary>
    [SheetRef(DefinitionId.Stats)] public string stat_1 = "";
    public double stat_1_value;
    public bool stat_1_value_is_percentage;
    [SheetRef(DefinitionId.Stats)] public string stat_2 = "";
    public double stat_2_value;
    public bool stat_2_value_is_percentage;
    public double energy_per_basic_attack;
    public double hit_chance;
    [SheetRef(DefinitionId.Skills)] public string basic_attack = "";
    [SheetRef(DefinitionId.Skills)] public string special_skill = "";
    /// <summary>
    /// A list of skill ids in one text, unlike the two single ids above; it is not split here.
    /// </summary>
    [SheetRef(DefinitionId.Skills, List = true)] public string passive_skills = "";
    [SheetRef(DefinitionId.WeaponQualities)] public string quality = "";
    public string prefab_main = "";
    public string prefab_back = "";
    public double projectile_speed;
    public double projectile_speed_special;
    public string sound_basic_attack = "";
    public string sound_special_attack = "";
}
