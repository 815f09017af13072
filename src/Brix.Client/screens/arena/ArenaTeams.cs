using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>A fight team from a stored squad record; missing lists count as empty.</summary>
public static class ArenaTeams
{
    public static FightTeam Team(List<SquadSlotData>? slots, List<HeroSessionData>? heroes, List<WeaponSessionData>? weapons, DefinitionsModel definitions) =>
        GameFightUtils.GetFightTeamFromSessionDataWithWeapons(
            slots ?? [],
            new HeroesSessionData { Heroes = (heroes ?? []).Cast<HeroSessionData?>().ToList() },
            new WeaponsSessionData { Weapons = (weapons ?? []).Cast<WeaponSessionData?>().ToList() },
            definitions);
}
