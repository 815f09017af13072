/*
 * Raises a hero's level for a price once CanlevelUp and the balance check both pass; a refusal
 * returns null.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"hero:level_up".</summary>
public sealed class LevelUpHeroCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (LevelUpHeroCommandInputData)actionData;
        var heroes = gameContext.HeroModel;
        var hero = heroes.GetHeroChecked(input.HeroInstId);
        // Read before the level changes, because the price follows the current level: a hero at 5
        // pays the price for 5, not 6.
        var price = heroes.GetLevelUpPrice(hero.GetLevel());

        // Refused rather than paid below zero or past the cap.
        if (!heroes.CanlevelUp(hero.InstId) || !gameContext.PriceModel.CheckAmount(price))
        {
            return null;
        }

        heroes.LevelUpHero(hero.InstId);
        gameContext.PriceModel.Pay(price);
        return new LevelUpHeroCommandOutputData();
    }
}
