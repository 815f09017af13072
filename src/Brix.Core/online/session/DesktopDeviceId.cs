using Brix.Core.Framework;

namespace QuillMoor.Online;

/// <summary>
/// The desktop's device identifier: a random id made once and kept in the data folder, so that the machine's own
/// identifiers never leave it.
/// </summary>
public static class DesktopDeviceId
{
    public const string FileName = "device_id";

    public static string GetOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        var text = AtomicFile.ReadAllText(path)?.Trim();
        if (text != null && Guid.TryParseExact(text, "D", out _))
        {
            return text;
        }

        var id = Guid.NewGuid().ToString("D");
        AtomicFile.WriteAllText(path, id);
        return id;
    }
}
