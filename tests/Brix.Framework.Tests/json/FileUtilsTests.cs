
/*
 * Tests saving and loading JSON records through FileUtils, mainly that problems come back as false
 * or null instead of exceptions. Each test works in its own temporary folder, removed by Dispose.
 * Keys is the sample record that is written and read back.
 */
using Brix.Core.Framework;

namespace Brix.Framework.Tests.Json;

public sealed class FileUtilsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brix-json-").FullName;

    /// <summary>
    /// The data sits in public fields, not properties, so the serializer has to include fields for
    /// the round trip to work.
    /// </summary>
    public sealed class Keys
    {
        public string Room = string.Empty;
        public int Seen;
    }

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void Round_trip_replaces_the_file_without_leaving_a_temporary()
    {
        Assert.True(FileUtils.SaveJson(_dir, "keys.json", new Keys { Room = "a", Seen = 1 }));
        Assert.True(FileUtils.SaveJson(_dir, "keys.json", new Keys { Room = "b", Seen = 2 }));

        var back = FileUtils.LoadJson<Keys>(_dir, "keys.json");
        Assert.Equal(("b", 2), (back!.Room, back.Seen));
        // Listing the whole folder proves that the second save replaced the first and left no
        // temporary file beside it.
        Assert.Equal(new[] { "keys.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("   ")]
    [InlineData("{not json")]
    [InlineData("")]
    public void Blank_or_invalid_file_gives_nothing(string content)
    {
        File.WriteAllText(Path.Combine(_dir, "bad.json"), content);
        Assert.Null(FileUtils.LoadJson<Keys>(_dir, "bad.json"));
        Assert.Null(FileUtils.LoadJson<Keys>(_dir, "missing.json"));
    }

    [Fact]
    public void Save_into_missing_folder_writes_nothing_and_does_not_throw()
    {
        var missing = Path.Combine(_dir, "nope");
        // SaveJson does not create the folder; it reports false, so callers must make sure the
        // folder exists first.
        Assert.False(FileUtils.SaveJson(missing, "keys.json", new Keys()));
        Assert.False(Directory.Exists(missing));
    }

    [Fact]
    public void Failed_save_keeps_the_old_file()
    {
        FileUtils.SaveJson(_dir, "keys.json", new Keys { Room = "old" });

        // A folder where the temporary file should go makes the write fail.
        Directory.CreateDirectory(Path.Combine(_dir, "keys.json.tmp"));
        // The save goes through "keys.json.tmp" before touching the real file, so failing there
        // leaves the old record readable.
        Assert.False(FileUtils.SaveJson(_dir, "keys.json", new Keys { Room = "new" }));

        Assert.Equal("old", FileUtils.LoadJson<Keys>(_dir, "keys.json")!.Room);
    }

    /// <summary>
    /// One name climbs out with "..", the other is absolute, and Path.Combine drops the folder
    /// altogether when its second part is rooted. Both saving and loading must refuse them.
    /// </summary>
    [Theory]
    [InlineData("../escape.json")]
    [InlineData("/tmp/abs.json")]
    public void Names_leading_outside_the_folder_are_refused(string name)
    {
        Assert.False(FileUtils.SaveJson(_dir, name, new Keys()));
        Assert.Null(FileUtils.LoadJson<Keys>(_dir, name));
    }

    [Fact]
    public void Null_record_is_not_written()
    {
        // A null record counts as a failed save and must not leave a file behind, not even one
        // containing "null".
        Assert.False(FileUtils.SaveJson<Keys?>(_dir, "none.json", null));
        Assert.False(File.Exists(Path.Combine(_dir, "none.json")));
    }
}
