using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Events".</summary>
public class EventDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    public string type = "";
    [SheetRef(DefinitionId.Markets)] public string market_id = "";
    [SheetRef(DefinitionId.EventTower)] public string tower_id = "";
    public string drop_currency = "";
    public string mark_icon = "";
    public string start_date = "";
    public string start_time = "";
    public int min_stage;
    public int max_stage;
    public int availability;
    public int duration;
    public string icon = "";
    public string name_loca = "";
    public string description_loca = "";
    [SheetRef(DefinitionId.AppMails)] public string appmail_id = "";
    [SheetRef(DefinitionId.Entrances)] public string entrance_id = "";
    public string spend_currency = "";
    public string available_time_loca = "";
    public string unavailable_time_loca = "";
    public string help_loca = "";
    public bool leaderboard_icon;
    public bool enter_fight_button;
}
