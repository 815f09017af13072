/*
 * Equips a stored weapon on a hero through EquipWeaponFromStorage, the call that hero:auto_equip
 * also uses for its weapon.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"hero:equip_weapon".</summary>
public sealed class EquipWeaponCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (EquipWeaponCommandInputData)actionData;
        gameContext.HeroModel.EquipWeaponFromStorage(input.HeroInstId, input.WeaponInstId);
        return new EquipWeaponCommandOutupData();
    }
}
