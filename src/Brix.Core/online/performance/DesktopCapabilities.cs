/*
 * Answers both device queries from the .NET runtime and a screen callback supplied by the host.
 * Nothing is cached, so each call reads the current values. CapabilitiesModel sends the result of
 * Read as it is, and filters the list from Properties.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace QuillMoor.Online;

/// <summary>The desktop's capabilities from the runtime; the window size and dots per inch come from the host.</summary>
public sealed class DesktopCapabilities : IDeviceCapabilities
{
    private readonly Func<(int Width, int Height, float Dpi)> _screen;

    public DesktopCapabilities(Func<(int Width, int Height, float Dpi)> screen) => _screen = screen;

    public CapabilitiesTrackData Read()
    {
        // Asked on each Read, so a resized window shows in the next reading.
        var (width, height, dpi) = _screen();
        // Os is the text before the first space of the description, so one starting "Linux 6.1"
        // gives "Linux". Memory is in whole mebibytes: 8589934592 bytes become 8192.
        return new CapabilitiesTrackData
        {
            Os = RuntimeInformation.OSDescription.Split(' ')[0],
            OsVersion = RuntimeInformation.OSDescription,
            ResolutionX = width,
            ResolutionY = height,
            Dpi = dpi,
            Language = CultureInfo.CurrentUICulture.EnglishName,
            DeviceModel = "desktop",
            SystemMemorySize = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
            GraphicsMemorySize = 0,
        };
    }

    public IReadOnlyList<KeyValuePair<string, object?>> Properties() =>
    [
        new("operatingSystem", RuntimeInformation.OSDescription),
        new("processorType", RuntimeInformation.ProcessArchitecture.ToString()),
        new("processorCount", Environment.ProcessorCount),
        new("systemMemorySize", (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024))),
        new("deviceModel", "desktop"),
        new("deviceUniqueIdentifier", null),
    ];
}
