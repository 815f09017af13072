/*
 * Pairs the pushed command's name with DailyRewardsRefreshData as its payload type.
 */
namespace QuillMoor.Online.DailyRewards;

public sealed class DailyRewardsRefreshEnvelope : CommandDataEnvelope<DailyRewardsRefreshData>
{
    public const string Name = "daily_reward:refresh";
}
