/*
 * Follows an event row's entrance_id to its entrance, then turns that row's item columns into
 * either the price of a fight or its refund, so both carry the same currency and amount. A missing
 * row throws InvalidDataException naming the id.
 */
namespace QuillMoor.Game;

/// <summary>The ticket an event's entrance names: its price for one fight and the reward that refunds it.</summary>
internal static class TowerEventTicket
{
    public static EntranceDefData Entrance(GameContext gameContext, int eventDefId)
    {
        var definitions = gameContext.DefinitionsModel;
        var row = definitions.EventsDefModel.GetDefinition(eventDefId, false, true) ?? throw new InvalidDataException("Events has no row " + eventDefId);
        return definitions.EntranceDefModel.GetDefinition(row.entrance_id, false, true)
            ?? throw new InvalidDataException("Entrances has no row " + row.entrance_id + " (event " + eventDefId + ")");
    }

    public static Price Price(GameContext gameContext, EntranceDefData entrance) =>
        new(EnumText.Parse<PriceType>(entrance.item_type, "Entrances row " + entrance.id + " column item_type"), CurrencyId(gameContext, entrance), entrance.item_amount);

    /// <summary>
    /// Reads the same item_type text as Price, but as a RewardType, so a refundable entrance needs
    /// a text that fits both enums.
    /// </summary>
    public static Reward Refund(GameContext gameContext, EntranceDefData entrance) =>
        new(EnumText.Parse<RewardType>(entrance.item_type, "Entrances row " + entrance.id + " column item_type"), CurrencyId(gameContext, entrance), entrance.item_amount);

    /// <summary>
    /// The row is looked up by item_id, but prices and rewards carry its def_id.
    /// </summary>
    private static int CurrencyId(GameContext gameContext, EntranceDefData entrance) =>
        (gameContext.DefinitionsModel.CurrencyDefModel.GetDefinition(entrance.item_id, false, true)
            ?? throw new InvalidDataException("Currencies has no row " + entrance.item_id)).def_id;
}
