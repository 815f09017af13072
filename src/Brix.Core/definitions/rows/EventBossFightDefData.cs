using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "EventBossFights": one boss stage, its waves weighted one each.</summary>
public class EventBossFightDefData : Definition, IEnemyData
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

    public string Enemies => boss_squad_id;

    /// <summary>A new array on every read: every wave takes the whole stat share.</summary>
    public float[] WaveWeights => [1f];

    public int EnemyStars => enemy_stars;

    public int EnemyLevel => enemy_level;

    public double CummulativeEnemyHP => cummulative_enemy_hp;

    public double CummulativeEnemyDPS => cummulative_enemy_dps;

    public double CummulativeEnemyArmor => cummulative_enemy_armor;

    public int FightOffsetId => fights_offsets_id;
}
