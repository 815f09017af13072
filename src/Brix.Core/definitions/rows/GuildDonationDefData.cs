using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "GuildDonation".</summary>
public partial class GuildDonationDefData : Definition
{
    [PrimaryKey] public int level;
    public int dungeon_tickets;
    public int def_id;
    public long donations;
    public int quests_amount;
    public float quest_rewards_coef;
    public int market_amount;
    public int raid_tickets;
    public int war_tickets;
}
