using QuillMoor.Game;

namespace Brix.Client.App;

/// <summary>
/// Why a start cannot use its data folder (another game holds it, or it cannot be written), in words for the
/// player; none for any other failure. Shown before the game's texts are loaded, so the words are plain English.
/// </summary>
public static class DataFolderRefusal
{
    public const string Title = "The game cannot start";
    public const string Button = "Quit";

    public static string? Reason(Exception e, string folder) => e switch
    {
        DataFolderInUseException inUse => inUse.Message,
        UnauthorizedAccessException => "The data folder " + folder + " cannot be written; make it writable and start the game again.",
        IOException io when IsFolderProblem(io) => "The data folder " + folder + " cannot be written (" + io.Message.Split(" : ")[0] + "); make it writable, or free space on its disk, and start the game again.",
        _ => null,
    };

    // A full disk or a read-only file system, as the runtime reports them on Linux and Windows.
    private static bool IsFolderProblem(IOException e) =>
        e.HResult is 28 or 30 or unchecked((int)0x80070070) or unchecked((int)0x80070013)
        || e.Message.Contains("Read-only file system", StringComparison.OrdinalIgnoreCase);
}
