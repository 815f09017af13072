/*
 * Holds the guild settings: the price and stage for creating a guild, the quest refresh and a
 * constant for the dungeon bonus.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Guild".</summary>
[Table("GuildRowDefData")]
public class GuildRowDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    /// <summary>
    /// Names only the currency; create_price_amount holds how much of it.
    /// </summary>
    [SheetRef(DefinitionId.Currencies)] public string create_price = "";
    public int create_price_amount;
    public int refresh_quests_price;
    public int refresh_quests_time;
    public int create_stage;
    public float guild_dungeon_bonus_reward_constant;
}
