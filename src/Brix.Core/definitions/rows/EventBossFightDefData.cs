using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "EventBossFights".</summary>
public class EventBossFightDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    [SheetRef(DefinitionId.Events)] public string event_id = "";
    [SheetRef(DefinitionId.Squads, List = true)] public string boss_squad_id = "";
    public string boss_id = "";
    public string background = "";
    public int fight_time;
    [SheetRef(DefinitionId.FightsOffsets)] public int fights_offsets_id;
    public string chest_asset = "";
    public int enemy_level;
    public int enemy_stars;
    public double cummulative_enemy_hp;
    public double cummulative_enemy_dps;
    public double cummulative_enemy_armor;
}
