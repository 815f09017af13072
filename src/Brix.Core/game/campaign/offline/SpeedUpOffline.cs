using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// Saves real time on long offline runs: once twelve stages are known, stages far too easy for the squad
/// are answered in chunks from averages, and so are stages the squad keeps repeating without change.
/// </summary>
public sealed class SpeedUpOffline
{
    public const int WavesPerStage = 3;
    public const double MaxSkipStageCoef = 0.8;
    public const double PowerDiffCoef = 1.2999999523162842;
    public const int RepeatStagesTotalCount = 12;
    public const int RepeatedStagesCount = 3;
    public const double SkipChunkSizeCoefFromMaxStage = 0.20000000298023224;
    public const int ForceCountChunkSize = 12;

    private readonly HashSet<int> _uniqueStages = new();

    // true: skipped as too easy; false: skipped as repeating.
    private readonly Dictionary<int, bool> _stageSkipReason = new();

    public SpeedUpOffline(double playerPower, double maxSkipStagePower, int maxSkipStage, OfflineOutput offlineOutput)
    {
        PlayerPower = playerPower;
        MaxSkipStagePower = maxSkipStagePower;
        MaxSkipStage = maxSkipStage;
        OfflineOutput = offlineOutput;
    }

    public double PlayerPower { get; }

    public double MaxSkipStagePower { get; }

    public int MaxSkipStage { get; }

    public OfflineOutput OfflineOutput { get; }

    public int SkipChunkSize { get; private set; }

    public int StagesLeftToSkipInChunk { get; private set; } = -1;

    public int StagesLeftToCalculateEvenWhenTooEasy { get; private set; } = -1;

    /// <summary>Whether the stage is answered from averages instead of being fought.</summary>
    public bool IsStageValidForSpeedUp(int stageId)
    {
        if (OfflineOutput.Flow.Count < RepeatStagesTotalCount)
        {
            return false;
        }

        if (stageId > MaxSkipStage || PlayerPower < MaxSkipStagePower * PowerDiffCoef)
        {
            if (!IsLoopingStages())
            {
                return false;
            }

            _stageSkipReason[stageId] = false;
            return true;
        }

        if (ShouldStageBeCountedEvenIfTooEasy())
        {
            return false;
        }

        _stageSkipReason[stageId] = true;
        return true;
    }

    /// <summary>Of the too-easy stages, 12 are fought, then a chunk is skipped, then 13 fought, and so on.</summary>
    public bool ShouldStageBeCountedEvenIfTooEasy()
    {
        if (SkipChunkSize == 0)
        {
            SkipChunkSize = Math.Max(ForceCountChunkSize, (int)((MaxSkipStage * SkipChunkSizeCoefFromMaxStage) + 0.5));
        }

        if (StagesLeftToCalculateEvenWhenTooEasy == -1)
        {
            StagesLeftToCalculateEvenWhenTooEasy = ForceCountChunkSize;
        }

        if (StagesLeftToSkipInChunk == -1)
        {
            StagesLeftToSkipInChunk = SkipChunkSize;
        }

        if (StagesLeftToCalculateEvenWhenTooEasy >= 1)
        {
            StagesLeftToCalculateEvenWhenTooEasy--;
            return true;
        }

        if (StagesLeftToSkipInChunk >= 1)
        {
            StagesLeftToSkipInChunk--;
            return false;
        }

        StagesLeftToCalculateEvenWhenTooEasy = -1;
        StagesLeftToSkipInChunk = -1;
        return true;
    }

    /// <summary>True when the last twelve stages are at most three stages that were only ever won or only ever lost.</summary>
    public bool IsLoopingStages()
    {
        var flow = OfflineOutput.Flow;
        if (flow.Count <= RepeatStagesTotalCount)
        {
            return false;
        }

        _uniqueStages.Clear();
        for (var i = flow.Count - RepeatStagesTotalCount; i < flow.Count; i++)
        {
            _uniqueStages.Add(flow[i]);
        }

        if (_uniqueStages.Count > RepeatedStagesCount)
        {
            return false;
        }

        foreach (var stage in _uniqueStages)
        {
            if (OfflineOutput.TotalStageData.TryGetValue(stage, out var data) && data.Wins > 0 && data.Loses > 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Three fight records whose simulated time comes back to about the recent average stage time.</summary>
    public List<FightData> GetAverageResults()
    {
        var average = OfflineOutput.GetAverageLastStagesTime();
        var perFight = ((average - CampaignOfflineCalculator.StageEndDuration) / WavesPerStage) - CampaignOfflineCalculator.RunToStartPositionsDuration;
        var results = new List<FightData>(WavesPerStage);
        for (var i = 0; i < WavesPerStage; i++)
        {
            results.Add(new FightData { Duration = perFight });
        }

        return results;
    }

    /// <summary>The simulated time of the stage <see cref="GetAverageResults"/> gives, without making its fights.</summary>
    public double AverageTime()
    {
        var average = OfflineOutput.GetAverageLastStagesTime();
        double perFight = ((average - CampaignOfflineCalculator.StageEndDuration) / WavesPerStage) - CampaignOfflineCalculator.RunToStartPositionsDuration;
        double time = CampaignOfflineCalculator.StageEndDuration;
        for (var i = 0; i < WavesPerStage; i++)
        {
            time += CampaignOfflineCalculator.RunToStartPositionsDuration + perFight;
        }

        return time;
    }

    public bool IsWon(int stageId)
    {
        if (_stageSkipReason.TryGetValue(stageId, out var tooEasy) && tooEasy)
        {
            return true;
        }

        return OfflineOutput.TotalStageData.TryGetValue(stageId, out var data) && data.Wins > data.Loses;
    }
}
