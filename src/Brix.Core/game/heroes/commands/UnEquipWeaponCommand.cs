/*
 * Looks the hero up with GetHeroChecked, because UnEquipWeapon takes the hero itself rather than
 * its id, and answers with a plain output.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"hero:unequip_weapon".</summary>
public sealed class UnEquipWeaponCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (UnEquipWeaponCommandInputData)actionData;
        var heroes = gameContext.HeroModel;
        heroes.UnEquipWeapon(heroes.GetHeroChecked(input.HeroInstId));
        return new CommandOutputData();
    }
}
