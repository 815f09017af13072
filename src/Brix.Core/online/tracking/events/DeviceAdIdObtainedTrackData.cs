/*
 * Pairs an id with its type and a flag; when unset, both texts are null and Disabled reads false.
 */
namespace QuillMoor.Online;

/// <summary>The analytics record of "device_ad_id_obtained".</summary>
public sealed class DeviceAdIdObtainedTrackData : TrackData
{
    public const string EventType = "device_ad_id_obtained";

    public string? DeviceAdId { get; set; }
    public string? IdType { get; set; }
    public bool Disabled { get; set; }
}
