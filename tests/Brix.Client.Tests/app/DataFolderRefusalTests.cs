/*
 * Feeds exceptions raised on opening a data folder to DataFolderRefusal.Reason and compares the
 * sentence meant for the player, or null where the failure is not about the folder.
 */
using Brix.Client.App;
using QuillMoor.Game;

namespace Brix.Client.Tests.App;

public sealed class DataFolderRefusalTests
{
    /// <summary>
    /// The second IOException argument sets HResult, and the IOException without one gets no
    /// reason. In the sentence only the system's words survive: "Read-only file system :
    /// '/d/game.lock'" becomes "Read-only file system".
    /// </summary>
    public static TheoryData<Exception, string?> Failures => new()
    {
        { new DataFolderInUseException("/d", new IOException("busy")), "The game is already running on the data folder /d; close it before starting another one." },
        { new UnauthorizedAccessException("denied"), "The data folder /d cannot be written; make it writable and start the game again." },
        { new IOException("Read-only file system : '/d/game.lock'", 30), "The data folder /d cannot be written (Read-only file system); make it writable, or free space on its disk, and start the game again." },
        { new IOException("No space left on device : '/d/game.lock'", 28), "The data folder /d cannot be written (No space left on device); make it writable, or free space on its disk, and start the game again." },
        { new IOException("something else"), null },
        { new InvalidOperationException("a fault of ours"), null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Folder_failures_get_the_player_s_reason_and_other_failures_none(Exception e, string? reason) =>
        Assert.Equal(reason, DataFolderRefusal.Reason(e, "/d"));
}
