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
/// "friends:claim_gifts": grants one heart per listed friend, each as its own grant: a friend once per claim, and no
/// more than the claim day still allows; ids beyond that give nothing. The backend owns which gifts really waited.
/// </summary>
public sealed class ClaimFriendGiftCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimFriendGiftCommandInputData)actionData;
        var friends = gameContext.FriendsModel;
        var allowed = friends.GetAvailableClaimCount(friends.GetResetTime());
        var claimed = (input.FriendIds ?? new List<int>()).Distinct().Take(allowed).Count();
        friends.UpdateClaimCount(claimed);
        var heart = new Reward(RewardType.Currencies, GameCurrencyId.Hearts, 1);
        for (var i = 0; i < claimed; i++)
        {
            gameContext.RewardsModel.Add(heart, RewardsModel.RewardSource.FriendHearts, 1);
        }

        return new ClaimFriendGiftCommandOutputData();
    }
}
