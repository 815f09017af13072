/*
 * Gives the xp and the single reward of one player level; level, not def_id, is the primary key.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "PlayerLevel".</summary>
public class PlayerLevelDefData : Definition
{
    public int def_id;
    [PrimaryKey] public int level;
    public long xp;
    public string reward_type = "";
    public string reward_id = "";
    public long reward_amount;
}
