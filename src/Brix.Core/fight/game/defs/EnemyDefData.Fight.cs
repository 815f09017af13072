using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>The enemy columns as fight building reads them.</summary>
public abstract partial class EnemyDefData : IEnemyData
{
    private float[]? _waveWeights;

    public string Enemies => enemies;

    /// <summary>The wave weights; a count that does not match the squads becomes equal weights (with a warning).</summary>
    public float[] WaveWeights
    {
        get => _waveWeights ??= ParseWaveWeights();
        set => _waveWeights = value;
    }

    public int EnemyStars => enemy_stars;

    public int EnemyLevel => enemy_level;

    public double CummulativeEnemyHP => cummulative_enemy_hp;

    public double CummulativeEnemyDPS => cummulative_enemy_dps;

    public double CummulativeEnemyArmor => cummulative_enemy_armor;

    public int FightOffsetId => fights_offsets_id;

    /// <summary>True when any squad id contains "Boss".</summary>
    public bool IsBoss => enemies.Contains("Boss", StringComparison.Ordinal);

    private float[] ParseWaveWeights()
    {
        float[] weights = ParseUtils.GetFloatArrayFromCommaString(wave_weights ?? string.Empty);
        if (weights.Length == 0)
        {
            return weights;
        }

        int squads = ParseUtils.GetArrayFromCommaString(enemies ?? string.Empty, false).Length;
        if (squads != weights.Length)
        {
            Log.Warning("Campaign definition id: " + id + " has specified wrong number of weights!");
            return new float[squads];
        }

        return weights;
    }
}
