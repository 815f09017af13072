/*
 * Checks the services between the engine and the operating system: the data folder, preferences
 * stored in it, device and language details, and opening links. File tests work in a temporary
 * directory that is disposed at the end, and links go to a headless shell that records them.
 * Preferences build on DataFolder, so their tests look at the stored files through the same folder
 * object.
 */
using System.Globalization;
using Brix.Engine.Platform;

namespace Brix.Engine.Tests.Platform;

public class PlatformTests
{
    /// <summary>
    /// XDG_DATA_HOME counts only when it is an absolute path. An empty or relative value falls back
    /// to .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data/home", "/home/u", "/data/home/brix")]
    [InlineData("", "/home/u", "/home/u/.local/share/brix")]
    [InlineData("relative/dir", "/home/u", "/home/u/.local/share/brix")]
    public void Data_folder_follows_xdg_data_home_on_linux(string xdg, string home, string expected)
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Variables are read through the function passed in, so the test does not have to change
        // the environment of the process.
        Assert.Equal(expected, DataFolder.DefaultRoot(k => k == "XDG_DATA_HOME" ? xdg : k == "HOME" ? home : null));
    }

    /// <summary>
    /// "a/../../b" starts inside the folder but resolves to one level above it, so looking at the
    /// beginning of the name is not enough. The empty name is refused as well.
    /// </summary>
    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("a/../../b")]
    [InlineData("")]
    public void Data_folder_refuses_names_outside_it(string name)
    {
        using var dir = new TempDir();
        var folder = new DataFolder(dir.Path);
        Assert.Throws<ArgumentException>(() => folder.WriteText(name, "x"));
    }

    [Fact]
    public void Writes_replace_whole_files_and_leave_no_temporary_files()
    {
        using var dir = new TempDir();
        var folder = new DataFolder(dir.Path);
        folder.WriteText("saves/progress.json", "one");
        folder.WriteText("saves/progress.json", "two");
        Assert.Equal("two", folder.ReadText("saves/progress.json"));
        // A temporary file left by either write would make this more than one.
        Assert.Single(Directory.GetFiles(Path.Combine(dir.Path, "saves")));
        Assert.True(folder.Delete("saves/progress.json"));
        // Deleting a missing file reports false and reading one gives null; neither throws.
        Assert.False(folder.Delete("saves/progress.json"));
        Assert.Null(folder.ReadBytes("saves/progress.json"));
    }

    [Fact]
    public void Preferences_round_trip_and_a_damaged_file_is_kept_aside()
    {
        using var dir = new TempDir();
        var folder = new DataFolder(dir.Path);
        var prefs = new Preferences(folder);
        prefs.SetString("Language", "CZ");
        prefs.SetInt("AccountConnectShowedAt", 42);
        prefs.SetFloat("Volume", 0.25f);
        prefs.Save();
        // A second instance on the same folder has to get its values from what Save wrote, not
        // from the first one's memory.
        var again = new Preferences(folder);
        Assert.Equal("CZ", again.GetString("Language"));
        Assert.Equal(42, again.GetInt("AccountConnectShowedAt"));
        Assert.Equal(0.25f, again.GetFloat("Volume"));
        Assert.False(again.HasKey("DeviceId"));

        // The closing brace is missing, so the file cannot be parsed. Loading must not throw: it
        // starts without the key and keeps the damaged text under the .bad name.
        folder.WriteText("prefs.json", "{\"Language\": 5");
        var damaged = new Preferences(folder);
        Assert.False(damaged.HasKey("Language"));
        Assert.Equal("{\"Language\": 5", folder.ReadText("prefs.json.bad"));
    }

    /// <summary>
    /// The language part decides: "nb" maps to Norwegian and "pt-BR" to plain Portuguese. A
    /// language without its own enum value becomes Other.
    /// </summary>
    [Theory]
    [InlineData("cs-CZ", SystemLanguage.Czech)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("it-IT", SystemLanguage.Other)]
    public void System_language_maps_cultures(string culture, SystemLanguage expected)
    {
        Assert.Equal(expected, DeviceInfo.Map(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void Device_reports_the_language_name_and_its_platform()
    {
        // Italian maps to Other in the enum, yet the reported name must still be the real language
        // name.
        var device = new DeviceInfo(CultureInfo.GetCultureInfo("it-IT"), appVersion: "1.2.3");
        Assert.Equal("Italian", device.SystemLanguageName);
        Assert.Equal("1.2.3", device.AppVersion);
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal("Linux", device.Platform);
        }

        Assert.True(device.SystemMemoryMegabytes > 0);
    }

    /// <summary>
    /// Accepts http and https alone. A bare host name has no scheme, and a line break makes an
    /// otherwise good link unacceptable.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/support?x=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("https://example.org/\nrm -rf", false)]
    public void Only_absolute_web_links_are_opened(string url, bool opened)
    {
        var shell = new HeadlessShell();
        Assert.Equal(opened, shell.OpenUrl(url));
        // The return value and the record must agree: a refused link leaves no entry.
        Assert.Equal(opened ? 1 : 0, shell.OpenedUrls.Count);
    }
}
