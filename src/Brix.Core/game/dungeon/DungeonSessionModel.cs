namespace QuillMoor.Game;

/// <summary>Owns the dungeon record and finds instances and stored squads in it.</summary>
public sealed class DungeonSessionModel : SessionModelWithClientDataSource<DungeonSessionData>
{
    public DungeonSessionInstance? GetInstance(int defId) => SessionData.DungeonInstances.Find(i => i.DefId == defId);

    public int GetMaxStage(int defId) => GetInstance(defId)?.MaxOrder ?? 0;

    public void SetMaxStage(int defId, int order) => Instance(defId).MaxOrder = order;

    /// <summary>Empties every slot of the dungeon's stored squad; the slots stay.</summary>
    public void ClearHeroes(int dungeonTimesDefId) => Squad(dungeonTimesDefId).SquadSlots.ForEach(s => s.HeroInstId = 0);

    public void AddHero(int dungeonTimesDefId, int idInstance, int slotId, int playerId)
    {
        var squad = Squad(dungeonTimesDefId);
        var slot = squad.SquadSlots.Find(s => s.SlotDefId == slotId);
        if (slot != null)
        {
            slot.HeroInstId = idInstance;
            return;
        }

        squad.SquadSlots.Add(new SquadSlotData { SlotDefId = slotId, HeroInstId = idInstance, HeroPlayerId = playerId });
    }

    private DungeonSessionInstance Instance(int defId) =>
        GetInstance(defId) ?? throw new InvalidOperationException("dungeon " + defId + " has no stored progress");

    // A dungeon row added after the record was migrated gets its stored squad on first use.
    private DungeonSquadSessionData Squad(int dungeonTimesDefId)
    {
        var squad = SessionData.GetDungeonSquadSessionData(dungeonTimesDefId);
        if (squad == null)
        {
            squad = new DungeonSquadSessionData { DungeonTimesDefId = dungeonTimesDefId };
            SessionData.DungeonSquads.Add(squad);
        }

        return squad;
    }
}
