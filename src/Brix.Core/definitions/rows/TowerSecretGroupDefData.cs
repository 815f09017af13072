using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "TowerSecretGroups".</summary>
public class TowerSecretGroupDefData : Definition
{
    [PrimaryKey] public int def_id;
    public int min_floor;
    public int max_floor;
}
