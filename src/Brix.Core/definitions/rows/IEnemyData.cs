/// <summary>The enemy columns every fight loop's stage row shares.</summary>
public interface IEnemyData
{
    /// <summary>Comma list of Squads row ids, one per wave.</summary>
    string Enemies { get; }

    float[] WaveWeights { get; }

    int EnemyStars { get; }

    int EnemyLevel { get; }

    double CummulativeEnemyHP { get; }

    double CummulativeEnemyDPS { get; }

    double CummulativeEnemyArmor { get; }

    int FightOffsetId { get; }
}
