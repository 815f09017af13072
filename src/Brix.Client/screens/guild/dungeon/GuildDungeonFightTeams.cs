using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>Both sides of a guild boss attack, built as the server builds them, so the shown fight is the server's fight.</summary>
public static class GuildDungeonFightTeams
{
    public static (FightTeam Player, FightTeam Boss) Build(GameContext game, GuildDungeonDefData row, IReadOnlyList<SquadSlotData> squad, int seed, long guildDamage)
    {
        ArgumentNullException.ThrowIfNull(game);
        var definitions = game.DefinitionsModel;
        var heroes = (HeroesSessionData)game.GetSessionModel("hero_storage")!.ExportData();
        var weapons = (WeaponsSessionData)game.GetSessionModel("weapon_storage")!.ExportData();
        var slots = squad.ToList();
        var player = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(slots, GameFightUtils.SquadHeroes(slots, heroes), weapons, definitions);
        return (player, GuildDungeonFight.BossTeam(row, definitions, seed, guildDamage));
    }
}
