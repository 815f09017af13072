using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// A friendly fight against a friend's campaign squad: computed on the device with the given seed, granting nothing.
/// The same records and seed give the same course and outcome wherever it is computed.
/// </summary>
public static class FriendFight
{
    public const string StageId = "Friend PvP";
    public const int FightsOffsetId = 1;

    public sealed record Result(List<FightData> Fights, bool Won, List<List<IHeroDataReadOnly>> LeftTeams, List<List<IHeroDataReadOnly>> RightTeams);

    /// <summary>The friend's side from the squad records the backend sent.</summary>
    public static FightTeam FriendTeam(List<SquadSlotData>? slots, List<HeroSessionData>? heroes, List<WeaponSessionData>? weapons, DefinitionsModel definitions) =>
        GameFightUtils.GetFightTeamFromSessionDataWithWeapons(
            slots ?? [],
            new HeroesSessionData { Heroes = (heroes ?? []).Cast<HeroSessionData?>().ToList() },
            new WeaponsSessionData { Weapons = (weapons ?? []).Cast<WeaponSessionData?>().ToList() },
            definitions);

    public static Result Calculate(FightTeam left, FightTeam right, int seed, DefinitionsModel definitions, FightFactories factories)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        var fights = GameFightUtils.CalculateStage(StageId, FightsOffsetId, left, right, out var won, out var leftTeams, out var rightTeams, null, seed, definitions, factories);
        return new Result(fights, won, leftTeams, rightTeams);
    }
}
