using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Brix.Engine.Platform;

/// <summary>What the game may know about the machine: model, platform, versions, memory and the system language.</summary>
public sealed class DeviceInfo
{
    public DeviceInfo(CultureInfo? culture = null, string? appVersion = null)
    {
        Culture = culture ?? CultureInfo.CurrentUICulture;
        AppVersion = appVersion ?? EntryVersion();
        Model = ReadModel();
    }

    /// <summary>The hardware model as the system reports it, or "Unknown".</summary>
    public string Model { get; }

    /// <summary>"Linux", "Windows", "OSX" or "Other".</summary>
    public string Platform => OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Other";

    public string OperatingSystemDescription => RuntimeInformation.OSDescription;

    public string AppVersion { get; }

    /// <summary>Memory the runtime may use, in megabytes.</summary>
    public long SystemMemoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);

    /// <summary>Managed memory in use, in bytes.</summary>
    public long ManagedMemoryBytes => GC.GetTotalMemory(false);

    public CultureInfo Culture { get; }

    public SystemLanguage SystemLanguage => Map(Culture);

    /// <summary>The language's English name ("Italian"), for reports.</summary>
    public string SystemLanguageName => Culture.TwoLetterISOLanguageName == "iv" ? "Unknown" : (Culture.IsNeutralCulture ? Culture : Culture.Parent).EnglishName;

    /// <summary>Maps a culture to the languages the game tells apart.</summary>
    public static SystemLanguage Map(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "en" => SystemLanguage.English,
        "cs" => SystemLanguage.Czech,
        "nl" => SystemLanguage.Dutch,
        "fr" => SystemLanguage.French,
        "de" => SystemLanguage.German,
        "ja" => SystemLanguage.Japanese,
        "nb" or "nn" or "no" => SystemLanguage.Norwegian,
        "pl" => SystemLanguage.Polish,
        "pt" => SystemLanguage.Portuguese,
        "ru" => SystemLanguage.Russian,
        "sk" => SystemLanguage.Slovak,
        "es" => SystemLanguage.Spanish,
        _ => SystemLanguage.Other,
    };

    private static string EntryVersion()
    {
        var asm = Assembly.GetEntryAssembly();
        var info = asm?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        return info ?? asm?.GetName().Version?.ToString() ?? "0.0.0";
    }

    private static string ReadModel()
    {
        try
        {
            const string dmi = "/sys/devices/virtual/dmi/id/product_name";
            if (OperatingSystem.IsLinux() && File.Exists(dmi))
            {
                var name = File.ReadAllText(dmi).Trim();
                if (name.Length > 0)
                {
                    return name;
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return "Unknown";
    }
}
