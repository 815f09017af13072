/*
 * Carries device and display facts as one record, which LoadTimeTrackData can also nest in its
 * Capabilities property; a number left unset stays 0 and looks like a measured zero.
 */
namespace QuillMoor.Online;

/// <summary>The analytics record of "capabilities".</summary>
public sealed class CapabilitiesTrackData : TrackData
{
    public const string EventType = "capabilities";

    public string? Os { get; set; }
    public string? OsVersion { get; set; }
    public int ResolutionX { get; set; }
    public int ResolutionY { get; set; }
    public float Dpi { get; set; }
    public string? Language { get; set; }
    public string? DeviceModel { get; set; }
    public int SystemMemorySize { get; set; }
    public int GraphicsMemorySize { get; set; }
}
