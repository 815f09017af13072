
namespace QuillMoor.Game;

/// <summary>The offline answer: per checkpoint and per stage what the squad did, and the flow of stages.</summary>
public sealed class OfflineOutput
{
    public const int LastStageTimesSize = 12;

    public int PlayerId { get; set; }

    public string? LastStageEndedAt { get; set; }

    public List<CheckpointData> Checkpoints { get; set; } = new();

    public int CalculationId { get; set; }

    public long DefinitionLoadTime { get; set; }

    public long ModelLoadTime { get; set; }

    public long CalculationTime { get; set; }

    public double TotalTime { get; set; }

    public List<int> Flow { get; set; } = new();

    // Sorted maps keep the answer text the same for the same input.
    public SortedDictionary<int, int> WinCount { get; set; } = new();

    public SortedDictionary<int, int> LooseCount { get; set; } = new();

    public SortedDictionary<int, StageData> TotalStageData { get; set; } = new();

    /// <summary>The simulated times of the last stages, written in slot order.</summary>
    public CircularBuffer<int> LastStageTimes { get; } = new(LastStageTimesSize);

    public void AddWin(int checkpointId, int stageId, int time, int calculationTime, bool isLooted) =>
        Add(true, checkpointId, stageId, time, calculationTime, isLooted);

    public void AddLoose(int checkpointId, int stageId, int time, int calculationTime) =>
        Add(false, checkpointId, stageId, time, calculationTime, false);

    /// <summary>The checkpoint with that id, appended when new.</summary>
    public CheckpointData GetCheckpoint(int checkpointId)
    {
        var found = Checkpoints.Find(c => c.CheckpointId == checkpointId);
        if (found == null)
        {
            found = new CheckpointData { CheckpointId = checkpointId };
            Checkpoints.Add(found);
        }

        return found;
    }

    /// <summary>Mean of the recent stage times in whole milliseconds; 10000 before any stage.</summary>
    public int GetAverageLastStagesTime()
    {
        if (LastStageTimes.Count == 0)
        {
            return 10000;
        }

        long sum = 0;
        foreach (var t in LastStageTimes)
        {
            sum += t;
        }

        return (int)(sum / LastStageTimes.Count);
    }

    private void Add(bool won, int checkpointId, int stageId, int time, int calculationTime, bool isLooted)
    {
        Flow.Add(stageId);
        TotalTime += time;
        var counts = won ? WinCount : LooseCount;
        counts[stageId] = counts.GetValueOrDefault(stageId) + 1;
        var checkpoint = GetCheckpoint(checkpointId).CalculationResult;
        if (won)
        {
            checkpoint.StagesWon++;
        }
        else
        {
            checkpoint.StagesLost++;
        }

        checkpoint.GetStageData(stageId).Add(won, isLooted, time, calculationTime);
        if (!TotalStageData.TryGetValue(stageId, out var total))
        {
            total = new StageData();
            TotalStageData[stageId] = total;
        }

        total.Add(won, isLooted, time, calculationTime);
        LastStageTimes.Add(time);
    }
}
