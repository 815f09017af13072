using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "PlayerSquads".</summary>
public partial class PlayerSquadDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string squad = "";
    public int position;
    public string hero_type = "";
    public string slot_type = "";
    public int unlock_level;
    public int unlock_stage;
}
