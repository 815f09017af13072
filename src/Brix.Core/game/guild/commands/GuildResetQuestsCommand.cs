/*
 * Removes the quests that are neither started nor locked, so running quests keep their heroes and
 * locked ones stay; no new quests are added here.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:quests_reset": the daily reset drops every offered quest.</summary>
public sealed class GuildResetQuestsCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (GuildResetQuestsCommandInputData)actionData;
        gameContext.GuildModel.RemoveUnStartedAndUnlockedQuests();
        return new GuildResetQuestsCommandOutputData();
    }
}
