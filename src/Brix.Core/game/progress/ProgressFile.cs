using System.Globalization;
using Brix.Core.Framework;

namespace QuillMoor.Game;

/// <summary>
/// "progress.json" in the persistent data folder. Written through a temporary file that is flushed to disk and
/// then renamed over the old one, so a crash mid-write leaves the previous progress whole. A file that cannot be
/// read is renamed aside (never overwritten) and reported.
/// </summary>
public sealed class ProgressFile
{
    public const string FileName = "progress.json";

    // A byte that is not UTF-8 means a damaged file: read leniently it would lose the record it sits in.
    private static readonly System.Text.UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: true, throwOnInvalidBytes: true);

    private readonly string _folder;
    private readonly Func<DateTime> _utcNow;

    public ProgressFile(string folder, Func<DateTime>? utcNow = null)
    {
        _folder = folder;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string Path => System.IO.Path.Combine(_folder, FileName);

    private string TempPath => Path + ".tmp";

    /// <summary>Loads the file into the store. Missing: nothing happens. Unreadable: kept aside, the store untouched.</summary>
    public ProgressLoadResult LoadInto(ModelsStore store)
    {
        if (!File.Exists(Path))
        {
            return ProgressLoadResult.NoFile;
        }

        string text;
        try
        {
            var bytes = File.ReadAllBytes(Path);
            var bom = bytes.AsSpan().StartsWith(StrictUtf8.Preamble) ? StrictUtf8.Preamble.Length : 0;
            text = StrictUtf8.GetString(bytes, bom, bytes.Length - bom);
            store.LoadProgress(text);
            return ProgressLoadResult.Loaded;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever the file holds, it must not stop this start or the next one: it goes aside and the game starts fresh.
            var aside = KeepAside();
            Log.Error($"Progress file {Path} cannot be read ({e.Message}); kept as {aside}; starting from a new player", "Progress");
            return ProgressLoadResult.Corrupt(e.Message, aside);
        }
    }

    public void Save(string text)
    {
        Directory.CreateDirectory(_folder);
        AtomicFile.WriteAllText(Path, text, tempPath: TempPath);
    }

    private string KeepAside()
    {
        var stamp = _utcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = Path + ".corrupt-" + stamp;
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = Path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        File.Move(Path, aside);
        return aside;
    }
}
