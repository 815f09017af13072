/*
 * Sells one or ten summons: it resolves the machine, picks the price, checks the player's funds
 * and the machine's pool, then pays and draws through GachaDraws. Either refusal returns status
 * false with nothing paid.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"gacha:summon": pays the one or ten price and draws that many heroes.</summary>
public sealed class GachaSummonCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (GachaSummonCommandInputData)actionData;
        var gachas = gameContext.GachasModel;
        var gacha = gachas.GachaOfRow(input.GachaDefId);
        var output = new GachaSummonCommandOutputData();
        var price = input.IsTen ? gachas.GetPriceForTenGacha(gacha) : gachas.GetPriceForOneGacha(gacha);
        if (!gameContext.PriceModel.CheckAmount(price))
        {
            return output;
        }

        if (!gachas.CanDraw(gacha))
        {
            Log.Warning("Gacha model " + gacha + " has a star tier without heroes: summon refused");
            return output;
        }

        // Paid only after both checks have passed, and before the draw, which can no longer meet
        // an empty tier.
        gameContext.PriceModel.Pay(price);
        GachaDraws.DrawAndAdd(gameContext, gacha, input.IsTen ? 10 : 1);
        output.status = true;
        return output;
    }
}
