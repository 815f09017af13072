/*
 * Describes one element's look and its damage bonuses. Each opposing element has its own bonus
 * column, 0 when absent, so a new element needs both a row and a further column here.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Elements".</summary>
public class ElementDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string name = "";
    public string icon = "";
    public string background = "";
    public string full = "";
    public string frame = "";
    public string color = "";
    public string line_bg = "";
    public string stand_image = "";
    public float bonus_dmg_fire;
    public float bonus_dmg_water;
    public float bonus_dmg_metal;
    public float bonus_dmg_sun;
    public float bonus_dmg_moon;
}
