using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class TakeDailyRewardDaysInput : ICommandInputData
{
    public List<DailyRewardGenerated> Days { get; set; } = new();

    public int NextDefinitionId { get; set; }

    public int NextInstantiatedRewardsGroup { get; set; }

    public string GetCommandName() => "daily_reward:take_days";
}

public sealed class TakeDailyRewardDaysOutput : CommandOutputData
{
}

/// <summary>
/// "daily_reward:take_days": online, the calendar days the backend generated during play join the game's calendar.
/// A calendar naming a row the sheet does not have, or no pass, is refused whole. The backend already holds these
/// days, so the command is never reported.
/// </summary>
public sealed class TakeDailyRewardDaysCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (TakeDailyRewardDaysInput)actionData;
        var rows = gameContext.DefinitionsModel.DailyRewards;
        bool Known(int defId, int group) => group > 0 && rows.GetDefinition(defId, false, false) != null;
        if (input.Days is null || input.Days.Exists(d => d is null || !Known(d.DefId, d.InstantiatedDailyRewardsGroup))
            || !Known(input.NextDefinitionId, input.NextInstantiatedRewardsGroup))
        {
            Log.Warning("daily_reward:take_days names a calendar day the sheet does not have; the calendar stays as it was");
            return null;
        }

        return gameContext.DailyRewardsModel.TakeBackendDays(input.Days, input.NextDefinitionId, input.NextInstantiatedRewardsGroup) ? new TakeDailyRewardDaysOutput() : null;
    }
}
