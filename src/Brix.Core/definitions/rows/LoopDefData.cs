/*
 * Describes one loop and the player level and player stage it requires, kept as two separate
 * columns.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Loops".</summary>
public class LoopDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public int icon_id;
    public string name = "";
    public int req_player_level;
    public int req_player_stage;
    public int skip_stage;
}
