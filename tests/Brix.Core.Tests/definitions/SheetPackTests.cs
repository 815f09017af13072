/*
 * Writes a pack from the fixture's sheet files, alters the pack, the version file or a sheet file,
 * and compares what is then read with the plain files. Load takes the whole route through the
 * loader and parses the rows, while FolderSheets.Read shows the raw bytes and, in PackNote, why a
 * pack was passed over. The last tests add SheetPrefetch, which reads sheets and feeds a model
 * before the load asks for them. Tests in this class act on files on disk, so the order of
 * packing, editing and loading decides what each one proves.
 */
using System.Text;
using Brix.Tests.Support;
using QuillMoor.BrixApplication;
using QuillMoor.Game;
using QuillMoor.Libraries.Logging;

namespace Brix.Core.Tests.Definitions;

/// <summary>The shipped sheets read from the build's one-file pack, and every way the pack can be passed over for the sheet files.</summary>
[Collection(DefinitionsLoaderCollection.Name)]
public sealed class SheetPackTests : IDisposable
{
    /// <summary>
    /// Serves both as the filter for the captured log and as the start of the expected notes, so a
    /// change to the wording of the log line must be made here too.
    /// </summary>
    private const string NotUsed = "Sheet pack ";
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// fixture and Dispose cleans up after it.
    /// </summary>
    private readonly LoaderFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string Folder => _f.Paths.PackagedSheets;

    private string PackPath => Path.Combine(Folder, SheetPack.FileName);

    /// <summary>
    /// Packs the sheet files as they are at the moment of the call. A file edited afterwards
    /// therefore differs from its packed copy, which several tests rely on.
    /// </summary>
    private void Pack() => SheetPack.Write(Folder, DefinitionsModel.DefinitionsToDownloadStatic, PackPath);

    // The packaged sheets through the game's loader, every row parsed; the log lines about the pack alongside.
    private (DefinitionStorage Storage, DefinitionsModel Model, IReadOnlyList<(LogMessageType Type, string Text)> Log) Load(DefinitionsModel? into = null)
    {
        // The capture must be open before the loader runs, or the line about the pack would be
        // missed.
        using var log = new LogCapture(NotUsed);
        var loader = _f.Loader(new DefinitionsSettings(), model: into);
        _f.Run(loader);
        Assert.Empty(_f.Failures);
        // A finished load has stopped working; one that failed still reports itself as working, so
        // both this and the empty failure list are checked before any rows are compared.
        Assert.False(loader.IsWorking());
        _f.Storage.ParseAll();
        return (_f.Storage, _f.Model!, log.Entries);
    }

    private static void AssertSameRows(DefinitionStorage expected, DefinitionStorage actual)
    {
        var models = expected.GetModels();
        // Guards against an empty comparison: if the expected storage held no models, the loop
        // would check nothing and pass.
        Assert.Equal(DefinitionsModel.DefinitionsToDownloadStatic.Length, models.Count);
        foreach (var model in models)
        {
            var want = model.GetUntypedDefinitions();
            var got = actual.GetModel(model.ModelName).GetUntypedDefinitions();
            Assert.True(want.Count == got.Count, model.ModelName + ": " + got.Count + " rows, not " + want.Count);
            foreach (var column in RowLayout.Of(model.GetDefDataType()).Columns)
            {
                for (var i = 0; i < want.Count; i++)
                {
                    // Rows of two loads are different objects, so they are compared column by
                    // column. The static Equals compares the boxed values and copes with null on
                    // either side.
                    Assert.True(Equals(column.Get(want[i]), column.Get(got[i])), $"{model.ModelName} row {i} column {column.Name}");
                }
            }
        }
    }

    [Fact]
    public void The_pack_loads_every_row_of_every_sheet_as_the_sheet_files_do()
    {
        // Loaded before the pack is written, so this side comes from the sheet files and serves as
        // the reference.
        var files = Load();
        Pack();

        var packed = Load();

        Assert.Empty(packed.Log);
        // PackNote is null when the pack was used; the fallback to an empty text lets Assert.Empty
        // accept that case and print the note in any other.
        Assert.Empty(FolderSheets.Read(Folder, DefinitionsModel.DefinitionsToDownloadStatic).PackNote ?? "");
        AssertSameRows(files.Storage, packed.Storage);
        Assert.Equal(["default", "late"], packed.Model.StartDefModel.GetDefinitions().Select(r => r.id));
    }

