/*
 * Compares lookups by number and by text between a JSON-backed and an SQL-backed model filled from
 * the same generated rows. Setup runs for each row count, writes the sheet, builds the database
 * from the folder and reads both models once, so the benchmarks measure only repeated lookups.
 */
using BenchmarkDotNet.Attributes;
using Brix.DefTool;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Bench.Definitions;

/// <summary>Lookups by id stay flat as a sheet grows: JSON rows are indexed, SQL rows cached after first use.</summary>
[MemoryDiagnoser]
public class DefinitionLookupBench
{
    private DefModel<FightLoopDefData> _json = null!;
    private DefModel<FightLoopDefData> _sql = null!;
    private SQLiteDataService _service = null!;
    private string _folder = "";
    private string _lastText = "";

    [Params(100, 5000)]
    public int Rows { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // One generated row per sheet gives the folder a complete set to read; the FightLoops file
        // is then overwritten with the rows under test.
        _folder = BenchSheets.CreateFolder(1);
        var rows = string.Join(",", Enumerable.Range(1, Rows).Select(i => $"{{\"id\":\"loop_{i}\",\"def_id\":{i},\"skip_stage\":{i}}}"));
        var text = "{\"FightLoops\":[" + rows + "]}";
        File.WriteAllText(Path.Combine(_folder, "FightLoops.json"), text);
        // Row i has number i and text loop_i, so both kinds of lookup ask for the last row,
        // loop_5000 at 5000 rows, where a scan from the start would take longest.
        _lastText = "loop_" + Rows;
        _json = new DefModel<FightLoopDefData>();
        _json.SetDefModelData(new DefModelDataJSON<FightLoopsDefData, FightLoopDefData>(), "FightLoops");
        _json.LoadFromData(text, null);
        var set = SheetSet.Read(_folder, [])!;
        var path = Path.Combine(_folder, "db.sqlite");
        SqliteBuilder.Build(set, path);
        _service = new SQLiteDataService(path);
        _sql = new DefModel<FightLoopDefData>();
        _sql.SetDefModelData(new DefModelDataSQL<FightLoopDefData>(), "FightLoops");
        _sql.LoadFromData(null, _service);
        _sql.GetDefinitions();
        _json.GetDefinitions();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The database lies inside the folder, so the service is disposed before the folder is
        // deleted.
        _service.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark]
    public FightLoopDefData? JsonByInt() => _json.GetDefinition(Rows);

    [Benchmark]
    public FightLoopDefData? JsonByText() => _json.GetDefinition(_lastText);

    [Benchmark]
    public FightLoopDefData? SqlByInt() => _sql.GetDefinition(Rows);

    [Benchmark]
    public FightLoopDefData? SqlByText() => _sql.GetDefinition(_lastText);
}
