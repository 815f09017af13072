using QuillMoor.BrixApplication;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// The enemy columns that every fight loop's stage row shares: one squad per wave, the waves' weights and
/// the strength of the whole enemy side.
/// </summary>
public abstract class EnemyDefData : Definition, IDefItemWithDependency, IEnemyData
{
    public string id = "";
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.FightsOffsets)] public int fights_offsets_id;
    public string wave_weights = "";
    public string showed_hero = "";
    [SheetRef(DefinitionId.Squads, List = true)] public string enemies = "";
    public int enemy_level;
    public int enemy_stars;
    public double cummulative_enemy_hp;
    public double cummulative_enemy_dps;
    public double cummulative_enemy_armor;
    public string backgrounds = "";
    public string currency_1 = "";
    public string currency_2 = "";
    public string currency_3 = "";
    public string currency_4 = "";
    public int currency_1_amount;
    public int currency_2_amount;
    public int currency_3_amount;
    public int currency_4_amount;
    public int chance_for_rewards;
    public string rewards = "";
    public string rewards_type = "";
    public string rewards_amount = "";
    public string rewards_weight = "";
    public string rewards_level = "";
    public string one_time_rewards = "";
    public string one_time_rewards_type = "";
    public string one_time_rewards_amount = "";
    public string one_time_rewards_level = "";

    /// <summary>The service the row parses its rewards with (the rewards model), given before its first parse.</summary>
    public IDefDependency? Dependency { get; set; }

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

    /// <summary>The counts of weights and of waves when weights are given and their count differs; the data check reports it.</summary>
    public (int Weights, int Waves)? WaveWeightsMismatch()
    {
        var weights = ParseUtils.GetFloatArrayFromCommaString(wave_weights ?? string.Empty).Length;
        var squads = ParseUtils.GetArrayFromCommaString(enemies ?? string.Empty, false).Length;
        return weights == 0 || weights == squads ? null : (weights, squads);
    }

    private float[] ParseWaveWeights()
    {
        var weights = ParseUtils.GetFloatArrayFromCommaString(wave_weights ?? string.Empty);
        if (WaveWeightsMismatch() is not { } mismatch)
        {
            return weights;
        }

        Log.Warning("Campaign definition id: " + id + " has specified wrong number of weights!");
        var equal = new float[mismatch.Waves];
        Array.Fill(equal, 1f);
        return equal;
    }
}
