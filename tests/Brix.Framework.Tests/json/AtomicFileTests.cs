/*
 * Checks that AtomicFile replaces a file whole, cleans up after a failed write, limits access when
 * asked and removes leftovers of interrupted writes. The tests work on real files in a temporary
 * folder that is created per test instance and deleted with its contents by Dispose. Most
 * assertions list that folder, because a stray temporary file is the failure they look for.
 */
using Brix.Core.Framework;

namespace Brix.Framework.Tests.Json;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brix-atomic-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_write_replaces_the_file_and_leaves_only_the_file()
    {
        // The "sub" folder does not exist yet, so the first write also has to create it.
        var path = Path.Combine(_dir, "sub", "a.json");
        AtomicFile.WriteAllText(path, "old");
        AtomicFile.WriteAllText(path, "new é");
        Assert.Equal("new é", AtomicFile.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(Path.Combine(_dir, "sub")));
        Assert.Null(AtomicFile.ReadAllText(Path.Combine(_dir, "none.json")));
    }

    [Fact]
    public void A_rename_that_fails_leaves_the_target_alone_and_no_temporary_file()
    {
        var target = Path.Combine(_dir, "taken");
        // A folder already holds the target name, so the text can be written but the final rename
        // onto it must fail.
        Directory.CreateDirectory(target);
        File.WriteAllText(Path.Combine(target, "inside"), "kept");

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(target, "text"));

        Assert.Equal("kept", File.ReadAllText(Path.Combine(target, "inside")));
        // GetFiles does not list folders, so the "taken" folder does not count and anything found
        // would be a forgotten temporary file.
        Assert.Empty(Directory.GetFiles(_dir));
    }

    [Fact]
    public void A_user_only_file_is_readable_by_the_user_alone()
    {
        // Unix file modes are not supported on Windows, where GetUnixFileMode throws.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = Path.Combine(_dir, "secret.json");
        AtomicFile.WriteAllText(path, "{}", userOnly: true);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void Leftovers_of_killed_writes_are_removed_and_every_other_file_is_kept()
    {
        var guid = Guid.NewGuid().ToString("N");
        string[] leftovers = [".progress.json." + guid + ".tmp", "progress.json.tmp", Path.Combine("sub", "prefs.json.tmp-" + guid)];
        // These names come close to the leftover patterns without matching: text after ".tmp" that
        // is no identifier, an upper-case identifier, or no dot before "tmp". Loosening the match
        // would delete a user's files.
        string[] kept = ["progress.json", "progress.json.corrupt-1", "notes.tmp-old", "x.tmp-" + guid.ToUpperInvariant(), "tmp", Path.Combine("sub", "prefs.json")];
        Directory.CreateDirectory(Path.Combine(_dir, "sub"));
        foreach (var name in leftovers.Concat(kept))
        {
            File.WriteAllText(Path.Combine(_dir, name), "x");
        }

        Assert.Equal(leftovers.Length, AtomicFile.RemoveLeftovers(_dir));
        // Listing order depends on the file system, so both sides are sorted ordinally before
        // comparing.
        var left = Directory.GetFiles(_dir, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(_dir, f)).Order(StringComparer.Ordinal);
        Assert.Equal(kept.Order(StringComparer.Ordinal), left);
        Assert.Equal(0, AtomicFile.RemoveLeftovers(Path.Combine(_dir, "missing")));
    }
}
