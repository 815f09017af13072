/*
 * Carries the counters as plain numbers that start at 0, and refuses the whole record when one is
 * negative.
 */
namespace QuillMoor.Game;

/// <summary>Career counters under "playerStats".</summary>
public sealed class PlayerStatsSessionData : IValidatedSessionData
{
    public int HighestArenaRank { get; set; }

    public int BossKills { get; set; }

    public int EnemyKills { get; set; }

    public int HeroDeaths { get; set; }

    public int TotalVictories { get; set; }

    public int TotalDefeats { get; set; }

    public int TimeTravels { get; set; }

    public void Validate()
    {
        // A new counter needs its own test here; 0 passes, -1 in a single counter throws.
        if (HighestArenaRank < 0 || BossKills < 0 || EnemyKills < 0 || HeroDeaths < 0 || TotalVictories < 0 || TotalDefeats < 0 || TimeTravels < 0)
        {
            throw new InvalidDataException("playerStats: negative counter");
        }
    }
}
