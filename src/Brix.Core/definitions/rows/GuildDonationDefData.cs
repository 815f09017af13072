/*
 * Lists what a guild gets at one donation level; level is the primary key, while def_id is an
 * ordinary column here.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "GuildDonation".</summary>
public class GuildDonationDefData : Definition
{
    public int def_id;
    [PrimaryKey] public int level;
    public long donations;
    public int quests_amount;
    public float quest_rewards_coef;
    public int market_amount;
    public int dungeon_tickets;
    public int raid_tickets;
    public int war_tickets;
}
