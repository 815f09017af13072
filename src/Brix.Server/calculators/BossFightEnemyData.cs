using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>An event-boss fight row seen as an enemy row: its boss squads are the waves, each with the whole stat share, as the client builds them.</summary>
public sealed class BossFightEnemyData : IEnemyData
{
    private readonly EventBossFightDefData _row;

    public BossFightEnemyData(EventBossFightDefData row) => _row = row;

    public string Enemies => _row.boss_squad_id;

    public float[] WaveWeights => _row.WaveWeights;

    public int EnemyStars => _row.enemy_stars;

    public int EnemyLevel => _row.enemy_level;

    public double CummulativeEnemyHP => _row.cummulative_enemy_hp;

    public double CummulativeEnemyDPS => _row.cummulative_enemy_dps;

    public double CummulativeEnemyArmor => _row.cummulative_enemy_armor;

    public int FightOffsetId => _row.fights_offsets_id;
}
