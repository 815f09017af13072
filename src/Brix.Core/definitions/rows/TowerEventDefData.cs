using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "EventTower".</summary>
public class TowerEventDefData : Definition
{
    /// <summary>The floor backgrounds an event tower cycles through unless its row says otherwise.</summary>
    public const int DefaultFloorBackgrounds = 7;

    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    public string name = "";
    public int duration;
    public bool stat_boost;
    public string stat_boost_currency = "";
    public int stat_boost_currency_amount;
    public int stat_boost_video_limit;

    /// <summary>How many floor backgrounds the tower's list cycles through; 0 takes the default.</summary>
    public int floor_backgrounds;

    /// <summary>The floor buttons show the translated caption instead of the bare floor number.</summary>
    public bool translate_floor_captions;

    public int FloorBackgrounds => floor_backgrounds > 0 ? floor_backgrounds : DefaultFloorBackgrounds;
}
