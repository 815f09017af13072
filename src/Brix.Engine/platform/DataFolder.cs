namespace Brix.Engine.Platform;

/// <summary>
/// The persistent data folder ($XDG_DATA_HOME/brix, else ~/.local/share/brix; the local application data folder on
/// other systems). Names are relative paths inside it: rooted names or names that lead outside are refused.
/// Writes go to a temporary file that is flushed and renamed over the target, so a crash never leaves half a file.
/// </summary>
public sealed class DataFolder
{
    public DataFolder(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>The default folder for this user.</summary>
    public static DataFolder ForCurrentUser() => new(DefaultRoot(Environment.GetEnvironmentVariable));

    /// <summary>The default root given an environment lookup (testable).</summary>
    public static string DefaultRoot(Func<string, string?> env)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = env("XDG_DATA_HOME");
            // A relative XDG_DATA_HOME is not valid for the base-directory convention, so it is ignored.
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            {
                return Path.Combine(xdg, "brix");
            }

            var home = env("HOME");
            if (!string.IsNullOrEmpty(home))
            {
                return Path.Combine(home, ".local", "share", "brix");
            }
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "brix");
    }

    /// <summary>The full path of a name inside the folder.</summary>
    /// <exception cref="ArgumentException">The name is empty, rooted or leads outside the folder.</exception>
    public string PathOf(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || Path.IsPathRooted(name) || name.Contains('\0'))
        {
            throw new ArgumentException("Not a name inside the data folder: " + name, nameof(name));
        }

        var full = Path.GetFullPath(Path.Combine(Root, name));
        var prefix = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
        {
            throw new ArgumentException("Name leads outside the data folder: " + name, nameof(name));
        }

        return full;
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The text of a file, or null when it does not exist.</summary>
    public string? ReadText(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>The bytes of a file, or null when it does not exist.</summary>
    public byte[]? ReadBytes(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public void WriteText(string name, string text) => WriteBytes(name, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file atomically (temporary file, flush, rename).</summary>
    public void WriteBytes(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp-" + Guid.NewGuid().ToString("N");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
    }

    /// <summary>Deletes a file; false when there was none.</summary>
    public bool Delete(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path))
        {
            return false;
        }

        File.Delete(path);
        return true;
    }
}
