/*
 * Carries out the refills that EntrancesModel's timed and daily checks find due. Timed entrances
 * keep their bought count.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"entrance:claim_tickets": adds refilled tickets; a daily entrance also starts a new buying period.</summary>
public sealed class SpawnCurrencyCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (SpawnCurrencyCommandInputData)actionData;
        var def = gameContext.DefinitionsModel.EntranceDefModel.GetDefinition(input.EntranceDefId, false, true)!;
        if (def.replenish_period == EntrancesModel.ReplenishPeriodDailyReset)
        {
            gameContext.EntrancesModel.ResetBoughtCount(def.def_id);
        }

        // A daily entrance that already holds enough tickets arrives with 0 or less. Its bought
        // count is still reset above, but no tickets are added or taken away.
        if (input.Amount > 0)
        {
            gameContext.EntrancesModel.SpawnCurrency(def.def_id, input.Amount);
        }

        return new CommandOutputData();
    }
}
