namespace Brix.Server.Offline;

/// <summary>What happened within one checkpoint.</summary>
public sealed class CalculationResultData
{
    public int ActualStage { get; set; }

    public int MaxStagePerFight { get; set; }

    public int StagesWon { get; set; }

    public int StagesLost { get; set; }

    public List<StageData> Stages { get; set; } = new();

    /// <summary>The entry of the stage, appended when new.</summary>
    public StageData GetStageData(int stageId)
    {
        StageData? found = Stages.Find(s => s.Stage == stageId);
        if (found == null)
        {
            found = new StageData { Stage = stageId };
            Stages.Add(found);
        }

        return found;
    }
}
