
using System.Text;

namespace Brix.Core.Framework;
/// <summary>
/// Writes a file through a temporary file, flushed to disk and then renamed over the target, so a reader or a
/// crash never meets half a file. A failed write leaves the target as it was and removes its temporary file.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(false);
    private static readonly System.Buffers.SearchValues<char> LowerHex = System.Buffers.SearchValues.Create("0123456789abcdef");

    /// <summary>
    /// Writes <paramref name="bytes"/>. Without <paramref name="tempPath"/> the bytes go first to a fresh hidden
    /// name next to the target (its folder is created); a given one is overwritten and its folder must exist.
    /// With <paramref name="userOnly"/> the file is readable and writable by the user only.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool userOnly = false, string? tempPath = null)
    {
        var temp = tempPath ?? TempPathFor(path);
        var options = new FileStreamOptions
        {
            Mode = tempPath == null ? FileMode.CreateNew : FileMode.Create,
            Access = FileAccess.Write,
            Share = FileShare.None,
        };
        if (userOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }

            File.Move(temp, path, true);
        }
        finally
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
    }

    /// <summary>Writes <paramref name="text"/> as UTF-8 without a byte-order mark; see <see cref="Write"/>.</summary>
    public static void WriteAllText(string path, string text, bool userOnly = false, string? tempPath = null) =>
        Write(path, Utf8.GetBytes(text), userOnly, tempPath);

    /// <summary>The file's text, or null when it does not exist.</summary>
    public static string? ReadAllText(string path) => File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;

    /// <summary>A fresh hidden temporary name next to the target (the folder is created).</summary>
    public static string TempPathFor(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");
    }

    /// <summary>
    /// Deletes the temporary files that writes killed half-way left in <paramref name="folder"/> and below it,
    /// and returns how many went. Call it only while no write of another process can be under way there.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return 0;
        }

        var removed = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*.tmp*", SearchOption.AllDirectories))
        {
            if (!IsLeftover(Path.GetFileName(file)))
            {
                continue;
            }

            try
            {
                File.Delete(file);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A leftover that cannot go now goes at a later start.
            }
        }

        return removed;
    }

    // ".name.<guid>.tmp" and "name.tmp" of the writers here, "name.tmp-<guid>" of the engine's data folder.
    private static bool IsLeftover(string name)
    {
        if (name.EndsWith(".tmp", StringComparison.Ordinal))
        {
            return true;
        }

        var at = name.LastIndexOf(".tmp-", StringComparison.Ordinal);
        return at > 0 && name.Length - (at + 5) == 32 && !name.AsSpan(at + 5).ContainsAnyExcept(LowerHex);
    }
}
