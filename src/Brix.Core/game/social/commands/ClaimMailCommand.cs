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

/// <summary>"app_mail:claim_many": grants the mails' rewards; the ids travel to the backend, which owns the mails.</summary>
public sealed class ClaimMailCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimMailCommandInputData)actionData;
        gameContext.RewardsModel.Add(input.Rewards ?? new List<Reward>(), RewardsModel.RewardSource.Mail, 1);
        return new ClaimMailCommandOutputData();
    }
}
