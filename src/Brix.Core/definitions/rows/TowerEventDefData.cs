using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "EventTower".</summary>
public class TowerEventDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    public string name = "";
    public int duration;
    public bool stat_boost;
    public string stat_boost_currency = "";
    public int stat_boost_currency_amount;
    public int stat_boost_video_limit;
}
