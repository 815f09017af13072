/*
 * Chooses where the definitions come from once the game backend has answered, and starts that
 * source. OnDefinitionsInfo runs from Tick and branches into a SQLite path (cached file, packaged
 * copy, download) or a JSON path (packaged sheets, cache, archive download). Both put the chosen
 * source in _definitionsDownloader, whose events drive the rest of the load, and end
 * BackendVersion with a letter for the origin: c for cache, l for packaged, s for download, in
 * upper case for SQLite. A path that finds no usable source ends in Fail.
 */
using System.Text;
using Brix.Core.Framework;

namespace QuillMoor.BrixApplication;

// The decision tree of a load with the game backend.
public sealed partial class DefinitionsLoader
{
    private void OnDefinitionsInfo(DefinitionsInfo? info)
    {
        StartupSpans.Stop(StartupSpans.TRACK_DEFINITIONS + "_GetDefinitionsInfoAsync");
        _phase?.Invoke(DefinitionsLoadPhase.GetDefinitionsInfoAsync, false);
        // Download counts as begun before the answer is checked, so a refused version request
        // falls inside that phase.
        _phase?.Invoke(DefinitionsLoadPhase.Download, true);
        if (info is not { Success: true })
        {
            Fail(0, "Definitions version request failed");
            return;
        }
        if (_settings.SqliteDefinitions)
        {
            LoadSqlite(info);
        }
        else
        {
            LoadJson(info);
        }
    }

    private void LoadSqlite(DefinitionsInfo info)
    {
        // A null, empty or "0" version means the backend named none, so version.txt under the CDN
        // address is read instead.
        if (!string.IsNullOrEmpty(info.Version) && info.Version != "0")
        {
            LoadSQLiteDBForBackendVersion(info.Version);
            return;
        }
        var url = _settings.CDNUrl + DefinitionPaths.DB_PATH + "version.txt";
        // Tick empties its pending slot before it runs a continuation, so this second Await can
        // fill it. A failed fetch becomes an empty version, which the next method reports through
        // Fail.
        Await(_http.GetAsync(url), fetch =>
            LoadSQLiteDBForBackendVersion(fetch.Succeeded ? Encoding.UTF8.GetString(fetch.Bytes!).Trim() : ""));
    }

    private void LoadSQLiteDBForBackendVersion(string version)
    {
        if (string.IsNullOrEmpty(version))
        {
            Fail(0, "LoadSQLiteDBForBackendVersion: backendVersion is null or empty");
            return;
        }
        if (version == "0")
        {
            Fail(0, "LoadSQLiteDBForBackendVersion: backendVersion is 0");
            return;
        }
        // Must stay ahead of PackagedDatabase and GetDbName below, which throw on an unsafe
        // version.
        if (!DefinitionsVersion.IsSafe(version))
        {
            Fail(0, "LoadSQLiteDBForBackendVersion: backendVersion is not a plain name");
            return;
        }
        _eventAggregator.Trigger(new VersionDownloadedEvent());
        // The cache is opened only when its version matches; if it does not open, control falls
        // through to the packaged copy and then to the download.
        if (version == _versionChecker.GetCachedVersion() && OpenDatabase(_paths.CachedDatabase, version, "C"))
        {
            return;
        }

        if (version == _versionChecker.GetBuiltInVersion() && File.Exists(_paths.PackagedDatabase(version)))
        {
            byte[] packaged;
            try
            {
                packaged = File.ReadAllBytes(_paths.PackagedDatabase(version));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("SQLite download error " + _paths.PackagedDatabase(version));
                Fail(0, "Packaged definitions not readable: " + e.GetType().Name);
                return;
            }
            // The packaged bytes go through the cache too, so the database that is opened is the
            // cached file whatever its origin. A rejected copy falls through to the download.
            if (ReplaceCachedDatabase(packaged, version) && OpenDatabase(_paths.CachedDatabase, version, "L"))
            {
                return;
            }
        }
        var url = _settings.CDNUrl + DefinitionPaths.DB_PATH + DefinitionPaths.GetDbName(version);
        Await(_http.GetAsync(url), fetch =>
        {
            if (!fetch.Succeeded)
            {
                Log.Warning("SQLite download error " + url);
                Fail(fetch.ResponseCode, fetch.Error ?? "download failed");
                return;
            }
            // The bytes did arrive, so a failure here is reported as unreadable data and not as a
            // lost connection.
            if (!ReplaceCachedDatabase(fetch.Bytes!, version) || !OpenDatabase(_paths.CachedDatabase, version, "S"))
            {
                Fail(0, "Definitions failed to load", unreadable: true);
            }
        });
    }

    private bool OpenDatabase(string path, string version, string letter)
    {
        var source = new SQLiteDefinitionDownloader(RowTypeOf);
        _definitionsDownloader?.Dispose();
        // The field and the handlers are set before the open, so an event raised during it finds
        // them in place.
        _definitionsDownloader = source;
        BackendVersion = version + letter;
        Subscribe(source);
        if (source.CreateSQLiteConnection(path, version, DefinitionsToDownload))
        {
            return true;
        }

        Unsubscribe(source);
        return false;
    }

