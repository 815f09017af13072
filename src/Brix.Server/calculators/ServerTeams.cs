using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>Player sides from the stored records of a request, built the way the client builds other players' squads.</summary>
public static class ServerTeams
{
    public static FightTeam FromSession(IEnumerable<SquadSlotData?>? slots, List<HeroSessionData?>? heroes, List<WeaponSessionData?>? weapons, DefinitionsModel definitions)
    {
        var slotList = new List<SquadSlotData>();
        if (slots != null)
        {
            foreach (var slot in slots)
            {
                if (slot != null)
                {
                    slotList.Add(slot);
                }
            }
        }

        return GameFightUtils.GetFightTeamFromSessionDataWithWeapons(
            slotList,
            new HeroesSessionData { Heroes = heroes ?? new() },
            new WeaponsSessionData { Weapons = weapons ?? new() },
            definitions);
    }

    /// <summary>Prepares the fighters of the side's first squad for a new stage.</summary>
    public static void ResetFirstSquad(FightTeam team, DefinitionsModel definitions)
    {
        if (team.Squads.Count == 0)
        {
            return;
        }

        foreach (var unit in team.Squads[0].UnitDatas)
        {
            unit.Reset(definitions.SkillDefParser);
        }
    }
}
