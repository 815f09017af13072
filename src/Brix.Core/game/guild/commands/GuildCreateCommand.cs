using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:create": pays the founding price; the backend founds the guild and answers with a push.</summary>
public sealed class GuildCreateCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        // Only the backend founds the guild: offline the price would be paid for nothing.
        if (gameContext.IsOffline)
        {
            throw new InvalidOperationException("Create Guild: needs the game server");
        }

        var settings = gameContext.DefinitionsModel.GuildDefModel.GetDefinition(1, false, true)!;
        var currency = gameContext.DefinitionsModel.CurrencyDefModel.GetDefinition(settings.create_price, false, true)!;
        var price = Price.GetCurrencyPrice(currency.def_id, settings.create_price_amount);
        if (!gameContext.PriceModel.CheckAmount(price))
        {
            throw new InvalidOperationException("Create Guild: not enough resources");
        }

        gameContext.PriceModel.Pay(price);
        return new CommandOutputData();
    }
}
