using Brix.Core.Framework;

namespace QuillMoor.Online;

/// <summary>
/// The desktop's device identifier: a random id made once and kept in the data folder, so that the machine's own
/// identifiers never leave it.
/// </summary>
public static class DesktopDeviceId
{
    public const string FileName = "device_id";

    public static string GetOrCreate(string dataFolder) => KeptRandomId(Path.Combine(dataFolder, FileName), out _);

    /// <summary>The random id kept in the file, made (or made again, when the file does not read) on the way.</summary>
    internal static string KeptRandomId(string path, out bool replaced)
    {
        var text = AtomicFile.ReadAllText(path)?.Trim();
        if (text != null && Guid.TryParseExact(text, "D", out _))
        {
            replaced = false;
            return text;
        }

        replaced = text != null;
        var id = Guid.NewGuid().ToString("D");
        AtomicFile.WriteAllText(path, id);
        return id;
    }
}
