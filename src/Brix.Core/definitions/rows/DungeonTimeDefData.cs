using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "DungeonTimes".</summary>
public class DungeonTimeDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string dungeon_type = "";
    public string start_day = "";
    public string start_time = "";
    public int duration;
    public string name = "";
    public string background = "";
    [SheetRef(DefinitionId.Markets)] public string market_id = "";
    [SheetRef(DefinitionId.Currencies)] public string currency_id = "";
    public bool is_heroic;
    public int unlock_after;
}
