using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// One fight against an event boss as every side computes it (client replay, local backend, calculation server):
/// the enemies are picked from the fight's seed and the boss starts with the hit points the earlier fights left it.
/// </summary>
public static class EventBossFight
{
    public const string StageText = "Calculated Boss Event ";

    /// <summary>The boss's team; the boss (first unit of the first wave) keeps at least 1 hit point.</summary>
    public static FightTeam Enemies(DefinitionsModel definitions, EventBossFightDefData row, int seed, long damageDoneBefore)
    {
        var team = GameFightUtils.GetEnemies(row, definitions, new MRandom(seed))!;
        var boss = team.Squads.Count > 0 && team.Squads[0].UnitDatas.Count > 0
            ? team.Squads[0].UnitDatas[0]
            : throw new InvalidDataException("Boss fight " + row.def_id + " has no boss");
        var left = boss.HpMax - (double)damageDoneBefore;
        boss.HpOverride = left > 0 ? left : 1;
        return team;
    }

    /// <summary>The boss's hit points at the start of a fight: its cumulative hit points less everyone's damage, at least 1.</summary>
    public static long StartHp(EventBossFightDefData row, long damageDoneBefore) => Math.Max(1, (long)row.cummulative_enemy_hp - damageDoneBefore);

    /// <summary>The damage the boss took in the stage's first fight, cut to a whole number.</summary>
    public static long Damage(IReadOnlyList<FightData> fights) =>
        fights.Count > 0 && fights[0].Team1.Count > 0 && fights[0].Team1[0].DamageReceived.Count > 0 ? (long)fights[0].Team1[0].DamageReceived[0] : 0;

    /// <summary>Whether nobody of the player's squad stood when the stage's last fight ended.</summary>
    public static bool SquadFell(IReadOnlyList<FightData> fights) =>
        fights.Count > 0 && fights[^1].Team0.Count > 0 && fights[^1].Team0.TrueForAll(u => !u.IsAlive);

    /// <summary>Whether the stage's last fight ran out of time with the boss and some of the squad still standing.</summary>
    public static bool EndedOnTheClock(IReadOnlyList<FightData> fights) =>
        fights.Count > 0 && !fights[^1].IsWon && fights[^1].Team0.Exists(u => u.IsAlive);

    /// <summary>Fights the whole stage; answers the damage to the boss and whether the player's side won.</summary>
    public static (long Damage, bool Won, List<FightData> Fights) Run(DefinitionsModel definitions, int eventDefId, EventBossFightDefData row, FightTeam player, int seed, long damageDoneBefore, FightFactories factories)
    {
        var enemies = Enemies(definitions, row, seed, damageDoneBefore);
        var fights = GameFightUtils.CalculateStage(StageText + eventDefId.ToString(System.Globalization.CultureInfo.InvariantCulture), row.fights_offsets_id, player, enemies,
            out var won, out _, out _, null, seed, definitions, factories);
        return (Damage(fights), won, fights);
    }
}
