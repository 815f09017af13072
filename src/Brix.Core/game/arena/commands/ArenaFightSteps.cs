namespace QuillMoor.Game;

/// <summary>What the three fight commands share.</summary>
internal static class ArenaFightSteps
{
    /// <summary>Stores the offence squad and pays one ticket; false (nothing changed) without a ticket.</summary>
    public static bool Start(GameContext gameContext, IArenaFightInput input)
    {
        var ticket = Price.GetCurrencyPrice(GameCurrencyId.ArenaTicket, 1);
        if (!gameContext.PriceModel.CheckAmount(ticket))
        {
            return false;
        }

        var arena = gameContext.ArenaModel;
        arena.ApplySquad(arena.SquadDefId(ArenaModel.OffenseSquadId), (input.SquadSlots ?? Array.Empty<SquadSlotData>()).Cast<SquadSlotData?>().ToArray());
        gameContext.PriceModel.Pay(ticket);
        return true;
    }
}
