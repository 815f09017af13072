/*
 * Drives DefinitionsLoader through packaged sheets, a JSON archive from the backend and a SQLite
 * database, and checks which source wins, what stays on disk and which failure is reported. A test
 * prepares files and canned answers in the fixture, builds a loader from settings, runs it and
 * reads IsWorking, the recorded failures and the static BackendVersion. The last letter of that
 * version names the source: lower case for JSON sheets, upper case for databases, with l for
 * packaged, c for cached and s for downloaded.
 */
using QuillMoor.BrixApplication;

namespace Brix.Core.Tests.Definitions;

[Collection(DefinitionsLoaderCollection.Name)]
public sealed class DefinitionsLoaderTests : IDisposable
{
    private const string Cdn = "https://cdn.test/";
    /// <summary>
    /// xUnit creates a new instance for each test case, so the folders, requests and failures
    /// recorded here start afresh.
    /// </summary>
    private readonly LoaderFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Asks the backend for a version and wants it as a database; the packaged sheets are switched
    /// off so that they cannot stand in.
    /// </summary>
    private static DefinitionsSettings Sqlite => new()
    {
        GameBackendEnabled = true,
        SqliteDefinitions = true,
        BuiltInDefinitions = false,
        CDNUrl = Cdn,
    };

    private static DefinitionsSettings Json => new() { GameBackendEnabled = true, BuiltInDefinitions = false };

