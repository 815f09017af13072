namespace QuillMoor.Online;

/// <summary>One measured start-up step; times in seconds of real time.</summary>
public sealed class TimeRecord
{
    public LoadAction Action { get; init; }
    public LoadStep Step { get; init; }
    public int Order { get; init; }
    public bool IsFinal { get; init; }
    public double StartTime { get; init; }
    public double StepTime { get; set; }
    public double TotalTime { get; set; }
    public bool Stopped { get; set; }
    public bool Tracked { get; set; }
}
