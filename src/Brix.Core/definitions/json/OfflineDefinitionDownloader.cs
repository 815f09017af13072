namespace QuillMoor.BrixApplication;

/// <summary>The sheets that ship with the program ("Definitions/" + sheet id + ".json").</summary>
public sealed class OfflineDefinitionDownloader(DefinitionPaths paths) : FolderSheetSource(paths.PackagedSheets)
{
    protected override string MissingMessage(string sheetId, string path)
        => "Failed to download definition for: " + sheetId;
}
