using Brix.Core.Framework;

namespace QuillMoor.BrixApplication;

/// <summary>Which definitions version is cached on this machine and which one ships with the program.</summary>
public sealed class DefinitionsVersionChecker(DefinitionPaths paths)
{
    /// <summary>The cached version text; empty when there is none or it cannot be read.</summary>
    public string GetCachedVersion() => ReadTrimmed(paths.CachedVersionFile);

    /// <summary>Stores the cached version text atomically.</summary>
    public void SetCachedVersion(string version)
    {
        try
        {
            AtomicFile.Write(paths.CachedVersionFile, System.Text.Encoding.UTF8.GetBytes(version));
        }
        catch (IOException e)
        {
            throw new IOException("Write IOException: " + paths.CachedVersionFile + ", " + e.Message, e);
        }
    }

    /// <summary>The version of the sheets that ship with the program; empty when there is none.</summary>
    public string GetBuiltInVersion() => ReadTrimmed(paths.PackagedVersionFile);

    private static string ReadTrimmed(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        }
        catch (IOException)
        {
            return "";
        }
        catch (UnauthorizedAccessException)
        {
            return "";
        }
    }
}
