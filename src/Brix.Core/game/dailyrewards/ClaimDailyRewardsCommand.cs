using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ClaimDailyRewardsInput : ICommandInputData
{
    public List<Reward> Rewards { get; set; } = new();

    public int DefId { get; set; }

    public int InstantiatedDailyRewardsGroup { get; set; }

    public string GetCommandName() => "daily_reward:claim_reward";
}

public sealed class ClaimDailyRewardsOutput : CommandOutputData
{
}

/// <summary>
/// "daily_reward:claim_reward": claims a generated day whose time has come and grants its row's reward; a day
/// not generated or not yet claimable grants nothing and is not reported.
/// </summary>
public sealed class ClaimDailyRewardsCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimDailyRewardsInput)actionData;
        var model = gameContext.DailyRewardsModel;
        if (input.Rewards is not { Count: > 0 })
        {
            return null;
        }

        var reward = model.GetReward(input.DefId);
        if (!model.ClaimReward(input.DefId, input.InstantiatedDailyRewardsGroup))
        {
            return null;
        }

        gameContext.RewardsModel.Add(new[] { reward }, RewardsModel.RewardSource.DailyReward, 1);
        return new ClaimDailyRewardsOutput();
    }
}
