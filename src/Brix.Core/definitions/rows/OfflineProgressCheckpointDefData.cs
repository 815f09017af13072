using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "OfflineProgressCheckpoints".</summary>
public class OfflineProgressCheckpointDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public int duration;
    public int total;
}
