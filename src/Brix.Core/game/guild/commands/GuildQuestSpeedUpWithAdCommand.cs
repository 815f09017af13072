/*
 * Uses the same SpeedUpQuest method as GuildQuestSpeedUpCommand, but takes the time from the game
 * context's current tick and fixes the video flag to true, so its input carries neither.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:quest_speed_up_with_video": finishes a started quest now, counting one watched video.</summary>
public sealed class GuildQuestSpeedUpWithAdCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (GuildQuestSpeedUpWithAdInputData)actionData;
        gameContext.GuildModel.SpeedUpQuest(input.QuestId, gameContext.CurrentTickDateTime, true);
        return new GuildQuestSpeedUpWithAdOutputData();
    }
}
