/*
 * Passes the hero to HeroModel.UnequipAll and answers with a plain CommandOutputData, with no
 * output type of its own.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"hero:unequip_all".</summary>
public sealed class UnEquipAllItemCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (UnEquipAllCommandInputData)actionData;
        gameContext.HeroModel.UnequipAll(input.HeroInstId);
        return new CommandOutputData();
    }
}
