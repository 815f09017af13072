/*
 * Gives one profession its name, its icon and the coefficient for weapon dps.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Professions".</summary>
public class ProfessionDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public float weapon_dps_coef;
    public string icon_asset = "";
    public string name = "";
}
