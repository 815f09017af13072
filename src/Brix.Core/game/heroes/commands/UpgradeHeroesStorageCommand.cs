/*
 * Pays for the next hero storage level and sets it, if an upgrade is allowed and the balance
 * covers it.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"hero:expand_storage".</summary>
public sealed class UpgradeHeroesStorageCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (UpgradeHeroesStorageCommandInputData)actionData;
        var heroes = gameContext.HeroModel;
        if (heroes.CanUpgradeStorage())
        {
            var price = heroes.GetPriceOfStorageUpgrade();
            if (gameContext.PriceModel.CheckAmount(price))
            {
                gameContext.PriceModel.Pay(price);
                // The level comes from the next definition; the null-forgiving mark relies on
                // CanUpgradeStorage having confirmed there is one.
                heroes.SetHeroesStorageLevel(heroes.GetNextStorageLevelDefinition()!.level);
            }
        }
        return new UpgradeHeroesStorageCommandOutputData();
    }
}
