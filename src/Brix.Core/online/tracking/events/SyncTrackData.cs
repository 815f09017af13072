namespace QuillMoor.Online;

/// <summary>The analytics record of "sync".</summary>
public sealed class SyncTrackData : TrackData
{
    public const string EventType = "sync";
}
