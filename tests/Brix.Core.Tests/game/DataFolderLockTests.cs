/*
 * Exercises the lock file that lets one game at a time use a data folder, by starting real games
 * on temporary folders. The tests cover a start refused while the lock is held, the lock's release
 * when a game is disposed, and the clean-up done by the game that takes the folder. Each test
 * deletes its folder in a finally block, after the games and streams on it are closed.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_game_refuses_a_folder_another_process_holds_and_leaves_its_progress_alone()
    {
        var folder = TestGame.NewFolder();
        try
        {
            var progress = Path.Combine(folder, ProgressFile.FileName);
            File.WriteAllText(progress, "the other game's progress");

            // An exclusive open of the lock file is what another game process holds while it runs.
            using (new FileStream(Path.Combine(folder, DataFolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
            {
                // The refused start must come before any reading or writing of progress. The text
                // written above is no valid save, so a game that tried to load it could set it
                // aside as corrupt, which the last two asserts rule out.
                var e = Assert.Throws<DataFolderInUseException>(() => TestGame.Start(folder: folder));
                Assert.Equal($"The game is already running on the data folder {folder}; close it before starting another one.", e.Message);
            }

            Assert.Equal("the other game's progress", File.ReadAllText(progress));
            Assert.Empty(Directory.GetFiles(folder, "progress.json.corrupt-*"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_running_game_holds_the_folder_and_gives_it_free_when_it_ends()
    {
        var folder = TestGame.NewFolder();
        try
        {
            var lockPath = Path.Combine(folder, DataFolderLock.FileName);
            using (TestGame.Start(folder: folder))
            {
                // FileShare.None asks for sole access, so the open fails while the running game
                // has the file open. Dispose only matters if the open wrongly succeeds.
                Assert.Throws<IOException>(() => new FileStream(lockPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose());
            }

            Assert.False(File.Exists(lockPath));
            // A second start on the same folder shows that the lock is free and that the first
            // game left a readable save.
            using var next = TestGame.Start(folder: folder);
            Assert.False(next.LoadResult.IsCorrupt);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_game_that_takes_the_folder_removes_the_temporary_files_of_killed_saves()
    {
        var folder = TestGame.NewFolder();
        try
        {
            var leftover = Path.Combine(folder, "." + ProgressFile.FileName + "." + Guid.NewGuid().ToString("N") + ".tmp");
            File.WriteAllText(leftover, "half a save");
            using (TestGame.Start(folder: folder))
            {
                Assert.False(File.Exists(leftover));
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
