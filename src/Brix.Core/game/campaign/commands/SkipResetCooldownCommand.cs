/*
 * Lifts the wait by erasing the saved time of the last reset, after counting one use towards the
 * TimeMachine video limit.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:skip_reset_cooldown".</summary>
public sealed class SkipResetCooldownCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (SkipResetCooldownInput)actionData;
        gameContext.VideoLimitsModel.AddToLimit(VideoLimitsModel.PlacementType.TimeMachine);
        // Null erases the stored time instead of setting a new one.
        gameContext.CampaignModel.SaveLastResetTime(null);
        return new CommandOutputData();
    }
}
