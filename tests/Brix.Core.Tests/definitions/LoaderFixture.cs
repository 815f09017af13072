/*
 * Gives loader tests a complete environment on disk and in memory. A test sets up the backend, the
 * HTTP answers or the packaged files, gets a loader from Loader, and drives it with Run or with
 * its own Load and Tick calls. Results are then read from Storage, Model, Failures and
 * VersionEvents. Database and Archive build version-stamped content from the same repository
 * sheets.
 */
using System.IO.Compression;
using Brix.DefTool;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

/// <summary>
/// A machine for the loader: a persistent folder, a packaged folder with the repository's sheets, a
/// fake backend and content server, and the failure events raised.
/// </summary>
internal sealed class LoaderFixture : IDisposable
{
    private readonly TempFolder _root = DataFolders.Temp();

    public LoaderFixture()
    {
        Paths = new DefinitionPaths(Path.Combine(_root.Path, "persistent"), Path.Combine(_root.Path, "app"));
        Directory.CreateDirectory(Paths.PersistentDataPath);
        Directory.CreateDirectory(Paths.PackagedSheets);
        // Tests work on copies, so changing a packaged sheet leaves the repository's files alone.
        foreach (var file in Directory.EnumerateFiles(DataFolders.Definitions))
        {
            File.Copy(file, Path.Combine(Paths.PackagedSheets, Path.GetFileName(file)));
        }

        // Subscribed here, before a loader exists, so events raised as early as Load are recorded
        // too.
        Events.Register<DefinitionsLoader.DownloadFailedEvent>(e => Failures.Add(e));
        Events.Register<DefinitionsLoader.VersionDownloadedEvent>(_ => VersionEvents++);
    }

    public DefinitionPaths Paths { get; }
    public EventAggregator Events { get; } = new();
    public LocalGameBackend Backend { get; } = new();
    public FakeHttp Http { get; } = new();
    public List<DefinitionsLoader.DownloadFailedEvent> Failures { get; } = [];
    public int VersionEvents { get; private set; }
    public DefinitionStorage Storage { get; private set; } = new();
    public DefinitionsModel? Model { get; private set; }
    /// <summary>
    /// The loader reads this through a callback, so setting it between ticks moves the loader's
    /// time. It stays at 0 until a test changes it.
    /// </summary>
    public double Now { get; set; }

    public string PackagedVersion => File.ReadAllText(Paths.PackagedVersionFile).Trim();

    /// <summary>Builds a database of the repository's sheets carrying the given version.</summary>
    public byte[] Database(string version)
    {
        // The version is written into a temporary copy, and before SheetSet.Read, so that the set
        // is read with it in place. The database bytes are read back before the copy is disposed.
        using var data = DataFolders.CopyOfDefinitions();
        File.WriteAllText(data.File("version.txt"), version);
        var set = SheetSet.Read(data.Path, [])!;
        var path = data.File("db.sqlite");
        SqliteBuilder.Build(set, path);
        return File.ReadAllBytes(path);
    }

    /// <summary>A ZIP archive of the repository's sheets; the editor may change its entries.</summary>
    public static byte[] Archive(string version, Action<Dictionary<string, string>>? edit = null)
    {
        var entries = Directory.EnumerateFiles(DataFolders.Definitions, "*.json")
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllText);
        // Set before the edit runs, so a test can also replace or remove the version entry.
        entries["version.txt"] = version;
        edit?.Invoke(entries);
        using var memory = new MemoryStream();
        // The archive's directory is written when the ZipArchive is disposed, so this block must
        // end before ToArray. The last argument keeps the memory stream open after that.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, true))
        {
            foreach (var (name, text) in entries)
            {
                // Disposed in each round, because an archive in Create mode allows only one open
                // entry at a time.
                using var writer = new StreamWriter(zip.CreateEntry(name).Open());
                writer.Write(text);
            }
        }
        return memory.ToArray();
    }

    /// <param name="model">The definitions to load into; new ones when not given.</param>
    public DefinitionsLoader Loader(DefinitionsSettings settings, Func<int>? restartCounter = null, DefinitionsModel? model = null)
    {
        // Passing the model of an earlier loader lets a second one load into definitions that are
        // already filled. Storage is taken from the same model, so the two properties stay in
        // step.
        Model = model ?? new DefinitionsModel(new DefinitionStorage(), settings.SqliteDefinitions);
        Storage = Model.Storage;
        var loader = new DefinitionsLoader(settings, Events, Backend, Http, Paths, () => Now, restartCounter: restartCounter)
        {
            DefinitionsToDownload = DefinitionsModel.DefinitionsToDownloadStatic,
        };
        loader.Init(Storage);
        return loader;
    }

    /// <summary>Loads and ticks until the loader is done or gave up, at most the given ticks.</summary>
    public void Run(DefinitionsLoader loader, int ticks = 20)
    {
        // Now does not move here, so a test of time limits must tick by itself. Failures is not
        // cleared between runs: after one failure, a later Run calls Load but does not tick.
        loader.Load();
        for (var i = 0; i < ticks && loader.IsWorking() && Failures.Count == 0; i++)
        {
            loader.Tick();
        }
    }

    public void Dispose() => _root.Dispose();

    internal sealed class LocalGameBackend : IDefinitionsBackend
    {
        public DefinitionsInfo? Info { get; set; }
        public byte[]? Archive { get; set; }
        public int ArchiveRequests { get; private set; }

        /// <summary>Thrown by the archive request itself instead of a failed task, as a broken client would.</summary>
        public Exception? ArchiveThrows { get; set; }

        public Task<DefinitionsInfo?> GetDefinitionsInfoAsync(bool sqliteDefinitions) => Task.FromResult(Info);

        public Task<byte[]?> GetDefinitionsAsync(string url)
        {
            // Counted before the possible throw, so failed requests are included. The method is
            // not async, which is why the exception reaches the caller at the call and not through
            // the task.
            ArchiveRequests++;
            return ArchiveThrows is { } e ? throw e : Task.FromResult(Archive);
        }
    }

    internal sealed class FakeHttp : IDefinitionsHttp
    {
        public Dictionary<string, HttpFetch> Answers { get; } = [];
        public List<string> Requests { get; } = [];
        public List<Task<HttpFetch>> InFlight { get; } = [];
        public Func<string, Task<HttpFetch>>? Handler { get; set; }

        public Task<HttpFetch> GetAsync(string url)
        {
            Requests.Add(url);
            // The handler goes first; without one, or if it returns null, the fixed answers are
            // used, and an unknown address gets a 404.
            var task = Handler?.Invoke(url)
                ?? Task.FromResult(Answers.TryGetValue(url, out var answer) ? answer : new HttpFetch(404, null, "HTTP 404"));
            // Finished tasks stay in the list too, in the order of the requests.
            InFlight.Add(task);
            return task;
        }
    }
}
