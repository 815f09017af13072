/*
 * Equips a hero with an optional weapon and then the listed items in order, through the same
 * HeroModel calls as the single-piece commands.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"hero:auto_equip".</summary>
public sealed class EquipAllItemCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (EquipAllCommandInputData)actionData;
        var heroes = gameContext.HeroModel;
        // The result is dropped; the call makes the hero check run even when no weapon or item is
        // given.
        _ = heroes.GetHeroChecked(input.HeroInstId);
        if (input.WeaponId is { } weaponId)
        {
            heroes.EquipWeaponFromStorage(input.HeroInstId, weaponId);
        }

        foreach (var itemDefId in input.ItemsIds ?? new List<int>())
        {
            heroes.EquipItemFromStack(input.HeroInstId, itemDefId);
        }
        return new EquipAllItemCommandOutupData();
    }
}
