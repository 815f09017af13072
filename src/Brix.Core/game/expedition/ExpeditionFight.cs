using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// One expedition fight, computed the same way by the game's command, the screen that shows it and the
/// calculation server: enemies picked from the seed, stored hit points carried in, the stage fought with the seed.
/// </summary>
public static class ExpeditionFight
{
    public const string FightIdText = "Calculated Expedition ";

    /// <summary>The enemy side of a row for a seed.</summary>
    public static FightTeam Enemies(ExpeditionStageDefData row, DefinitionsModel definitions, int seed)
    {
        var enemies = GameFightUtils.GetEnemies(row, definitions, new MRandom(seed), 1f)
            ?? throw new InvalidOperationException("expedition stage " + row.def_id + " has no enemies");
        GameFightUtils.PostProcessFightTeamForExpedition(enemies);
        return enemies;
    }

    /// <summary>Fights the stage; afterwards each player unit's Hp is what it has left.</summary>
    public static List<FightData> Run(FightTeam player, FightTeam enemies, ExpeditionStageDefData row, int seed, DefinitionsModel definitions, FightFactories factories, out bool won) =>
        Run(player, enemies, row, seed, definitions, factories, out won, out _, out _);

    /// <summary>As <see cref="Run(FightTeam, FightTeam, ExpeditionStageDefData, int, DefinitionsModel, FightFactories, out bool)"/>, with the squads of every fight for the result popups.</summary>
    public static List<FightData> Run(FightTeam player, FightTeam enemies, ExpeditionStageDefData row, int seed, DefinitionsModel definitions, FightFactories factories, out bool won, out List<List<IHeroDataReadOnly>> leftTeams, out List<List<IHeroDataReadOnly>> rightTeams)
    {
        PreparePlayer(player);
        return GameFightUtils.CalculateStage(FightIdText + row.def_id, row.fights_offsets_id, player, enemies, out won, out leftTeams, out rightTeams, new List<ExternalSkillData>(), seed, definitions, factories);
    }

    /// <summary>Carries the stored hit points into the player's side (the fight scene does the same before it plays).</summary>
    public static void PreparePlayer(FightTeam player) => GameFightUtils.PostProcessFightTeamForExpedition(player);

    /// <summary>Share of full health each hero of the player's first squad has left, in squad order.</summary>
    public static List<(IHeroDataReadOnly Hero, double Hp)> HpLeft(FightTeam player)
    {
        var result = new List<(IHeroDataReadOnly, double)>();
        if (player.Squads.Count == 0)
        {
            return result;
        }

        var squad = player.Squads[0];
        for (var i = 0; i < squad.UnitDatas.Count; i++)
        {
            var unit = squad.UnitDatas[i];
            result.Add((squad.HeroDatas[i], unit.HpMax > 0 && unit.IsAlive ? Math.Clamp(unit.Hp / unit.HpMax, 0, 1) : 0));
        }

        return result;
    }
}
