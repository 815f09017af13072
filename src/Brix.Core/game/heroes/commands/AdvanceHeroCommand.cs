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
        if (gameContext.PriceModel.CheckAmount(price) && heroes.CanAdvance(input.HeroInstId))
        {
            gameContext.PriceModel.Pay(price);
            heroes.AdvanceHero(input.HeroInstId);
        }
        return new AdvanceHeroCommandOutputData();
    }
}
