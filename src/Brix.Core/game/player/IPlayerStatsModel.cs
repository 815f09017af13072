/*
 * Read-only whole-number statistics about the player, such as boss kills and total defeats.
 */
namespace QuillMoor.Game;

public interface IPlayerStatsModel
{
    int HighestArenaRank { get; }

    int BossKills { get; }

    int EnemyKills { get; }

    int HeroDeaths { get; }

    int TotalVictories { get; }

    int TotalDefeats { get; }

    int TimeTravels { get; }
}
