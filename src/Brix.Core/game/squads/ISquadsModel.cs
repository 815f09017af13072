namespace QuillMoor.Game;

/// <summary>What loops and screens read of the stored squads.</summary>
public interface ISquadsModel
{
    /// <summary>The live slot list of the stored squad, created when absent.</summary>
    List<SquadSlotData?> GetSquadData(int squadId);

    /// <summary>Refills a squad from the stored squad of a player-squad id ("campaign", ...).</summary>
    void SetHeroesToSquad(Squad squad, string squadDefId);

    Squad CreateSquad(string squadDefId, SquadSlotData?[] slots);

    Squad GetSquad(string squadDefId, Squad? squad);
}
