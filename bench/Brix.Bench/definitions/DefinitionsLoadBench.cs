/*
 * Measures a full load of the definitions from two sources prepared from one folder. Setup keeps
 * the sheet texts in memory, so the JSON case reads no sheet files itself, while the SQLite case
 * opens its database inside the measured time. Each call fills a new storage and model, then runs
 * AfterAllDownloaded before ParseAll.
 */
using BenchmarkDotNet.Attributes;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Bench.Definitions;

/// <summary>
/// The built-in data: every sheet loaded into the definitions model and every row parsed, from the SQLite
/// database and from the JSON sheets.
/// </summary>
[MemoryDiagnoser]
public class DefinitionsLoadBench
{
    private string _folder = "";
    private string _database = "";
    private Dictionary<string, string> _texts = [];

    [GlobalSetup]
    public void Setup()
    {
        // Zero asks for no generated rows: ParseAll runs the rows' own parse hooks, which need
        // real content.
        _folder = BenchSheets.CreateFolder(0);
        _database = BenchSheets.BuildDatabase(_folder, out _texts);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, true);

    [Benchmark]
    public int SqliteLoadParseAll()
    {
        using var service = new SQLiteDataService(_database);
        var storage = new DefinitionStorage();
        var model = new DefinitionsModel(storage, true);
        foreach (var sheet in DefinitionsModel.DefinitionsToDownloadStatic)
        {
            storage.LoadFromSqlite(sheet, service);
        }

        storage.AfterAllDownloaded();
        model.ParseAll();
        // The returned count gives BenchmarkDotNet a result to consume, so the work cannot be
        // optimised away.
        return storage.GetModels().Count;
    }

    [Benchmark]
    public int JsonLoadParseAll()
    {
        var storage = new DefinitionStorage();
        var model = new DefinitionsModel(storage, false);
        foreach (var (sheet, text) in _texts)
        {
            storage.LoadFromJson(sheet, text);
        }

        storage.AfterAllDownloaded();
        model.ParseAll();
        return storage.GetModels().Count;
    }
}
