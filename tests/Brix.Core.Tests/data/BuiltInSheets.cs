using Brix.Core.Tests.Definitions;
using Brix.DataGen;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

/// <summary>The committed definitions folder, loaded once and shared (parsed definitions are read-only).</summary>
internal static class BuiltInSheets
{
    private static readonly Lazy<DefinitionsModel> Shared = new(Load);

    public static DefinitionsModel Definitions => Shared.Value;

    public static DefinitionsModel Load()
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        foreach (var id in DefinitionsModel.DefinitionsToDownloadStatic)
        {
            storage.LoadFromJson(id, File.ReadAllText(Path.Combine(DataFolders.Definitions, id + ".json")));
        }

        storage.AfterAllDownloaded();
        definitions.ParseAll();
        return definitions;
    }

    /// <summary>What the generator writes from the committed calibration.</summary>
    public static SheetSet Generated() => GameData.Build(Calibration.Load(Calibration.DefaultPath));
}
