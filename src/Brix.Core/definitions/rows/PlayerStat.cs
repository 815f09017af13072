/*
 * Numbers the player statistics; PlayerStatDefData parses its row id into one of these values.
 */
namespace QuillMoor.Game;

public enum PlayerStat
{
    HighestStage = 0,
    HighestArenaRank = 1,
    BossKills = 2,
    EnemyKills = 3,
    HeroDeaths = 4,
    TotalVictories = 5,
    TotalDefeats = 6,
    FavouriteHero = 7,
    FavouriteWeapon = 8,
    TimeTravels = 9,
}
