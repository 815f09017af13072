using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Bench.Definitions;

/// <summary>
/// The built-in JSON sheets read, loaded and parsed once in a fresh process, as a game or server start does:
/// every launch is a new process and the one measured call includes the first-use costs (JIT, reflection).
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class DefinitionsColdLoadBench
{
    private string _folder = "";

    [GlobalSetup]
    public void Setup() => _folder = Path.Combine(BenchSheets.Repository(), "data", "definitions");

    /// <summary>Returns the number of sheets.</summary>
    [Benchmark(Description = "all sheets from JSON in a fresh process")]
    public int ColdLoad()
    {
        var storage = new DefinitionStorage();
        var model = new DefinitionsModel(storage, false);
        storage.LoadAllFromJson(DefinitionsModel.DefinitionsToDownloadStatic, id => SheetText.OfBytes(id, File.ReadAllBytes(Path.Combine(_folder, id + ".json"))));

        storage.AfterAllDownloaded();
        model.ParseAll();
        return storage.GetModels().Count;
    }
}
