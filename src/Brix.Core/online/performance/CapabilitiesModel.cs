/*
 * Sends two tracking events per Start call: the typed capability data, then a JSON text of the
 * device's properties. Both are read from the injected device, and names in the filter are left
 * out of the second. LoadTimeEventSender also calls GetData, to attach the same kind of data to
 * its own events.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace QuillMoor.Online;

/// <summary>Reports the device's capabilities ("capabilities") and its system information ("system_info") once.</summary>
public sealed class CapabilitiesModel
{
    /// <summary>
    /// Names are matched exactly, including case. Of the properties DesktopCapabilities lists, only
    /// deviceUniqueIdentifier is dropped here.
    /// </summary>
    public static readonly IReadOnlyList<string> SystemInfoPropertiesFilter =
    [
        "batteryLevel", "batteryStatus", "deviceUniqueIdentifier", "graphicsUVStartsAtTop", "hasDynamicUniformArrayIndexingInFragmentShaders",
        "supportsAccelerometer", "supportsAsyncCompute", "supports3DRenderTextures", "supportsAudio", "supportsGPUFence", "supportsGyroscope",
        "supportsHardwareQuadTopology", "supportsLocationService", "supportsMotionVectors", "supportsMultisampleAutoResolve",
        "supportsRawShadowDepthSampling", "supportsSparseTextures", "supportsTextureWrapMirrorOnce", "supportsVibration", "unsupportedIdentifier",
        "supportsStencil", "graphicsPixelFillrate", "supportsRenderTextures", "supportsVertexPrograms",
    ];

    private readonly TrackingModel _trackingModel;
    private readonly IDeviceCapabilities _device;

    public CapabilitiesModel(TrackingModel trackingModel, IDeviceCapabilities device)
    {
        _trackingModel = trackingModel;
        _device = device;
    }

    public CapabilitiesTrackData GetData() => _device.Read();

    public void Start()
    {
        _trackingModel.TrackEvent(CapabilitiesTrackData.EventType, GetData());
        var properties = _device.Properties();
        OnlineLog.Debug(string.Format(CultureInfo.InvariantCulture, "Enumerating SystemInfo properties! count={0}", properties.Count));
        var info = new JsonObject();
        foreach (var (name, value) in properties)
        {
            if (!SystemInfoPropertiesFilter.Contains(name))
            {
                // A property without a value stays in the text as a JSON null. Enums are written
                // by name, because the serializer's default would write their number.
                info[name] = value == null ? null : JsonValue.Create(value is Enum ? value.ToString() : value);
            }
        }
        var text = info.ToJsonString();
        OnlineLog.Debug("SystemInfo=" + text);
        // The payload is the finished JSON string, not the object.
        _trackingModel.TrackEvent("system_info", text);
    }
}
