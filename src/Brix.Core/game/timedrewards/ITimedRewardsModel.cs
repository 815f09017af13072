/*
 * Gives read access to timed rewards by definition id, without triggering or claiming.
 */
namespace QuillMoor.Game;

public interface ITimedRewardsModel
{
    bool IsTriggered(int defId);

    ITimedRewardsData? GetTimedRewardsDataReadOnly(int defId);

    bool IsReadyForClaim(int defId);
}
