namespace QuillMoor.Game;

/// <summary>A fight side from a squad: every hero in its slot's position, the leader slot's hero leading.</summary>
public static class SquadFightTeam
{
    public static FightTeam FromSquad(Squad squad, DefinitionsModel definitions)
    {
        var team = new FightTeam();
        var fightSquad = new FightSquad();
        foreach (var slot in squad.SquadSlots)
        {
            if (slot.HeroData == null)
            {
                continue;
            }

            var isLeader = SquadSlotRows.SlotType(slot.SlotDefinition) == SquadSlotType.Leader;
            var unit = GameFightUtils.HeroData2UnitData(slot.HeroData, isLeader, definitions);
            unit.SquadPositionIndex = slot.SlotDefinition.position;
            fightSquad.Add(slot.HeroData, unit);
        }

        team.Squads.Add(fightSquad);
        return team;
    }
}
