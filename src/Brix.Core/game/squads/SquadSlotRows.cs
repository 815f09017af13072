namespace QuillMoor.Game;

/// <summary>The slot rows of a player squad and their two kinds, read by member name on every read.</summary>
public static class SquadSlotRows
{
    public static SquadHeroType HeroType(PlayerSquadSlotDefData row) => ToEnum<SquadHeroType>(row.hero_type, row);

    public static SquadSlotType SlotType(PlayerSquadSlotDefData row) => ToEnum<SquadSlotType>(row.slot_type, row);

    /// <summary>The rows whose squad is the player-squad id, in sheet order.</summary>
    public static List<PlayerSquadSlotDefData> GetSquadSlots(this PlayerSquadSlotsDefModel model, string squadId) =>
        model.GetDefinitions().Where(r => string.Equals(r.squad, squadId, StringComparison.Ordinal)).ToList();

    public static List<PlayerSquadSlotDefData> GetSquadSlots(this PlayerSquadSlotsDefModel model, string squadId, SquadHeroType heroType) =>
        model.GetSquadSlots(squadId).Where(r => HeroType(r) == heroType).ToList();

    private static T ToEnum<T>(string text, PlayerSquadSlotDefData row)
        where T : struct, Enum
    {
        if (string.IsNullOrEmpty(text) || text.Trim() != text || !Enum.TryParse<T>(text, false, out var value) || !Enum.IsDefined(value))
        {
            throw new FormatException("PlayerSquadSlots " + row.id + ": not a " + typeof(T).Name + ": '" + text + "'");
        }

        return value;
    }
}
