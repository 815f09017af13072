/*
 * Exposes the career counters as properties over one session record. The constructor registers
 * that record's envelope and session model together, and the properties reach the record through
 * Data.
 */
namespace QuillMoor.Game;

/// <summary>The profile's career counters; the campaign writes five of them, the rest come with the stored record.</summary>
public sealed class PlayerStatsModel : GameModel, IPlayerStatsModel
{
    private readonly SessionModel<PlayerStatsSessionData> _playerStatsSessionModel = new();

    public PlayerStatsModel(GameContext context)
        : base(context)
    {
        // ModelsStore refuses to export an envelope that has no session model under its key.
        RegisterState(new PlayerStatsEnvelope(), _playerStatsSessionModel);
    }

    /// <summary>
    /// Asked for on each access, not cached, because loading or restoring progress hands the
    /// session model another record object.
    /// </summary>
    private PlayerStatsSessionData Data => _playerStatsSessionModel.GetData();

    public int HighestArenaRank => Data.HighestArenaRank;

    public int EnemyKills
    {
        get => Data.EnemyKills;
        set => Data.EnemyKills = value;
    }

    public int HeroDeaths => Data.HeroDeaths;

    public int BossKills
    {
        get => Data.BossKills;
        set => Data.BossKills = value;
    }

    public int TotalVictories
    {
        get => Data.TotalVictories;
        set => Data.TotalVictories = value;
    }

    public int TotalDefeats
    {
        get => Data.TotalDefeats;
        set => Data.TotalDefeats = value;
    }

    public int TimeTravels
    {
        get => Data.TimeTravels;
        set => Data.TimeTravels = value;
    }
}
