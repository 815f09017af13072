using QuillMoor.BrixApplication;

namespace Brix.Server.Definitions;

/// <summary>Reads every sheet of one version folder (one "SheetId.json" file per sheet) into a storage.</summary>
public static class ServerDefinitionLoader
{
    public static void DownloadAll(string versionFolder, IEnumerable<string> sheetIds, DefinitionStorage storage)
    {
        foreach (var id in sheetIds)
        {
            var file = Path.Combine(versionFolder, id + ".json");
            if (!File.Exists(file))
            {
                throw new FileNotFoundException("Definitions sheet missing: " + id + ".json");
            }

            storage.LoadFromJson(id, File.ReadAllText(file));
        }

        storage.AfterAllDownloaded();
    }
}
