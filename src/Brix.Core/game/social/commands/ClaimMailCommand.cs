using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ClaimMailCommandInputData : ICommandInputData
{
    public List<int> AppMailIds { get; set; } = new();

    public List<Reward> Rewards { get; set; } = new();

    public string GetCommandName() => "app_mail:claim_many";
}

public sealed class ClaimMailCommandOutputData : CommandOutputData
{
}

/// <summary>
/// "app_mail:claim_many": grants each listed mail's own rewards once, as the mails hold them; the rewards in the
/// input are not read. The ids travel to the backend, which owns the mails.
/// </summary>
public sealed class ClaimMailCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimMailCommandInputData)actionData;
        foreach (var id in (input.AppMailIds ?? new List<int>()).Distinct())
        {
            if (gameContext.AppMailsModel.TakeRewards(id) is { } rewards)
            {
                gameContext.RewardsModel.Add(rewards, RewardsModel.RewardSource.Mail, 1);
            }
        }

        return new ClaimMailCommandOutputData();
    }
}
