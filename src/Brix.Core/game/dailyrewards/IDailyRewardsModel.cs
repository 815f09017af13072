/*
 * Gives read access to the login calendar; the caller passes the time a day is judged at.
 */
namespace QuillMoor.Game;

public interface IDailyRewardsModel
{
    DateTime NextNearestDailyRewardInTheFuture { get; }

    int FirstInstantiatedDailyRewardsGroup { get; }

    bool HasUnclaimedRewards { get; }

    bool HasDays { get; }

    DailyRewardsModel.DailyRewardState GetDailyRewardState(int defId, int group, DateTime now);
}
