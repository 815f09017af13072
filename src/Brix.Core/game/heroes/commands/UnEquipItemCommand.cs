/*
 * Takes one item off a hero and puts it back into the player's item stacks.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"hero:unequip_item".</summary>
public sealed class UnEquipItemCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (UnEquipItemCommandInputData)actionData;
        var heroes = gameContext.HeroModel;
        var hero = heroes.GetHeroChecked(input.HeroInstId);
        // ItemDefId only supplies the item type; the id returned is the one restocked.
        var removed = heroes.UnEquipItem(hero, gameContext.ItemModel.GetItemsById(input.ItemDefId).GetItemType());
        // Stops here on 0, since AddAmount throws for id 0.
        if (removed == 0)
        {
            return null;
        }

        gameContext.ItemModel.AddAmount(removed, 1);
        return new CommandOutputData();
    }
}
