using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "GuildLevel".</summary>
public class GuildLevelDefData : Definition
{
    public int def_id;
    [PrimaryKey] public int level;
    public long guild_xp;
    public int member_count;
}
