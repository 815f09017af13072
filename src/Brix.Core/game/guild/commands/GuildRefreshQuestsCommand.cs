using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:quests_refresh": pays gems per offered quest; the backend answers with a "refresh" quest update.</summary>
public sealed class GuildRefreshQuestsCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var price = gameContext.GuildModel.GetRefreshPrice();

        // Refused rather than reported as paid when the gems are not there.
        if (!gameContext.PriceModel.CheckAmount(price))
        {
            return null;
        }

        gameContext.PriceModel.Pay(price);
        return new GuildRefreshQuestsCommandOutputData();
    }
}
