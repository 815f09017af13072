using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:donate": pays one or ten donations at the player's price band; the backend counts them and answers with a push.</summary>
public sealed class GuildDonationCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (GuildDonationCommandInputData)actionData;
        if (input.Amount < 1)
        {
            return null;
        }

        var one = gameContext.GuildModel.GetDonationPrice(input.MaxStage);
        var price = Price.GetPrice(one.Type, one.Id, checked(one.Amount * input.Amount));

        // Refused rather than reported to the backend as a paid donation.
        if (!gameContext.PriceModel.CheckAmount(price))
        {
            return null;
        }

        gameContext.PriceModel.Pay(price);
        return new GuildDonationCommandOutputData();
    }
}
