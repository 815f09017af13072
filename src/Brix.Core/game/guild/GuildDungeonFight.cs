using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// One attack on a guild boss, as the calculation server's "guild_dungeon" route fights it: the boss side drawn on the
/// fight's seed, the boss entering with its total hit points less the guild's damage (at least 1), and the attack's
/// damage the hit points the boss lost in the first fight. The backend decides with it and the client replays it.
/// </summary>
public static class GuildDungeonFight
{
    /// <summary>The boss's side; the boss keeps at least 1 hit point whatever damage the guild has done.</summary>
    public static FightTeam BossTeam(GuildDungeonDefData row, DefinitionsModel definitions, int seed, long guildDamage)
    {
        ArgumentNullException.ThrowIfNull(row);
        var enemies = GameFightUtils.GetEnemies(row, definitions, new MRandom(seed), 1f)
            ?? throw new InvalidDataException("Guild boss " + row.def_id + " has no enemies");
        if (enemies.Squads.Count == 0 || enemies.Squads[0].UnitDatas.Count == 0)
        {
            throw new InvalidDataException("Guild boss " + row.def_id + " has no boss");
        }

        var boss = enemies.Squads[0].UnitDatas[0];
        var left = boss.HpMax - (double)guildDamage;
        boss.HpOverride = left > 0 ? left : 1;
        return enemies;
    }

    /// <summary>Fights the stage; the damage is what the boss took in the first fight.</summary>
    public static GuildDungeonFightResult Compute(GuildDungeonDefData row, FightTeam player, FightTeam boss, int seed, DefinitionsModel definitions, FightFactories factories)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(definitions);
        var fights = GameFightUtils.CalculateStage("Calculated Guild Dungeon " + row.id, row.fights_offsets_id, player, boss, out var won, out var leftTeams, out var rightTeams, null, seed, definitions, factories);
        long damage = 0;
        if (fights.Count > 0 && fights[0].Team1.Count > 0 && fights[0].Team1[0].DamageReceived.Count > 0)
        {
            damage = (long)fights[0].Team1[0].DamageReceived[0];
        }

        return new GuildDungeonFightResult(fights, leftTeams, rightTeams, damage, won);
    }
}
