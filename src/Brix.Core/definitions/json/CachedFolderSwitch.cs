namespace QuillMoor.BrixApplication;

/// <summary>
/// Replaces a cache folder whole: the new content is written to "NAME.staging", the old folder steps aside
/// to "NAME.previous", the staging folder takes its name, and the old one is deleted. Sub-folders of the
/// old folder (the database cache) move over. Whatever fails, the folder holds one version, never a mix.
/// </summary>
public static class CachedFolderSwitch
{
    /// <summary>Writes the new content through <paramref name="write"/> into a fresh staging folder, then switches.</summary>
    public static void Replace(string folder, Action<string> write)
    {
        Recover(folder);
        var staging = folder + ".staging";
        var previous = folder + ".previous";
        DeleteIfExists(staging);
        Directory.CreateDirectory(staging);
        try
        {
            write(staging);
        }
        catch
        {
            DeleteIfExists(staging);
            throw;
        }

        if (Directory.Exists(folder))
        {
            foreach (var sub in Directory.GetDirectories(folder))
            {
                Directory.Move(sub, Path.Combine(staging, Path.GetFileName(sub)));
            }

            Directory.Move(folder, previous);
        }

        try
        {
            Directory.Move(staging, folder);
        }
        catch
        {
            Recover(folder);
            throw;
        }

        DeleteIfExists(previous);
    }

    /// <summary>Puts back the previous folder when a switch stopped between its two moves.</summary>
    public static void Recover(string folder)
    {
        var previous = folder + ".previous";
        if (!Directory.Exists(folder) && Directory.Exists(previous))
        {
            Directory.Move(previous, folder);
        }
    }

    private static void DeleteIfExists(string path)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, true);
        }
    }
}
