/*
 * Extends the shared enemy stage row with a second reward set, kept as raw text in parallel
 * columns without parsing it here.
 */
namespace QuillMoor.Game;

/// <summary>A row of the sheet "Campaign".</summary>
public class CampaignDefData : EnemyDefData
{
    public string one_time_per_reset_rewards = "";
    public string one_time_per_reset_rewards_type = "";
    public string one_time_per_reset_rewards_amount = "";
    public string one_time_per_reset_rewards_level = "";
    public string one_time_per_reset_rewards_chance = "";
}
