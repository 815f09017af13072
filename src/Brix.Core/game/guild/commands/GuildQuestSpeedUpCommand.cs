using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:quest_speed_up": finishes a started quest at the given time; SecondsLeft is for the backend only.</summary>
public sealed class GuildQuestSpeedUpCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (GuildQuestSpeedUpCommandInputData)actionData;
        gameContext.GuildModel.SpeedUpQuest(input.QuestId, input.SpeedUpAt, input.WithVideo);
        return new GuildQuestSpeedUpCommandOutputData();
    }
}
