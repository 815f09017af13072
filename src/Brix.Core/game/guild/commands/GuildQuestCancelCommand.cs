using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:quest_cancel": the quest is offered again and its heroes are free; a paid speed-up is not returned.</summary>
public sealed class GuildQuestCancelCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (GuildQuestCancelCommandInputData)actionData;
        gameContext.GuildModel.CancelQuest(input.QuestId);
        return new GuildQuestCancelCommandOutputData();
    }
}