    [Fact]
    public void Without_a_backend_the_packaged_sheets_load_and_every_model_is_initialised()
    {
        var loader = _f.Loader(new DefinitionsSettings());

        _f.Run(loader);

        Assert.False(loader.IsWorking());
        Assert.Empty(_f.Failures);
        Assert.Equal("constants", _f.Model!.ConstantDefModel.Constants.id);
        // The new game, then the developers' late start.
        Assert.Equal(["default", "late"], _f.Model.StartDefModel.GetDefinitions().Select(r => r.id));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_backend_the_version_in_use_is_the_packaged_one_or_none(bool packagedVersion)
    {
        // Without a version file the version is empty and gets no source letter. That is no
        // failure, and the version event is still raised once.
        var expected = packagedVersion ? _f.PackagedVersion + "l" : "";
        if (!packagedVersion)
        {
            File.Delete(_f.Paths.PackagedVersionFile);
        }

        var loader = _f.Loader(new DefinitionsSettings());

        _f.Run(loader);

        Assert.Empty(_f.Failures);
        Assert.Equal(expected, DefinitionsLoader.BackendVersion);
        Assert.Equal(1, _f.VersionEvents);
    }

    [Fact]
    public void A_missing_packaged_sheet_ends_in_the_failure_event_after_three_repeats()
    {
        File.Delete(Path.Combine(_f.Paths.PackagedSheets, "Heroes.json"));
        var loader = _f.Loader(new DefinitionsSettings());

        _f.Run(loader);

        // After a failure the loader still reports that it is working, so whoever waits on
        // IsWorking alone would wait for ever; the failure event is the signal.
        Assert.True(loader.IsWorking());
        var failure = Assert.Single(_f.Failures);
        Assert.StartsWith("Failed to download definition for: Heroes", failure.Error);
    }

    [Fact]
    public void No_source_configured_ends_in_the_failure_event()
    {
        // The default settings load packaged sheets without a backend, so switching those off
        // leaves nothing to load from.
        var loader = _f.Loader(new DefinitionsSettings { BuiltInDefinitions = false });

        _f.Run(loader);

        Assert.Equal("No definitions source is configured", Assert.Single(_f.Failures).Error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_version_request_ends_in_the_failure_event(bool sqlite)
    {
        // Two forms of failed answer, none at all and one flagged as unsuccessful, must lead to
        // the same message.
        _f.Backend.Info = sqlite ? null : new DefinitionsInfo(false, null, null);
        var loader = _f.Loader(sqlite ? Sqlite : Json);

        _f.Run(loader);

        Assert.Equal("Definitions version request failed", Assert.Single(_f.Failures).Error);
        Assert.True(loader.IsWorking());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_answer_that_arrives_after_a_restart_is_dropped(bool sqlite)
    {
        _f.Backend.Info = new DefinitionsInfo(true, "12", null);
        var restarts = 0;
        // The loader reads the restart count through this delegate, so the test can change it in
        // the middle of a load.
        var loader = _f.Loader(sqlite ? Sqlite : Json, () => restarts);
        loader.Load();
        // Raised after the request but before the first tick, so the answer is handled under
        // another count than the one it was asked under.
        restarts++;
        // A dropped load ends neither in success nor in failure, so it is ticked a fixed number of
        // times.
        for (var i = 0; i < 5; i++)
        {
            loader.Tick();
        }

        Assert.Empty(_f.Failures);
        Assert.Equal(0, _f.VersionEvents);
        Assert.Empty(_f.Http.Requests);
        Assert.Equal(0, _f.Backend.ArchiveRequests);
    }

    [Fact]
    public void The_version_request_and_the_database_opening_are_spans_of_the_start_up_profiler()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_f.Paths.CachedDatabase)!);
        // A cached database of the right version keeps downloads out of this run.
        File.WriteAllBytes(_f.Paths.CachedDatabase, _f.Database("12"));
        new DefinitionsVersionChecker(_f.Paths).SetCachedVersion("12");
        _f.Backend.Info = new DefinitionsInfo(true, "12", null);
        var spans = new System.Collections.Concurrent.ConcurrentQueue<string>();
        StartupSpans.Connect(label => spans.Enqueue("start " + label), label => spans.Enqueue("stop " + label));
        // The connection is static; left in place, it would go on feeding this queue from later
        // loaders.
        try
        {
            _f.Run(_f.Loader(Sqlite));
        }
        finally
        {
            StartupSpans.Disconnect();
        }

        var seen = spans.ToList();
        string[] expected =
        [
            "start TRACK_DEFINITIONS_GetDefinitionsInfoAsync", "stop TRACK_DEFINITIONS_GetDefinitionsInfoAsync",
            "start DefinitionDownloader.DownloadAll", "stop DefinitionDownloader.DownloadAll",
        ];
        // Other labels are filtered out and repeats dropped, leaving the order of first
        // appearance: the version request must have stopped before the opening starts.
        Assert.Equal(expected, seen.Where(expected.Contains).Distinct().ToArray());
    }

    [Fact]
    public void The_cached_database_of_the_backend_version_is_used_without_download()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_f.Paths.CachedDatabase)!);
        File.WriteAllBytes(_f.Paths.CachedDatabase, _f.Database("12"));
        // The version is recorded apart from the database file, so a usable cache needs both to be
        // written.
        new DefinitionsVersionChecker(_f.Paths).SetCachedVersion("12");
        _f.Backend.Info = new DefinitionsInfo(true, "12", null);
        var loader = _f.Loader(Sqlite);

        _f.Run(loader);

        Assert.False(loader.IsWorking());
        Assert.Equal("12C", DefinitionsLoader.BackendVersion);
        Assert.Empty(_f.Http.Requests);
        Assert.Equal(1, _f.VersionEvents);
        Assert.Equal("constants", _f.Model!.ConstantDefModel.Constants.id);
    }

    [Fact]
    public void A_cache_that_fails_validation_gives_way_to_the_packaged_copy()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_f.Paths.CachedDatabase)!);
        // The file holds version 11 while the record claims the packaged version. A matching
        // record is thus not enough: the database's own version has to agree.
        File.WriteAllBytes(_f.Paths.CachedDatabase, _f.Database("11"));
        var version = _f.PackagedVersion;
        new DefinitionsVersionChecker(_f.Paths).SetCachedVersion(version);
        PackageDatabase(version);
        _f.Backend.Info = new DefinitionsInfo(true, version, null);
        var loader = _f.Loader(Sqlite);

        _f.Run(loader);

        Assert.False(loader.IsWorking());
        Assert.Equal(version + "L", DefinitionsLoader.BackendVersion);
        // The packaged copy is tried before the network.
        Assert.Empty(_f.Http.Requests);
    }

    [Fact]
    public void Without_cache_or_packaged_copy_the_database_is_downloaded_into_the_cache()
    {
        var url = Cdn + "definitions/SQLite/definitions_13.sqlite";
        _f.Http.Answers[url] = new HttpFetch(200, _f.Database("13"), null);
        _f.Backend.Info = new DefinitionsInfo(true, "13", null);
        var loader = _f.Loader(Sqlite);

        _f.Run(loader);

        Assert.False(loader.IsWorking());
        Assert.Equal("13S", DefinitionsLoader.BackendVersion);
        // The backend's version was usable, so the database is the only thing requested and
        // version.txt is not.
        Assert.Equal([url], _f.Http.Requests);
        // A new checker sees the version, so it was stored and not just held by the loader.
        Assert.Equal("13", new DefinitionsVersionChecker(_f.Paths).GetCachedVersion());
    }

    public static TheoryData<string> BadDownloads => ["corrupt", "truncated", "wrong version"];

    [Theory]
    [MemberData(nameof(BadDownloads))]
    public void A_bad_downloaded_database_leaves_the_previous_cache_untouched(string kind)
    {
        var old = _f.Database("9");
        Directory.CreateDirectory(Path.GetDirectoryName(_f.Paths.CachedDatabase)!);
        File.WriteAllBytes(_f.Paths.CachedDatabase, old);
        new DefinitionsVersionChecker(_f.Paths).SetCachedVersion("9");
        var good = _f.Database("14");
        // Three kinds of damage: the first 100 bytes kept and the rest overwritten, only the first
        // third delivered, and an intact database that holds version 15 where 14 was asked for.
        var bytes = kind switch
        {
            "corrupt" => [.. good.Take(100), .. Enumerable.Repeat((byte)0x5A, good.Length - 100)],
            "truncated" => good[..(good.Length / 3)],
            _ => _f.Database("15"),
        };
        _f.Http.Answers[Cdn + "definitions/SQLite/definitions_14.sqlite"] = new HttpFetch(200, bytes, null);
        _f.Backend.Info = new DefinitionsInfo(true, "14", null);
        var loader = _f.Loader(Sqlite);

        _f.Run(loader);

        Assert.Equal("Definitions failed to load", Assert.Single(_f.Failures).Error);
        // Compared byte for byte: the download must be checked before it may replace the cache.
        Assert.Equal(old, File.ReadAllBytes(_f.Paths.CachedDatabase));
        Assert.Equal("9", new DefinitionsVersionChecker(_f.Paths).GetCachedVersion());
        // The cached database is the only file in its folder, so no partial download stays behind.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(_f.Paths.CachedDatabase)!));
    }

    [Fact]
    public void A_failed_database_download_reports_its_response_code()
    {
        // No answer is prepared for this version's address, which comes back as a 404.
        _f.Backend.Info = new DefinitionsInfo(true, "16", null);
        var loader = _f.Loader(Sqlite);

        _f.Run(loader);

        var failure = Assert.Single(_f.Failures);
        Assert.Equal(404, failure.ErrorCode);
        Assert.Equal("HTTP 404", failure.Error);
    }

    /// <summary>
    /// An empty or path-like version is refused outright. For 0 the version is taken from
    /// version.txt, and that text has to pass the same checks.
    /// </summary>
    [Theory]
    [InlineData("", null, "LoadSQLiteDBForBackendVersion: backendVersion is null or empty")]
    [InlineData("0", "0", "LoadSQLiteDBForBackendVersion: backendVersion is 0")]
    [InlineData("0", "../../etc/x", "LoadSQLiteDBForBackendVersion: backendVersion is not a plain name")]
    [InlineData("a/../../b", null, "LoadSQLiteDBForBackendVersion: backendVersion is not a plain name")]
    public void An_empty_zero_or_unsafe_version_ends_in_the_failure_event(string backendVersion, string? versionFile, string expected)
    {
        if (versionFile != null)
        {
            // The line break has to be trimmed, or "0" would not be recognised as zero.
            _f.Http.Answers[Cdn + "definitions/SQLite/version.txt"] = new HttpFetch(200, System.Text.Encoding.UTF8.GetBytes(versionFile + "\n"), null);
        }

        _f.Backend.Info = new DefinitionsInfo(true, backendVersion, null);
        var loader = _f.Loader(Sqlite);

        _f.Run(loader);

        Assert.Equal(expected, Assert.Single(_f.Failures).Error);
        // A refused version must not reach the address of a database.
        Assert.DoesNotContain(_f.Http.Requests, r => r.Contains(".sqlite", StringComparison.Ordinal));
    }

    [Fact]
    public void A_json_archive_is_installed_and_its_sheets_loaded()
    {
        _f.Backend.Info = new DefinitionsInfo(true, "21", "https://backend.test/defs.zip");
        // The archive's own version must match the one the backend announces, so both are 21.
        _f.Backend.Archive = LoaderFixture.Archive("21");
        var loader = _f.Loader(Json);

        _f.Run(loader);

        Assert.False(loader.IsWorking());
        Assert.Equal("21s", DefinitionsLoader.BackendVersion);
        Assert.Equal("21", new DefinitionsVersionChecker(_f.Paths).GetCachedVersion());
    }

    [Fact]
    public void A_current_json_cache_is_read_without_download()
    {
        _f.Backend.Info = new DefinitionsInfo(true, "22", "https://backend.test/defs.zip");
        _f.Backend.Archive = LoaderFixture.Archive("22");
        _f.Run(_f.Loader(Json));
        // With the archive gone, a second download could only fail, so success proves that the
        // cache was read.
        _f.Backend.Archive = null;

        var loader = _f.Loader(Json);
        _f.Run(loader);

        Assert.False(loader.IsWorking());
        Assert.Equal("22c", DefinitionsLoader.BackendVersion);
        // The counter spans both runs; the one request belongs to the first.
        Assert.Equal(1, _f.Backend.ArchiveRequests);
    }

    [Fact]
    public void With_built_in_definitions_the_packaged_sheets_are_used_whatever_the_backend_says()
    {
        // The version differs from the packaged one and no archive is prepared, so following the
        // backend would show as a failure.
        _f.Backend.Info = new DefinitionsInfo(true, "999", "https://backend.test/defs.zip");
        var loader = _f.Loader(Json with { BuiltInDefinitions = true });

        _f.Run(loader);

        Assert.False(loader.IsWorking());
        Assert.Equal(_f.PackagedVersion + "l", DefinitionsLoader.BackendVersion);
        Assert.Equal(0, _f.Backend.ArchiveRequests);
    }

    /// <summary>
    /// The limits are 32 × 1024 × 1024 bytes for the archive and 16 × 1024 × 1024 for an unpacked
    /// entry, each exceeded by one byte. A name in a subfolder is refused like one that climbs out:
    /// entries must be plain file names.
    /// </summary>
    public static TheoryData<string, string> BadArchives => new()
    {
        { "escape", "the definitions archive holds an entry outside its folder: ../evil.json" },
        { "folder", "the definitions archive holds an entry outside its folder: sub/Heroes.json" },
        { "no version", "the definitions archive has no version.txt" },
        { "other version", "the definitions archive holds version 5 instead of 23" },
        { "bad sheet", "the definitions archive holds a bad sheet: sheet Loops: row 0, column \"x\": unknown column" },
        { "missing sheet", "the definitions archive has no sheet Heroes" },
        { "not a zip", "the definitions archive is not a readable ZIP archive" },
        { "huge archive", "the definitions archive is too large: 33554433 bytes, at most 33554432" },
        { "huge entry", "the definitions archive is too large: the entry Big.json unpacks to 16777217 bytes, at most 16777216" },
    };

    [Theory]
    [MemberData(nameof(BadArchives))]
    public void A_bad_archive_is_refused_before_anything_is_written(string kind, string expected)
    {
        // These two kinds replace the whole archive, the others edit the entries of a good one.
        // The huge one is not a ZIP either, so getting the size message shows that the size is
        // checked first.
        var archive = kind switch
        {
            "not a zip" => [1, 2, 3],
            "huge archive" => new byte[DefinitionsArchive.MaxArchiveBytes + 1],
            _ => null,
        };
        // The callback changes the entries by name before they are packed; a kind without a case
        // leaves them as they are.
        archive ??= LoaderFixture.Archive(kind == "other version" ? "5" : "23", e =>
        {
            switch (kind)
            {
                case "huge entry":
                    // Zeros pack to a few kilobytes: the archive is small, the entry is not.
                    e["Big.json"] = new string(' ', (int)DefinitionsArchive.MaxEntryBytes + 1);
                    break;
                case "escape":
                    e["../evil.json"] = "{}";
                    break;
                case "folder":
                    e["sub/Heroes.json"] = "{}";
                    break;
                case "no version":
                    e.Remove("version.txt");
                    break;
                case "bad sheet":
                    e["Loops.json"] = """{"Loops":[{"x":1}]}""";
                    break;
                case "missing sheet":
                    e.Remove("Heroes.json");
                    break;
            }
        });
        _f.Backend.Info = new DefinitionsInfo(true, "23", "https://backend.test/defs.zip");
        _f.Backend.Archive = archive;
        var loader = _f.Loader(Json);

        _f.Run(loader);

        Assert.StartsWith("Failed to download definitions: " + expected, Assert.Single(_f.Failures).Error);
        // The folder was never created, so the whole archive is checked before the first write.
        Assert.False(Directory.Exists(_f.Paths.CachedSheets));
        // The cache folder lies directly in the persistent folder, so this is where an entry
        // starting with "../" would land.
        Assert.False(File.Exists(Path.Combine(_f.Paths.PersistentDataPath, "evil.json")));
    }

    [Fact]
    public void An_install_that_fails_half_way_leaves_the_previous_version_whole()
    {
        _f.Backend.Info = new DefinitionsInfo(true, "30", "https://backend.test/defs.zip");
        _f.Backend.Archive = LoaderFixture.Archive("30");
        // Installs version 30 first, giving the failed install something to preserve.
        _f.Run(_f.Loader(Json));
        var loops = Path.Combine(_f.Paths.CachedSheets, "Loops.json");
        var before = File.ReadAllText(loops);

        // The over-long name can only fail when it is written, after other sheets of the new version were.
        _f.Backend.Info = new DefinitionsInfo(true, "31", "https://backend.test/defs.zip");
        _f.Backend.Archive = LoaderFixture.Archive("31", e =>
        {
            // The added line break keeps the sheet valid but makes its text differ, so the
            // comparison below can tell version 31 from version 30.
            e["Loops.json"] += "\n";
            e[new string('z', 300) + ".json"] = "{}";
        });
        _f.Run(_f.Loader(Json));

        Assert.StartsWith("Failed to download definitions: the definitions could not be installed: ", Assert.Single(_f.Failures).Error);
        Assert.Equal("30", new DefinitionsVersionChecker(_f.Paths).GetCachedVersion());
        Assert.Equal(before, File.ReadAllText(loops));
        // The pattern would also match a working or backup folder left beside the cache.
        Assert.Equal([_f.Paths.CachedSheets], Directory.GetDirectories(_f.Paths.PersistentDataPath, "definitions*"));
    }

    [Fact]
    public void A_cached_sheet_that_does_not_parse_is_dropped_and_fetched_again()
    {
        _f.Backend.Info = new DefinitionsInfo(true, "32", "https://backend.test/defs.zip");
        _f.Backend.Archive = LoaderFixture.Archive("32");
        _f.Run(_f.Loader(Json));
        // Damages the cache after its install; the recorded version still says 32, so the loader
        // turns to the cache first.
        File.WriteAllText(Path.Combine(_f.Paths.CachedSheets, "Loops.json"), """{"Loops":[{"x":1}]}""");

        var loader = _f.Loader(Json);
        _f.Run(loader);

        // The recovery is silent: the bad cache is not reported as a failure.
        Assert.Empty(_f.Failures);
        Assert.False(loader.IsWorking());
        // The letter s marks a download, and the two requests are the install and its repeat.
        Assert.Equal("32s", DefinitionsLoader.BackendVersion);
        Assert.Equal(2, _f.Backend.ArchiveRequests);
        Assert.DoesNotContain("\"x\"", File.ReadAllText(Path.Combine(_f.Paths.CachedSheets, "Loops.json")), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("../../x")]
    [InlineData("")]
    [InlineData(null)]
    public void A_json_version_that_is_not_a_plain_name_ends_in_the_failure_event(string? version)
    {
        _f.Backend.Info = new DefinitionsInfo(true, version, "https://backend.test/defs.zip");
        // An archive is ready, so the zero requests below come from the version check and not from
        // a lack of data.
        _f.Backend.Archive = LoaderFixture.Archive(version ?? "");

        _f.Run(_f.Loader(Json));

        Assert.Equal("LoadJson: backendVersion is not a plain name", Assert.Single(_f.Failures).Error);
        Assert.Equal(0, _f.Backend.ArchiveRequests);
    }

    [Fact]
    public void An_exception_inside_a_tick_ends_in_the_failure_event()
    {
        _f.Backend.Info = new DefinitionsInfo(true, "33", "https://backend.test/defs.zip");
        _f.Backend.ArchiveThrows = new HttpRequestException("connection reset");
        var loader = _f.Loader(Json);

        // The exception must be caught inside the loader; one that escaped a tick would reach
        // whoever calls it.
        var escaped = Record.Exception(() => _f.Run(loader));

        Assert.Null(escaped);
        Assert.Equal("Definitions failed to load: connection reset", Assert.Single(_f.Failures).Error);
    }

    [Fact]
    public void A_failed_archive_download_ends_in_the_failure_event()
    {
        // No archive is prepared, so the download fails without an HTTP status and the code is 0.
        _f.Backend.Info = new DefinitionsInfo(true, "24", "https://backend.test/defs.zip");
        var loader = _f.Loader(Json);

        _f.Run(loader);

        var failure = Assert.Single(_f.Failures);
        Assert.Equal((0L, "Failed to download definitions"), (failure.ErrorCode, failure.Error));
    }

    [Fact]
    public void A_sheet_that_fails_to_load_ends_in_the_failure_event()
    {
        File.WriteAllText(Path.Combine(_f.Paths.PackagedSheets, "Loops.json"), """{"Loops":[{"x":1}]}""");
        var loader = _f.Loader(new DefinitionsSettings());

        _f.Run(loader);

        // A sheet that is present but wrong is reported as a load error, unlike a missing one,
        // which is reported as a failed download.
        Assert.StartsWith("Definitions failed to load: deserialize [Loops] definitions error", Assert.Single(_f.Failures).Error);
    }

    [Fact]
    public void Of_two_missing_packaged_sheets_the_first_in_sheet_order_is_named()
    {
        File.Delete(Path.Combine(_f.Paths.PackagedSheets, "Heroes.json"));
        File.Delete(Path.Combine(_f.Paths.PackagedSheets, "Loops.json"));
        var loader = _f.Loader(new DefinitionsSettings());

        _f.Run(loader);

        // Heroes is deleted first and also precedes Loops alphabetically, so only the order of the
        // sheets themselves can put Loops first.
        Assert.StartsWith("Failed to download definition for: Loops (", Assert.Single(_f.Failures).Error);
    }

    [Theory]
    [InlineData("Items", "Loops", "Loops")]
    [InlineData("Skills", "Heroes", "Heroes")]
    [InlineData("Currencies", "Test", "Currencies")]
    public void Of_two_sheets_that_fail_to_load_the_first_to_arrive_is_reported(string one, string other, string reported)
    {
        // One sheet gets an unknown column and the other is cut off. The expected name is now one,
        // now the other, so the kind of damage does not decide which is reported.
        File.WriteAllText(Path.Combine(_f.Paths.PackagedSheets, one + ".json"), "{\"" + one + "\":[{\"x\":1}]}");
        File.WriteAllText(Path.Combine(_f.Paths.PackagedSheets, other + ".json"), "{\"" + other + "\":[");
        var loader = _f.Loader(new DefinitionsSettings());

        _f.Run(loader);

        Assert.StartsWith("Definitions failed to load: deserialize [" + reported + "] definitions error", Assert.Single(_f.Failures).Error);
        Assert.True(loader.IsWorking());
    }

    /// <summary>Data on this machine, or fetched whole, that cannot be read is told apart from a failed connection.</summary>
    [Theory]
    [InlineData("missing packaged sheet", true)]
    [InlineData("damaged packaged sheet", true)]
    [InlineData("unreadable downloaded database", true)]
    [InlineData("database not found on the server", false)]
    [InlineData("archive download failed", false)]
    [InlineData("connection reset", false)]
    public void A_failure_says_whether_the_definitions_were_at_hand_but_unreadable(string kind, bool unreadable)
    {
        // The default settings read packaged sheets, so the first two cases only need to damage a
        // file.
        var settings = new DefinitionsSettings();
        switch (kind)
        {
            case "missing packaged sheet":
                File.Delete(Path.Combine(_f.Paths.PackagedSheets, "Heroes.json"));
                break;
            case "damaged packaged sheet":
                File.WriteAllText(Path.Combine(_f.Paths.PackagedSheets, "Currencies.json"), "{\"Currencies\":[{\"id\": \"go");
                break;
            case "unreadable downloaded database":
                // The server answers 200 but the body is cut to 100 bytes: the transfer worked and
                // the data did not, which counts as unreadable.
                _f.Http.Answers[Cdn + "definitions/SQLite/definitions_14.sqlite"] = new HttpFetch(200, _f.Database("14")[..100], null);
                _f.Backend.Info = new DefinitionsInfo(true, "14", null);
                settings = Sqlite;
                break;
            case "database not found on the server":
                // No answer is prepared, so this is a 404: the data never arrived and is not
                // called unreadable.
                _f.Backend.Info = new DefinitionsInfo(true, "16", null);
                settings = Sqlite;
                break;
            case "archive download failed":
                _f.Backend.Info = new DefinitionsInfo(true, "24", "https://backend.test/defs.zip");
                settings = Json;
                break;
            default:
                _f.Backend.Info = new DefinitionsInfo(true, "33", "https://backend.test/defs.zip");
                _f.Backend.ArchiveThrows = new HttpRequestException("connection reset");
                settings = Json;
                break;
        }

        _f.Run(_f.Loader(settings));

        Assert.Equal(unreadable, Assert.Single(_f.Failures).Unreadable);
    }

    /// <summary>
    /// Puts a database where the loader looks for a packaged one. The path depends on the version,
    /// so the name and the content are made from the same value.
    /// </summary>
    private void PackageDatabase(string version)
    {
        var path = _f.Paths.PackagedDatabase(version);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, _f.Database(version));
    }
}
