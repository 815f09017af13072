using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ClaimFriendGiftCommandInputData : ICommandInputData
{
    public List<int> FriendIds { get; set; } = new();

    public string GetCommandName() => "friends:claim_gifts";
}

public sealed class ClaimFriendGiftCommandOutputData : CommandOutputData
{
}

/// <summary>
/// "friends:claim_gifts": counts the claims and grants one heart per listed friend, each as its own grant. The
/// screens cap the list at the allowance; the backend owns which gifts really waited.
/// </summary>
public sealed class ClaimFriendGiftCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimFriendGiftCommandInputData)actionData;
        var ids = input.FriendIds ?? new List<int>();
        gameContext.FriendsModel.UpdateClaimCount(ids.Count);
        var heart = new Reward(RewardType.Currencies, GameCurrencyId.Hearts, 1);
        foreach (var _ in ids)
        {
            gameContext.RewardsModel.Add(heart, RewardsModel.RewardSource.FriendHearts, 1);
        }

        return new ClaimFriendGiftCommandOutputData();
    }
}
