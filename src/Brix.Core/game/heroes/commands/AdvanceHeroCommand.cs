/*
 * Advances one hero for a price, which is read first; a refusal returns null, and otherwise the
 * payment is made before the advance.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"hero:advance".</summary>
public sealed class AdvanceHeroCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (AdvanceHeroCommandInputData)actionData;
        var heroes = gameContext.HeroModel;
        var price = heroes.GetAdvancePrice(input.HeroInstId);

        // Refused without a report: nothing changed for the backend to hear of.
        if (!heroes.CanAdvance(input.HeroInstId) || !gameContext.PriceModel.CheckAmount(price))
        {
            return null;
        }

        // Both checks have passed by now, so a refused advance costs nothing.
        gameContext.PriceModel.Pay(price);
        heroes.AdvanceHero(input.HeroInstId);
        return new AdvanceHeroCommandOutputData();
    }
}
