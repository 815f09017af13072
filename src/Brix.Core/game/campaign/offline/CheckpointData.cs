namespace QuillMoor.Game;

/// <summary>One checkpoint of the offline run; ids count from 1.</summary>
public sealed class CheckpointData
{
    public int CheckpointId { get; set; }

    public CalculationResultData CalculationResult { get; set; } = new();
}
