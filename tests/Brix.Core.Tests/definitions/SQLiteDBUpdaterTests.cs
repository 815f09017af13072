/*
 * Checks when SQLiteDBUpdater writes the database file into the persistent folder and which bytes
 * end up there. The updater's constructor does the writing, and the tests then read the file back.
 * Each test has its own folder under the temp path, removed by Dispose.
 */
using QuillMoor.BrixApplication;

namespace Brix.Core.Tests.Definitions;

public sealed class SQLiteDBUpdaterTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "brix-dbupdater-" + Guid.NewGuid().ToString("N"));

    public SQLiteDBUpdaterTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "packaged"));
        File.WriteAllBytes(Path.Combine(_root, "packaged", "definitions.sqlite"), [1, 2, 3]);
    }

    /// <summary>
    /// Left uncreated by the setup, so that a test can tell whether the updater made it.
    /// </summary>
    private string Persistent => Path.Combine(_root, "persistent");

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// The byte 9 marks a file that was there before: it survives unless the update is forced.
    /// </summary>
    [Theory]
    [InlineData(false, false, new byte[] { 1, 2, 3 })]
    [InlineData(true, false, new byte[] { 9 })]
    [InlineData(true, true, new byte[] { 1, 2, 3 })]
    public void The_packaged_copy_is_placed_when_the_file_is_missing_or_the_update_is_forced(bool present, bool force, byte[] expected)
    {
        if (present)
        {
            Directory.CreateDirectory(Persistent);
            File.WriteAllBytes(Path.Combine(Persistent, "definitions.sqlite"), [9]);
        }

        var updater = new SQLiteDBUpdater(Persistent, "definitions.sqlite", Path.Combine(_root, "packaged"), force);
        Assert.Equal(expected, File.ReadAllBytes(updater.TargetPath));
    }

    [Fact]
    public void Bytes_and_streaming_assets_replace_the_target()
    {
        Assert.Equal([7, 7], File.ReadAllBytes(new SQLiteDBUpdater(Persistent, "definitions.sqlite", [7, 7]).TargetPath));
        // The target holds 7, 7 from the line above, so reading 1, 2, 3 next shows that an
        // existing file is overwritten.
        SQLiteDBUpdater.CopyDBFromStreamingAssets(Persistent, "definitions.sqlite", _root, "/packaged");
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(Persistent, "definitions.sqlite")));
    }

    [Theory]
    [InlineData("../escape.sqlite")]
    [InlineData("sub/definitions.sqlite")]
    [InlineData("..")]
    [InlineData("")]
    public void A_name_that_is_not_a_plain_file_name_writes_nothing(string name)
    {
        Assert.Throws<ArgumentException>(() => new SQLiteDBUpdater(Persistent, name, [1]));
        // This is where ../escape.sqlite would land, one level above the persistent folder. The
        // check after it shows that the name is refused before the folder is made.
        Assert.False(File.Exists(Path.Combine(_root, "escape.sqlite")));
        Assert.False(Directory.Exists(Persistent));
    }
}
