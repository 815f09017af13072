using BenchmarkDotNet.Attributes;
using Brix.DefTool;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Bench.Definitions;

/// <summary>
/// Every row of every sheet read into its typed record, with generated rows in every sheet (the rows'
/// own parse hooks belong to the features and need real content, so they are not run here).
/// </summary>
[MemoryDiagnoser]
public class DefinitionsReadBench
{
    private string _folder = "";
    private string _database = "";
    private Dictionary<string, string> _texts = [];

    [Params(200)]
    public int RowsPerSheet { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = BenchSheets.CreateFolder(RowsPerSheet);
        _database = BenchSheets.BuildDatabase(_folder, out _texts);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, true);

    [Benchmark]
    public int SqliteReadAllRows()
    {
        using var service = new SQLiteDataService(_database);
        var rows = 0;
        foreach (var sheet in DefinitionsModel.DefinitionsToDownloadStatic)
        {
            var type = SheetSet.RowTypeOf(sheet);
            rows += service.GetAllData(type, SheetTable.Of(sheet, type)).Count;
        }
        return rows;
    }

    [Benchmark]
    public int JsonReadAllRows()
    {
        var rows = 0;
        foreach (var (sheet, text) in _texts)
        {
            rows += SheetJsonReader.Read(SheetSet.RowTypeOf(sheet), sheet, System.Text.Encoding.UTF8.GetBytes(text)).Count;
        }

        return rows;
    }
}
