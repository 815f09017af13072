using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ClaimDailyQuestInput : ICommandInputData
{
    public int DefId { get; set; }

    public List<Reward> Rewards { get; set; } = new();

    public string GetCommandName() => "daily_quest:claim";
}

public sealed class ClaimDailyQuestOutput : CommandOutputData
{
}

public sealed class GenerateDailyQuestCommandInput : ICommandInputData
{
    public DateTime GenerationStartedAt { get; set; }

    public string GetCommandName() => "daily_quest:generate";
}

public sealed class GenerateDailyQuestCommandOutput : CommandOutputData
{
}

/// <summary>
/// "daily_quest:claim": claims a ready, unclaimed quest and grants the row's reward, whatever the input lists;
/// a quest not ready or claimed already changes nothing and is not reported, an unknown def id fails.
/// </summary>
public sealed class ClaimDailyQuestCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimDailyQuestInput)actionData;
        var quests = gameContext.DailyQuestsModel;
        if (input.Rewards is not { Count: > 0 } || !quests.GetIsReadyToClaim(input.DefId))
        {
            return null;
        }

        var reward = quests.GetReward(input.DefId);
        quests.ClaimQuest(input.DefId);
        gameContext.RewardsModel.Add(new[] { reward }, RewardsModel.RewardSource.DailyQuest, 1);
        return new ClaimDailyQuestOutput();
    }
}

/// <summary>"daily_quest:generate": reports a generation the model already made; changes nothing here.</summary>
public sealed class GenerateDailyQuestCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData) => new GenerateDailyQuestCommandOutput();
}
