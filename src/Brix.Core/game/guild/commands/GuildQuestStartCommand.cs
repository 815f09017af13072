using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:quest_start": the heroes go on the quest; the detail screen checks them first.</summary>
public sealed class GuildQuestStartCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (GuildQuestStartCommandInputData)actionData;
        gameContext.GuildModel.StartQuest(input.QuestId, input.Heroes);
        return new GuildQuestStartCommandOutputData();
    }
}
