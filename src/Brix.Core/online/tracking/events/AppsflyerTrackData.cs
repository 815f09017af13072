/*
 * Holds the two texts of an "appsflyer" event, both null until a caller sets them.
 */
namespace QuillMoor.Online;

/// <summary>The analytics record of "appsflyer".</summary>
public sealed class AppsflyerTrackData : TrackData
{
    public const string EventType = "appsflyer";

    public string? AppsflyerId { get; set; }
    public string? AppsflyerData { get; set; }
}
