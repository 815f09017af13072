using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "PlayerLevel".</summary>
public partial class PlayerLevelDefData : Definition
{
    [PrimaryKey] public int level;
    public int def_id;
    public long xp;
    public string reward_type = "";
    public string reward_id = "";
    public long reward_amount;
}
