using Brix.Core.Framework;

namespace QuillMoor.BrixApplication;

/// <summary>
/// Places a definitions database file into the persistent data folder: from the packaged copy when the file
/// is missing (or always, when forced), or from given bytes. The name must be a plain file name, so nothing
/// is written outside that folder, and the file is replaced whole or not at all.
/// </summary>
public sealed class SQLiteDBUpdater
{
    /// <summary>Copies the packaged file of that name when the target is missing or <paramref name="force"/> is set.</summary>
    public SQLiteDBUpdater(string persistentDataPath, string fileName, string packagedFolder, bool force)
    {
        TargetPath = Target(persistentDataPath, fileName);
        if (!File.Exists(TargetPath) || force)
        {
            Write(File.ReadAllBytes(Path.Combine(packagedFolder, fileName)));
        }
    }

    /// <summary>Writes the bytes to the target.</summary>
    public SQLiteDBUpdater(string persistentDataPath, string fileName, byte[] bytes)
    {
        TargetPath = Target(persistentDataPath, fileName);
        Write(bytes);
    }

    /// <summary>The file written (or kept) under the persistent data folder.</summary>
    public string TargetPath { get; }

    /// <summary>Copies the file at data path + streaming assets path + file name over the target.</summary>
    public static void CopyDBFromStreamingAssets(string persistentDataPath, string fileName, string dataPath, string streamingAssetsPath) =>
        _ = new SQLiteDBUpdater(persistentDataPath, fileName, File.ReadAllBytes(Path.Combine(dataPath, streamingAssetsPath.TrimStart('/', '\\'), fileName)));

    private static string Target(string persistentDataPath, string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName != Path.GetFileName(fileName) || fileName is "." or "..")
        {
            throw new ArgumentException("not a plain file name: " + fileName, nameof(fileName));
        }

        return Path.Combine(persistentDataPath, fileName);
    }

    private void Write(byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(TargetPath)!);
        AtomicFile.Write(TargetPath, bytes);
    }
}
