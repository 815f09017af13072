using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "WeaponStorageLevels".</summary>
public class WeaponStorageLevelData : Definition
{
    public int id;
    [PrimaryKey] public int level;
    public int capacity;
    public string price_id = "";
    public long price_amount;
}
