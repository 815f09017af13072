using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The definitions the program ships (JSON sheets beside the program), loaded once and shared read-only.</summary>
public static class BuiltInDefinitions
{
    private static readonly Lazy<DefinitionsModel> Shared = new(() => Load(DefaultFolder));

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Definitions");

    public static DefinitionsModel Definitions => Shared.Value;

    /// <summary>Reads every sheet from <paramref name="folder"/>; a missing sheet fails naming its file.</summary>
    public static DefinitionsModel Load(string folder)
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        storage.LoadAllFromJson(DefinitionsModel.DefinitionsToDownloadStatic, id =>
        {
            var file = Path.Combine(folder, id + ".json");
            return File.Exists(file) ? SheetText.OfBytes(id, File.ReadAllBytes(file))
                : throw new FileNotFoundException("the built-in definitions lack " + file, file);
        });

        storage.AfterAllDownloaded();
        definitions.ParseAll();
        return definitions;
    }
}
