/*
 * Buys the next weapon storage level if there is one and the player can afford it. The output is
 * the same in each case, so it does not tell whether a level was bought.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"weapon:expand_storage".</summary>
public sealed class UpgradeWeaponsStorageCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (UpgradeWeaponsStorageCommandInputData)actionData;
        var weapons = gameContext.WeaponModel;
        if (weapons.CanUpgradeStorage())
        {
            // Price and level both come from the row above the current level, so both are read
            // before the level changes; afterwards they would belong to the level after it.
            var price = weapons.GetPriceOfStorageUpgrade();
            if (gameContext.PriceModel.CheckAmount(price))
            {
                gameContext.PriceModel.Pay(price);
                weapons.SetWeaponsStorageLevel(weapons.GetNextStorageLevelDefinition()!.level);
            }
        }
        return new UpgradeWeaponsStorageCommandOutputData();
    }
}
