namespace QuillMoor.BrixApplication;

/// <summary>The sheets extracted from the definitions archive into the persistent data folder.</summary>
public sealed class LocalStoreDefinitionLoader(DefinitionPaths paths) : FolderSheetSource(paths.CachedSheets)
{
    protected override string MissingMessage(string sheetId, string path)
        => "Definitions sheet file missing: definitions/" + sheetId + ".json";
}
