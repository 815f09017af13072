using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Bench.Definitions;

/// <summary>The repository's built-in sheets (data/definitions) read and parsed into one definitions model.</summary>
internal static class BuiltInDefinitions
{
    private static readonly Lazy<DefinitionsModel> Shared = new(Load);

    /// <summary>One parsed model shared by the benchmarks of a process (definitions are read-only once parsed).</summary>
    public static DefinitionsModel Model => Shared.Value;

    public static DefinitionsModel Load()
    {
        var folder = Path.Combine(BenchSheets.Repository(), "data", "definitions");
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        storage.LoadAllFromJson(DefinitionsModel.DefinitionsToDownloadStatic, id => SheetText.OfBytes(id, File.ReadAllBytes(Path.Combine(folder, id + ".json"))));

        storage.AfterAllDownloaded();
        definitions.ParseAll();
        return definitions;
    }
}