    /// <summary>
    /// The first text selects a branch of the switch in the test below, the second is a fragment of
    /// the reason logged. A name without a matching branch would leave the pack intact, and the
    /// test would fail for want of a log line.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "a byte of a packed sheet changed", "its copy of " },
        { "cut short", "bytes long" },
        { "not a pack", "it is not a sheet pack" },
        { "another version", "it holds version" },
        { "a sheet file edited", "Languages.json differs from its packed copy" },
        { "a sheet missing from the pack", "it does not hold Heroes" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_outdated_pack_is_passed_over_with_a_log_line_and_the_sheet_files_load_whole(string damage, string why)
    {
        Pack();
        var bytes = File.ReadAllBytes(PackPath);
        switch (damage)
        {
            case "a byte of a packed sheet changed":
                // Flips a single bit and keeps the length, so a check of the size cannot notice it
                // and only a check of the content can. The place, 1000 bytes from the end, has to
                // lie within a sheet's bytes for the expected reason to appear.
                bytes[^1000] ^= 0x20;
                File.WriteAllBytes(PackPath, bytes);
                break;
            case "cut short":
                File.WriteAllBytes(PackPath, bytes[..(bytes.Length / 2)]);
                break;
            case "not a pack":
                File.WriteAllText(PackPath, "{\"Heroes\": []}");
                break;
            case "another version":
                // Changes the version beside the sheet files, not the pack, so the pack still
                // holds the version it was written with and the two disagree.
                File.WriteAllText(_f.Paths.PackagedVersionFile, "99");
                break;
            case "a sheet file edited":
                var languages = Path.Combine(Folder, "Languages.json");
                File.WriteAllText(languages, File.ReadAllText(languages).Replace("\"English\"", "\"British English\"", StringComparison.Ordinal));
                break;
            case "a sheet missing from the pack":
                // Replaces the complete pack written above with one that lacks Heroes; the Heroes
                // file itself stays in the folder.
                SheetPack.Write(Folder, DefinitionsModel.DefinitionsToDownloadStatic.Where(id => id != "Heroes").ToList(), PackPath);
                break;
        }

        var packed = Load();
        // The pack goes only after the load under test, so that the second load reads nothing but
        // the sheet files. Where a sheet file was edited, both loads see the edit.
        File.Delete(PackPath);
        var files = Load();

        var line = Assert.Single(packed.Log);
        Assert.Equal(LogMessageType.Warning, line.Type);
        Assert.StartsWith(NotUsed + PackPath + " not used: ", line.Text, StringComparison.Ordinal);
        Assert.True(line.Text.Contains(why, StringComparison.Ordinal), line.Text);
        Assert.EndsWith("; reading the sheet files", line.Text, StringComparison.Ordinal);
        AssertSameRows(files.Storage, packed.Storage);
        if (damage == "a sheet file edited")
        {
            // The sheet files are the source: the edit is what loads.
            Assert.Equal("British English", packed.Model.LanguagesDefModel.GetDefinitions()[0].name);
        }
    }

    /// <summary>
    /// Each entry is the same version in different bytes, so it matches only if the file is decoded
    /// by its byte order mark and trimmed before the comparison.
    /// </summary>
    public static TheoryData<string, byte[]> MatchingVersionFiles => new()
    {
        { "with a line end", Encoding.UTF8.GetBytes(Version + "\n") },
        { "with a byte order mark and a Windows line end", [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(Version + "\r\n")] },
        { "between blanks", Encoding.UTF8.GetBytes("  \t" + Version + " \n\n") },
        { "in UTF-16", [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(Version + "\n")] },
    };

    /// <summary>
    /// Read from the source definitions, not from the fixture's folder, so it still gives the
    /// packed version after a test has overwritten PackagedVersionFile.
    /// </summary>
    private static string Version => File.ReadAllText(Path.Combine(DataFolders.Definitions, "version.txt")).Trim();

    [Theory]
    [MemberData(nameof(MatchingVersionFiles))]
    public void The_folders_version_written_another_way_still_matches_the_pack(string form, byte[] versionFile)
    {
        var files = Load();
        Pack();
        // Must follow Pack, so that the pack holds the version as first written and only the
        // folder's file has the other form.
        File.WriteAllBytes(_f.Paths.PackagedVersionFile, versionFile);

        var read = FolderSheets.Read(Folder, DefinitionsModel.DefinitionsToDownloadStatic);

        Assert.True(read.PackNote == null, form + ": " + read.PackNote);
        // This Load also sets the _f.Storage that the next line compares, so the two lines must
        // stay in this order.
        Assert.Empty(Load().Log);
        AssertSameRows(files.Storage, _f.Storage);
    }

    [Fact]
    public void Another_version_in_UTF_16_is_named_in_the_log_line_as_the_text_it_holds()
    {
        Pack();
        File.WriteAllBytes(_f.Paths.PackagedVersionFile, [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes("9.9-b\n")]);

        var note = FolderSheets.Read(Folder, DefinitionsModel.DefinitionsToDownloadStatic).PackNote;

        Assert.Equal(NotUsed + PackPath + " not used: it holds version " + Version + ", the sheet files 9.9-b; reading the sheet files", note);
    }

    [Fact]
    public void Sheets_asked_in_another_order_or_fewer_than_packed_each_get_their_own_bytes()
    {
        Pack();
        // Reverses the ids and drops those at index 1, 4, 7 and so on, keeping 0, 2, 3, 5, 6.
        // Positions then no longer line up with the pack, and a lookup by position instead of by
        // id would return another sheet's bytes.
        var ids = DefinitionsModel.DefinitionsToDownloadStatic.Reverse().Where((_, i) => i % 3 != 1).ToArray();

        var read = FolderSheets.Read(Folder, ids);

        Assert.Null(read.PackNote);
        Assert.Equal(ids, read.Sheets.Select(s => s.Id));
        foreach (var sheet in read.Sheets)
        {
            Assert.True(sheet.Utf8().SequenceEqual(File.ReadAllBytes(Path.Combine(Folder, sheet.Id + ".json"))), sheet.Id);
        }
    }

    // Packs another tool could have written: each packed sheet is read from a file of the folder, then the file is taken away.
    public static TheoryData<string, string, string> ForeignPacks => new()
    {
        { "Heroes", "Heroes", "it holds Heroes twice" },
        { "sub/Heroes", "sub/Heroes", "it names a sheet \"sub/Heroes\"" },
        { "..", "..", "it names a sheet \"..\"" },
        { "Héroes", "Héroes", "Héroes.json differs from its packed copy" },
    };

    [Theory]
    [MemberData(nameof(ForeignPacks))]
    public void A_pack_with_a_repeated_odd_or_missing_sheet_is_passed_over_for_the_sheet_files(string extra, string source, string why)
    {
        // For ".." this gives a plain file named "...json" inside the folder, while "sub/Heroes"
        // needs a subfolder, which is created below.
        var sourceFile = Path.Combine(Folder, source + ".json");
        // Heroes already has a file, so nothing is copied for it and, more to the point, the real
        // sheet is not deleted afterwards.
        var made = !File.Exists(sourceFile);
        if (made)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(sourceFile)!);
            File.Copy(Path.Combine(Folder, "Heroes.json"), sourceFile);
        }

