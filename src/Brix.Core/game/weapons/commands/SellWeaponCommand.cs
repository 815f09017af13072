/*
 * Removes an owned weapon and grants its sell rewards. An unknown id gives an empty weapon, so
 * that case and a weapon carried by a hero both end with success false and nothing changed.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"weapon:sell".</summary>
public sealed class SellWeaponCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (SellWeaponCommandInputData)actionData;
        var weapons = gameContext.WeaponModel;
        var weapon = weapons.GetWeaponById(input.WeaponInstId);
        var output = new SellWeaponCommandOutputData();
        if (!weapon.IsEmpty && !weapon.IsEquipped)
        {
            weapons.RemoveWeapon(weapon.InstId);
            // The weapon object outlives its removal from the lists, and the rewards are worked
            // out from it.
            gameContext.RewardsModel.Add(weapon.GetSellRewards(gameContext.RewardsModel), RewardsModel.RewardSource.SellWeapon, 1);
            output.success = true;
        }

        return output;
    }
}
