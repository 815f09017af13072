using Brix.Core.Framework;

namespace QuillMoor.Game;

/// <summary>
/// "game.lock" in the data folder, held open exclusively while a game runs on the folder, so a second game
/// process refuses to start instead of overwriting the first one's progress. Games of one process share it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, (FileStream Stream, int Users)> Held = new(StringComparer.Ordinal);

    private readonly string _path;
    private bool _released;

    private DataFolderLock(string path)
    {
        _path = path;
    }

    /// <summary>Takes the folder's lock; throws <see cref="DataFolderInUseException"/> while another process holds it.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.GetFullPath(Path.Combine(folder, FileName));
        lock (Gate)
        {
            if (Held.TryGetValue(path, out var held))
            {
                Held[path] = (held.Stream, held.Users + 1);
                return new DataFolderLock(path);
            }

            try
            {
                var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
                Held[path] = (stream, 1);

                // Holding the lock, no other game writes here: what a killed write left behind can go.
                AtomicFile.RemoveLeftovers(folder);
                return new DataFolderLock(path);
            }
            catch (IOException e) when (IsHeldElsewhere(e))
            {
                throw new DataFolderInUseException(folder, e);
            }
        }
    }

    public void Dispose()
    {
        lock (Gate)
        {
            if (_released || !Held.TryGetValue(_path, out var held))
            {
                return;
            }

            _released = true;
            if (held.Users > 1)
            {
                Held[_path] = (held.Stream, held.Users - 1);
                return;
            }

            Held.Remove(_path);
            held.Stream.Dispose();
        }
    }

    // The lock another process holds (a sharing or lock violation); a read-only or full folder is another failure.
    private static bool IsHeldElsewhere(IOException e) =>
        e is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
        && e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021) or 11;
}
