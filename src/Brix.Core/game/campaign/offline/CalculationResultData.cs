namespace QuillMoor.Game;

/// <summary>What happened within one checkpoint.</summary>
public sealed class CalculationResultData
{
    public int ActualStage { get; set; }

    public int MaxStagePerFight { get; set; }

    public int StagesWon { get; set; }

    public int StagesLost { get; set; }

    public List<StageData> Stages { get; set; } = new();

    /// <summary>The entry of the stage, appended when new.</summary>
    public StageData GetStageData(int stageId) => StageData.In(Stages, stageId);
}