    // A new database replaces the cache only once it is known to be whole and of the expected version.
    private bool ReplaceCachedDatabase(byte[] bytes, string version)
    {
        // The temporary file lies in the cache's own folder, so the later move is a plain rename.
        var temp = AtomicFile.TempPathFor(_paths.CachedDatabase);
        try
        {
            File.WriteAllBytes(temp, bytes);
            if (!SQLiteDefinitionDownloader.Fits(temp, version, DefinitionsToDownload, RowTypeOf))
            {
                Log.Warning("SQLite definitions rejected: the file does not hold version " + version);
                return false;
            }
            // Whoever holds the old cache must let go of it before it is replaced.
            _definitionsDownloader?.Dispose();
            File.Move(temp, _paths.CachedDatabase, overwrite: true);
            // Recorded only after the move, so a failed move leaves the old version text standing.
            _versionChecker.SetCachedVersion(version);
            return true;
        }
        finally
        {
            // After a successful move nothing is left under this name, and File.Delete ignores a
            // missing file. Write errors pass on to the catch in Tick, which calls Fail.
            File.Delete(temp);
        }
    }

    private void LoadJson(DefinitionsInfo info)
    {
        var version = info.Version ?? "";
        if (!DefinitionsVersion.IsSafe(version))
        {
            Fail(0, "LoadJson: backendVersion is not a plain name");
            return;
        }

        BackendVersion = version;
        _eventAggregator.Trigger(new VersionDownloadedEvent());
        var builtIn = _versionChecker.GetBuiltInVersion();
        // BuiltInDefinitions forces the packaged sheets whatever version the backend named.
        // BackendVersion then shows the packaged version, so a built-in "1.4" gives "1.4l".
        if ((version == builtIn && _settings.DefinitionCacheEnabled) || _settings.BuiltInDefinitions)
        {
            BackendVersion = builtIn + "l";
            StartSource(new OfflineDefinitionDownloader(_paths));
            return;
        }
        // Runs before the cached version is read, because version.txt lies in this same folder.
        CachedFolderSwitch.Recover(_paths.CachedSheets);
        if (_versionChecker.GetCachedVersion() == version && _settings.DefinitionCacheEnabled)
        {
            BackendVersion += "c";
            // Keeping the answer is what allows RefetchAfterBadCache to act. It is set before the
            // source starts, since a failure may be reported during DownloadAll.
            _jsonCacheInfo = info;
            StartSource(new LocalStoreDefinitionLoader(_paths));
            return;
        }
        DownloadJson(info);
    }

    private void DownloadJson(DefinitionsInfo info)
    {
        // Not null here: LoadJson has checked the version, and a refetch reuses the answer
        // LoadJson kept.
        var version = info.Version!;
        BackendVersion = version + "s";
        if (string.IsNullOrEmpty(info.Url))
        {
            Fail(0, "Failed to download definitions");
            return;
        }
        StartupSpans.Start(StartupSpans.TRACK_DEFINITIONS + "_backendDefinitionsDownloader");
        Await(_backend!.GetDefinitionsAsync(info.Url), bytes =>
        {
            StartupSpans.Stop(StartupSpans.TRACK_DEFINITIONS + "_backendDefinitionsDownloader");
            if (bytes == null)
            {
                Log.Debug("Failed to download definitions");
                Fail(0, "Failed to download definitions");
                return;
            }
            // Install returns null on success and otherwise the reason for refusing the archive.
            var refused = DefinitionsArchive.Install(bytes, version, _paths.CachedSheets, DefinitionsToDownload, RowTypeOf);
            if (refused != null)
            {
                Log.Warning(refused);
                Fail(0, "Failed to download definitions: " + refused);
                return;
            }
            BackendVersion = _versionChecker.GetCachedVersion() + "s";
            // _jsonCacheInfo is null on this path, so a freshly installed sheet that does not
            // parse ends in Fail instead of another download.
            StartSource(new LocalStoreDefinitionLoader(_paths));
        });
    }

    // A cached sheet that does not read or parse: the cache is dropped and the version fetched again, once.
    private bool RefetchAfterBadCache(string why)
    {
        if (_jsonCacheInfo is not { } info)
        {
            return false;
        }

        // Cleared before the new download, which is what limits the refetch to one.
        _jsonCacheInfo = null;
        Log.Warning("Cached definitions dropped: " + why, Tag);
        try
        {
            // Without the version file GetCachedVersion returns an empty text, so a later start
            // does not take the bad cache even if this download fails.
            File.Delete(_paths.CachedVersionFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Cached definitions version could not be removed: " + e.Message, Tag);
        }

        if (_definitionsDownloader != null)
        {
            // Tick still ticks the old source until StartSource replaces it; without handlers it
            // can no longer affect the load.
            Unsubscribe(_definitionsDownloader);
        }

        DownloadJson(info);
        // True means the refetch has taken over, including any failure report, so the caller must
        // only return.
        return true;
    }

    private void StartSource(IDefinitionDownloader source)
    {
        _definitionsDownloader?.Dispose();
        // Assigned before DownloadAll, because the loader's event handlers read this field.
        _definitionsDownloader = source;
        Subscribe(source);
        source.DownloadAll(DefinitionsToDownload);
    }
}
