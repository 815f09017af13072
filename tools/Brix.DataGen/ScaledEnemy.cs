namespace Brix.DataGen;

/// <summary>A stage row with its hit points and damage scaled, for trying strengths without rewriting the sheets.</summary>
internal sealed class ScaledEnemy : IEnemyData
{
    private readonly IEnemyData _row;
    private readonly double _scale;

    public ScaledEnemy(IEnemyData row, double scale)
    {
        _row = row;
        _scale = scale;
    }

    public string Enemies => _row.Enemies;

    public float[] WaveWeights => _row.WaveWeights;

    public int EnemyStars => _row.EnemyStars;

    public int EnemyLevel => _row.EnemyLevel;

    public double CummulativeEnemyHP => _row.CummulativeEnemyHP * _scale;

    public double CummulativeEnemyDPS => _row.CummulativeEnemyDPS * _scale;

    public double CummulativeEnemyArmor => _row.CummulativeEnemyArmor;

    public int FightOffsetId => _row.FightOffsetId;
}
