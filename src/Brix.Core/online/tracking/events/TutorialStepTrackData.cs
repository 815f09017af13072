namespace QuillMoor.Online;

/// <summary>The analytics record of "tutorial_step": a tutorial step about to run.</summary>
public sealed class TutorialStepTrackData : TrackData
{
    public const string EventType = "tutorial_step";

    public int TutorialVersion { get; set; } = 1;
    public string? StepId { get; set; }
    public string? StepGroup { get; set; }
    public string? StepTriggerType { get; set; }
    public int StepDefId { get; set; }
    public int StepGroupDefId { get; set; }
}
