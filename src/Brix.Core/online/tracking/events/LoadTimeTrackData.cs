/*
 * Describes one loading step with its order, its own time and a total; Capabilities is optional
 * and stays null unless the caller attaches a device record.
 */
namespace QuillMoor.Online;

/// <summary>The analytics record of "load_time".</summary>
public sealed class LoadTimeTrackData : TrackData
{
    public const string EventType = "load_time";

    public string? Action { get; set; }
    public string? StepName { get; set; }
    public int StepOrder { get; set; }
    public bool IsFinal { get; set; }
    public int TotalTime { get; set; }
    public int StepTime { get; set; }
    public string? Uuid { get; set; }
    public CapabilitiesTrackData? Capabilities { get; set; }
}
