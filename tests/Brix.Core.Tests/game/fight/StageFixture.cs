using System.Runtime.CompilerServices;
using System.Text.Json;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Fights;

/// <summary>A small game data set (stage-sheets.json beside this file) loaded into a definitions model.</summary>
internal static class StageFixture
{
    private static readonly Lazy<DefinitionsModel> Shared = new(Load);

    /// <summary>One parsed model shared by the stage tests (definitions are read-only once parsed).</summary>
    public static DefinitionsModel Definitions => Shared.Value;

    public static DefinitionsModel Load()
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        using var doc = JsonDocument.Parse(File.ReadAllText(SheetsPath()));
        foreach (var id in DefinitionsModel.DefinitionsToDownloadStatic)
        {
            var rows = doc.RootElement.TryGetProperty(id, out var sheet) ? sheet.GetRawText() : "[]";
            storage.LoadFromJson(id, "{\"" + id + "\":" + rows + "}");
        }

        storage.AfterAllDownloaded();
        definitions.ParseAll();
        return definitions;
    }

    private static string SheetsPath([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "stage-sheets.json");
}
