namespace QuillMoor.Online;

/// <summary>The analytics record of "appsflyer_id_obtained".</summary>
public sealed class AppsflyerIdObtainedTrackData : TrackData
{
    public const string EventType = "appsflyer_id_obtained";

    public string? AppsflyerId { get; set; }
}
