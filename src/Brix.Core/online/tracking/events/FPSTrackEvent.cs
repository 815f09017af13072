/*
 * Carries a list of scenes and five integer range values; nothing is computed or checked here, so
 * the caller must fill them.
 */
namespace QuillMoor.Online;

/// <summary>The analytics record of "fps".</summary>
public sealed class FPSTrackEvent : TrackData
{
    public const string EventType = "fps";

    public List<string> Scenes { get; set; } = new();
    public int Range29 { get; set; }
    public int Range2529 { get; set; }
    public int Range2025 { get; set; }
    public int Range1020 { get; set; }
    public int Range010 { get; set; }
}
