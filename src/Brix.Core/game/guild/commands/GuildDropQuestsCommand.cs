using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:quests_drop": a player out of the guild keeps none of its quests, started ones included, so their heroes are free.</summary>
public sealed class GuildDropQuestsCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        gameContext.GuildModel.RemoveAllQuests();
        return new GuildDropQuestsCommandOutputData();
    }
}
