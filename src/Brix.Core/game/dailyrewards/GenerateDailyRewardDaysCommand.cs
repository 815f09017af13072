using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class GenerateDailyRewardDaysInput : ICommandInputData
{
    public string GetCommandName() => "daily_reward:generate_days";
}

public sealed class GenerateDailyRewardDaysOutput : CommandOutputData
{
}

/// <summary>
/// "daily_reward:generate_days": offline, the game keeps the login calendar itself and adds the days that are
/// due; when none is due nothing changes. Only issued offline, so no backend ever hears it.
/// </summary>
public sealed class GenerateDailyRewardDaysCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData) =>
        gameContext.DailyRewardsModel.GenerateOfflineDays() ? new GenerateDailyRewardDaysOutput() : null;
}
