/*
 * Describes one division of an arena: its order, league, promotion and demotion settings, player
 * limits and eight season reward slots.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "ArenaDivisions".</summary>
public class ArenaDivisionDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public int order_num;
    [SheetRef(DefinitionId.Arenas)] public string arena_id = "";
    [SheetRef(DefinitionId.ArenaLeagues)] public string league_id = "";
    public string type = "";
    public string score_type = "";
    public string name = "";
    public string number_asset = "";
    /// <summary>
    /// Both links name rows of this same sheet, so changing a division's id means updating the rows
    /// that point to it, including start_division in Arenas and division_id in the reward sheets.
    /// </summary>
    [SheetRef(DefinitionId.ArenaDivisions)] public string promotes_to = "";
    [SheetRef(DefinitionId.ArenaDivisions)] public string demotes_to = "";
    /// <summary>
    /// Unlike the two links above, this column carries no SheetRef, so nothing here declares which
    /// sheet its value belongs to.
    /// </summary>
    public string season_demotes_to = "";
    public int promotion_perc;
    public int demotion_perc;
    public int insta_promotion;
    public int min_players;
    public int max_players;
    /// <summary>
    /// A slot is split over three column groups: slot 3 is season_reward_type_3, season_reward_id_3
    /// and season_reward_amount_3, so another slot needs a field in each group.
    /// </summary>
    public string season_reward_type_1 = "";
    public string season_reward_type_2 = "";
    public string season_reward_type_3 = "";
    public string season_reward_type_4 = "";
    public string season_reward_type_5 = "";
    public string season_reward_type_6 = "";
    public string season_reward_type_7 = "";
    public string season_reward_type_8 = "";
    public string season_reward_id_1 = "";
    public string season_reward_id_2 = "";
    public string season_reward_id_3 = "";
    public string season_reward_id_4 = "";
    public string season_reward_id_5 = "";
    public string season_reward_id_6 = "";
    public string season_reward_id_7 = "";
    public string season_reward_id_8 = "";
    public long season_reward_amount_1;
    public long season_reward_amount_2;
    public long season_reward_amount_3;
    public long season_reward_amount_4;
    public long season_reward_amount_5;
    public long season_reward_amount_6;
    public long season_reward_amount_7;
    public long season_reward_amount_8;
}
