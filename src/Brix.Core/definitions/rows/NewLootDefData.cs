/*
 * Maps a loot type and type id to a name and two info texts; left_info_is_list tells how left_info
 * is to be read.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "NewLoot".</summary>
public class NewLootDefData : Definition
{
    [PrimaryKey] public int def_id;
    public string type = "";
    public string type_id = "";
    public string type_name = "";
    public string right_info = "";
    public string left_info = "";
    public bool left_info_is_list;
}
