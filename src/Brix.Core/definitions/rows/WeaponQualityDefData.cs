/*
 * Sets the level cap, dps factor and artwork of one quality, which weapon rows refer to by its
 * string id.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "WeaponQualities".</summary>
public class WeaponQualityDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public int max_level;
    public float dps_coef;
    public string frame_asset = "";
    public string fill_asset = "";
}
