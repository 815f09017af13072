/*
 * Holds the values for one weapon level, with a separate dps column for each of four rarities.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "WeaponLevels".</summary>
public class WeaponLevelDefData : Definition
{
    /// <summary>
    /// The level is itself the integer key, so SQLiteDataService.Max returns the highest level's
    /// row.
    /// </summary>
    [PrimaryKey] public int level;
    public int dps_common;
    public int dps_rare;
    public int dps_epic;
    public int dps_legendary;
    public int xp;
    public int xp_for_fuse;
    [SheetRef(DefinitionId.Currencies)] public string selling_currency = "";
    public long selling_price;
}
