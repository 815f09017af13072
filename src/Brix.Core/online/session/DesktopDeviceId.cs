using Brix.Core.Framework;

namespace QuillMoor.Online;

/// <summary>
/// The desktop's device identifier: a random id made once and kept in the data folder, so that the machine's own
/// identifiers never leave it. A guest logs in with this id alone, so its file is readable by the user only.
/// </summary>
public static class DesktopDeviceId
{
    public const string FileName = "device_id";

    public static string GetOrCreate(string dataFolder) => KeptRandomId(Path.Combine(dataFolder, FileName), out _, userOnly: true);

    /// <summary>The random id kept in the file, made (or made again, when the file does not read) on the way.</summary>
    internal static string KeptRandomId(string path, out bool replaced, bool userOnly = false)
    {
        var text = AtomicFile.ReadAllText(path)?.Trim();
        if (text != null && Guid.TryParseExact(text, "D", out _))
        {
            replaced = false;
            if (userOnly)
            {
                CloseToOthers(path);
            }

            return text;
        }

        replaced = text != null;
        var id = Guid.NewGuid().ToString("D");
        AtomicFile.WriteAllText(path, id, userOnly);
        return id;
    }

    // A file an earlier build left readable by every user keeps its id but no longer its openness.
    private static void CloseToOthers(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        const UnixFileMode owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (File.GetUnixFileMode(path) != owner)
        {
            File.SetUnixFileMode(path, owner);
        }
    }
}