        SheetPack.Write(Folder, [.. DefinitionsModel.DefinitionsToDownloadStatic, extra], PackPath);
        if (made)
        {
            File.Delete(sourceFile);
        }

        // The extra sheet is not among the ids asked for, yet it must still rule out the whole
        // pack and not just its own entry.
        var read = FolderSheets.Read(Folder, DefinitionsModel.DefinitionsToDownloadStatic);

        Assert.Equal(NotUsed + PackPath + " not used: " + why + "; reading the sheet files", read.PackNote);
        Assert.Equal(DefinitionsModel.DefinitionsToDownloadStatic, read.Sheets.Select(s => s.Id));
        Assert.True(read.Sheets[0].Utf8().SequenceEqual(File.ReadAllBytes(Path.Combine(Folder, read.Sheets[0].Id + ".json"))));
    }

    [Fact]
    public void A_damaged_pack_and_a_missing_sheet_file_end_in_the_failure_naming_the_file()
    {
        Pack();
        // With the pack unreadable the loader turns to the sheet files and meets the missing
        // Heroes there, so the failure names the sheet, not the pack.
        File.WriteAllText(PackPath, "damaged");
        File.Delete(Path.Combine(Folder, "Heroes.json"));
        var loader = _f.Loader(new DefinitionsSettings());

        _f.Run(loader);

        Assert.True(loader.IsWorking());
        Assert.StartsWith("Failed to download definition for: Heroes", Assert.Single(_f.Failures).Error);
    }

    [Fact]
    public async Task Sheets_read_ahead_are_what_the_load_takes_up_once_and_a_later_load_reads_the_files_again()
    {
        Pack();
        var ids = DefinitionsModel.DefinitionsToDownloadStatic;
        // Awaited so that the reading is over before the files are deleted; otherwise the load
        // could fail for reasons of timing.
        await SheetPrefetch.Start(Folder, ids);
        // Taken only for the same folder and the same sheets.
        Assert.Null(SheetPrefetch.Take(Folder, ["Heroes"]));
        // A Take that does not match must leave the sheets in place, since the Load further down
        // still has to find them.
        Assert.Null(SheetPrefetch.Take(_f.Paths.CachedSheets, ids));

        // Read ahead and then gone from the disk: the load has them all the same.
        var heroes = Path.Combine(Folder, "Heroes.json");
        File.Delete(heroes);
        File.Delete(PackPath);
        // Heroes.json and the pack are both gone by now, so a load without failures can only have
        // used what was read ahead.
        var ahead = Load();
        Assert.Empty(ahead.Log);
        Assert.NotEmpty(ahead.Model.HeroDefModel.GetDefinitions());

        // Taken once: the next load reads the folder and meets the missing file.
        var loader = _f.Loader(new DefinitionsSettings());
        _f.Run(loader);
        // Load asserted that there were no failures, so the single one here belongs to this second
        // run.
        Assert.StartsWith("Failed to download definition for: Heroes", Assert.Single(_f.Failures).Error);
    }

    [Fact]
    public async Task The_model_fed_ahead_is_taken_once_and_its_load_gives_every_row_the_sheet_files_give()
    {
        var files = Load();
        Pack();
        var ids = DefinitionsModel.DefinitionsToDownloadStatic;
        await SheetPrefetch.Start(Folder, ids);
        // Asking for another folder gives null without using up the model. The next call for the
        // right folder hands it over, and the one after that finds nothing left.
        Assert.Null(SheetPrefetch.TakeModel(_f.Paths.CachedSheets));
        var ahead = SheetPrefetch.TakeModel(Folder)!;
        Assert.Null(SheetPrefetch.TakeModel(Folder));

        // The load's step finds the rows in, and the models' preparation runs in it as always.
        var loaded = Load(ahead);
        // The loader must fill and return the very model it was given, not build a second one
        // beside it.
        Assert.Same(ahead, loaded.Model);
        Assert.Empty(loaded.Log);
        AssertSameRows(files.Storage, loaded.Storage);
        Assert.Equal("constants", loaded.Model.ConstantDefModel.Constants.id);
    }

    [Fact]
    public async Task Other_sheets_fed_to_the_model_read_ahead_replace_its_rows()
    {
        Pack();
        await SheetPrefetch.Start(Folder, DefinitionsModel.DefinitionsToDownloadStatic);
        var ahead = SheetPrefetch.TakeModel(Folder)!;
        // Takes the sheets read ahead out of the way, so the load has to read the folder again.
        // With the pack deleted too, the edited Languages.json is what it finds.
        Assert.NotNull(SheetPrefetch.Take(Folder, DefinitionsModel.DefinitionsToDownloadStatic));
        File.Delete(PackPath);
        var languages = Path.Combine(Folder, "Languages.json");
        File.WriteAllText(languages, File.ReadAllText(languages).Replace("\"English\"", "\"British English\"", StringComparison.Ordinal));

        var loaded = Load(ahead);

        // The model came with rows read before the edit, so this name shows that the load replaced
        // them and did not keep the first feed.
        Assert.Equal("British English", loaded.Model.LanguagesDefModel.GetDefinitions()[0].name);
    }
}
