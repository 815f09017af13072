/*
 * Adds one unit of a randomly picked item definition; with no definitions it adds nothing and
 * still returns an output.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"items:add_random".</summary>
public sealed class AddRandomItemCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        // The cast only checks the input's type, since it carries no values.
        _ = (AddRandomItemCommandInputData)actionData;
        var rows = gameContext.DefinitionsModel.ItemDefModel.GetDefinitions();
        if (rows.Count > 0)
        {
            gameContext.ItemModel.AddAmount(rows[new RandomGeneratorClientOnlyModel().GetRandomInt(0, rows.Count)].def_id, 1);
        }
        return new CommandOutputData();
    }
}
