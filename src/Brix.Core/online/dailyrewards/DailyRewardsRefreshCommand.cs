using QuillMoor.Game;

namespace QuillMoor.Online.DailyRewards;

/// <summary>
/// "daily_reward:refresh": the backend generated calendar days during play (a reset passed); they join the game's
/// calendar through "daily_reward:take_days", so the city shows them as it does at a start.
/// </summary>
public sealed class DailyRewardsRefreshCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        var calendar = data as DailyRewardsRefreshData ?? throw new InvalidCastException("DailyRewardsRefreshCommand.Execute wrong data: " + data);
        context.GameContext.CommandProcessor.Process(
            new TakeDailyRewardDaysInput { Days = calendar.Generated ?? new(), NextDefinitionId = calendar.NextDefinitionId, NextInstantiatedRewardsGroup = calendar.NextInstantiatedRewardsGroup },
            false);
    }
}
