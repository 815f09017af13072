namespace QuillMoor.Online;

/// <summary>What the device tells about itself for the capability reports.</summary>
public interface IDeviceCapabilities
{
    CapabilitiesTrackData Read();

    /// <summary>Every device-information property by name; values are texts, numbers or booleans.</summary>
    IReadOnlyList<KeyValuePair<string, object?>> Properties();
}
