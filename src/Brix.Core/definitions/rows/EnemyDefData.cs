using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>
/// The enemy columns that every fight loop's stage row shares: one squad per wave, the waves' weights and
/// the strength of the whole enemy side. The fight features add the parse of these columns.
/// </summary>
public abstract partial class EnemyDefData : Definition, IDefItemWithDependency
{
    public string id = "";
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.FightsOffsets)] public int fights_offsets_id;
    public string wave_weights = "";
    public string showed_hero = "";
    [SheetRef(DefinitionId.Squads, List = true)] public string enemies = "";
    public int enemy_level;
    public int enemy_stars;
    public double cummulative_enemy_hp;
    public double cummulative_enemy_dps;
    public double cummulative_enemy_armor;
    public string backgrounds = "";
    public string currency_1 = "";
    public string currency_2 = "";
    public string currency_3 = "";
    public string currency_4 = "";
    public int currency_1_amount;
    public int currency_2_amount;
    public int currency_3_amount;
    public int currency_4_amount;
    public int chance_for_rewards;
    public string rewards = "";
    public string rewards_type = "";
    public string rewards_amount = "";
    public string rewards_weight = "";
    public string rewards_level = "";
    public string one_time_rewards = "";
    public string one_time_rewards_type = "";
    public string one_time_rewards_amount = "";
    public string one_time_rewards_level = "";

    /// <summary>The service the row parses its rewards with (the rewards model), given before its first parse.</summary>
    public IDefDependency? Dependency { get; set; }
}
