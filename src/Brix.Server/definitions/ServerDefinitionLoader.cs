using QuillMoor.BrixApplication;

namespace Brix.Server.Definitions;

/// <summary>Reads every sheet of one version folder (one "SheetId.json" file per sheet) into a storage.</summary>
public static class ServerDefinitionLoader
{
    /// <summary>Files are read and loaded on several threads; a failure is the first failing sheet in list order.</summary>
    public static void DownloadAll(string versionFolder, IEnumerable<string> sheetIds, DefinitionStorage storage)
    {
        ArgumentNullException.ThrowIfNull(storage);
        storage.LoadAllFromJson(sheetIds.ToArray(), id =>
        {
            var file = Path.Combine(versionFolder, id + ".json");
            if (!File.Exists(file))
            {
                throw new FileNotFoundException("Definitions sheet missing: " + id + ".json");
            }

            return SheetText.OfBytes(id, File.ReadAllBytes(file));
        });
        storage.AfterAllDownloaded();
    }
}
